/*
 * Switches the scene's screens and routes its shared buttons, popups and match results. Setup has
 * to supply the game controller before OnSceneLoaded, which injects the services, hands itself to
 * each screen and hooks up the buttons and the hardware back key; OnSceneUnLoaded undoes those
 * hooks. CurrentViewType records the screen on show, and both the switching and the back handling
 * depend on it. Choices made in the popups go back to the game controller, which returns home or
 * reloads the game.
 */
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Ludo.Players;
using Pastimo.Ludo.UI.Popups;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Ludo.UI;

/// <summary>The shell of the ludo scene: switches its screens, and answers the back and settings buttons and the end of a match.</summary>
public sealed class LudoUIController(
    LudoViewTypeViewBaseDictionary views,
    IReadOnlyList<SimpleButton> settingsButtons,
    IReadOnlyList<SimpleButton> backButtons,
    UIAnimation globalUIAnimation,
    Node boardTransform) : Component
{
    private const string BotName = "Bot";

    private readonly LudoViewTypeViewBaseDictionary _viewBaseDictionary = views;
    private readonly IReadOnlyList<SimpleButton> _settingsButtons = settingsButtons;
    private readonly IReadOnlyList<SimpleButton> _backButtons = backButtons;
    private readonly UIAnimation _globalUIAnimation = globalUIAnimation;
    private readonly Node _boardTransform = boardTransform;
    private PopupService _popupService = null!;
    private InputService _inputService = null!;
    private PlayerProfile _playerProfile = null!;
    private SaveService _saveService = null!;
    private SoundService _soundService = null!;

    public LudoGameController GameController { get; set; } = null!;
    /// <summary>
    /// The first switch hides this screen, so the starting value must have an entry in the screen
    /// map.
    /// </summary>
    public LudoViewType CurrentViewType { get; set; } = LudoViewType.Main;

    public Node BoardTransform => _boardTransform;
    public GlobalSaveData GlobalSaveData => _saveService.GetSaveData<GlobalSaveData>();

    [Inject]
    public void Construct(PopupService popups, InputService input, PlayerProfile profile, SaveService saves, SoundService sounds) =>
        (_popupService, _inputService, _playerProfile, _saveService, _soundService) = (popups, input, profile, saves, sounds);

    public void Setup(LudoGameController gameController) => GameController = gameController;

    /// <summary>The shell lies on the root of the interface, so one injection reaches every screen and button.</summary>
    public void OnSceneLoaded()
    {
        // Comes first, because the services used below, such as the input service, are null until
        // the injection has reached this component.
        GameController.ObjectResolver.InjectTree(Node);
        foreach (var view in _viewBaseDictionary.Values)
        {
            view.Init(this);
        }

        SetClick(_settingsButtons, SettingsButtonOnClick);
        SetClick(_backButtons, BackButtonOnClick);
        // Unlike the buttons' handlers, which are replaced, this one is added to an event of a
        // service, so it must be removed again on unload or it would go on answering for a scene
        // that has gone.
        _inputService.HardBackButtonPressEvent += BackButtonOnClick;
    }

    public void OnSceneUnLoaded()
    {
        // Assigning null clears the handlers of both groups in one pass.
        SetClick([.. _settingsButtons, .. _backButtons], null);
        _inputService.HardBackButtonPressEvent -= BackButtonOnClick;
    }

    public void ShowView(LudoViewType viewType) => SwitchTo(viewType, view => view.Show());

    public void ShowViewWithAnimation(LudoViewType viewType) => SwitchTo(viewType, view => view.ShowWithAnimation());

    public void HideView(LudoViewType viewType) => _viewBaseDictionary[viewType].Hide();

    public void PlayGlobalOpenAnimation()
    {
        _globalUIAnimation.PlayOpenAnimation();
        _soundService.PlaySFX(SoundName.MainMenuUnroll);
    }

    public void PlayGlobalCloseAnimation(Action? callback) => _globalUIAnimation.PlayCloseAnimation(callback);

    /// <summary>An open popup answers the back key itself.</summary>
    public void BackButtonOnClick()
    {
        if (!_popupService.IsAnyPopup)
        {
            // The screen decides what going back means, so CurrentViewType has to name a screen
            // that is in the map.
            _viewBaseDictionary[CurrentViewType].BackButtonOnClick();
        }
    }

    public void SettingsButtonOnClick()
    {
        // During a match the button opens the pause popup, otherwise the plain settings. Both are
        // handled through their base type, so the wiring below serves either one.
        SettingsBasePopup popup = GameController.IsMatch ? _popupService.Show<PausePopup>() : _popupService.Show<SettingPopup>();
        popup.Init();
        popup.HomeClickEvent += HomeButtonOnClick;
        popup.RestartClickEvent += OnRestartClicked;
    }

    public void HomeButtonOnClick() => GameController.ReturnToMainScreen();

    public void OnRestartClicked() => GameController.ReloadGame();

    /// <summary>
    /// The panel shows the person's name and colour whether they won or lost; only the outcome
    /// differs.
    /// </summary>
    public void EndGameVsBot(bool isPlayerWin, PlayerController player) => ShowResult(isPlayerWin, GetProfileName(), player);

    /// <summary>Between players, the winner is celebrated whoever it is.</summary>
    public void EndGameVsPlayers(PlayerController winner) => ShowResult(isWin: true, winner.IsBot ? BotName : GetProfileName(), winner);

    public Sprite GetProfileSprite() => _playerProfile.Avatar;

    public string GetProfileName() => _playerProfile.Name;

    /// <summary>
    /// Sets ClickEvent rather than adding to it, so each button has one handler at a time and
    /// repeating the call does not stack them.
    /// </summary>
    private static void SetClick(IEnumerable<SimpleButton> buttons, Action? handler)
    {
        foreach (var button in buttons)
        {
            button.ClickEvent = handler;
        }
    }

    private void SwitchTo(LudoViewType viewType, Action<LudoViewBase> show)
    {
        // Hiding comes before showing, so switching to the screen already on show leaves it
        // visible; the other way round it would end up hidden.
        HideView(CurrentViewType);
        show(_viewBaseDictionary[viewType]);
        _popupService.CloseAll();
        // Until here CurrentViewType still names the old screen, even while the new one is being
        // shown.
        CurrentViewType = viewType;
    }

    private void ShowResult(bool isWin, string name, PlayerController player)
    {
        var popup = _popupService.Show<LudoEndGamePopup>();
        popup.Init(isWin);
        popup.SetProfiles(GetProfileSprite(), name, player.ColorScheme.PieceColor);
        popup.HomeClickEvent += HomeButtonOnClick;
        popup.RestartClickEvent += OnRestartClicked;
        // Started in the background, so the result does not wait for the save.
        _saveService.SaveAllDataInBackground();
    }
}
