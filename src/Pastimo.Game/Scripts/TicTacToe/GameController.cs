/*
 * Holds the services, the chosen mode and the board size that the whole tic-tac-toe scene shares,
 * and handles entering, pausing and leaving it. The constructor takes the scene objects, the
 * Construct methods receive configs and services, and SceneLoaded uses both, so injection has to
 * be done before it. From then on the menu picks a size and a mode; board taps go to that mode,
 * and CellClick applies the resulting marks and passes the turn back to the mode.
 * BackButtonOnClick drops the board but keeps the scene, while CloseGame leaves the scene.
 */
using Pastimo.ADS.Integrations;
using Pastimo.Extensions;
using Pastimo.Global;
using Pastimo.Global.Configs;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;
using Pastimo.Platform.Network;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.RemoteConfig;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;
using Pastimo.TicTacToe.Configs;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Services.Network;
using Pastimo.TicTacToe.UI;

namespace Pastimo.TicTacToe;

/// <summary>Runs the tic-tac-toe scene: builds the mode that the menu asks for, and applies every move the same way in all modes.</summary>
public sealed partial class GameController(
    Camera mainCamera,
    IReadOnlyList<TicTacTieViewBase> views,
    Node rootForField,
    SharedTemplate playerTemplateRef,
    UIAnimation globalUIAnimation,
    IReadOnlyList<SimpleButton> settingButtons) : Component, ISceneController
{
    private readonly Camera _mainCamera = mainCamera;
    private readonly IReadOnlyList<TicTacTieViewBase> _viewBaseCollection = views;
    private readonly Node _rootForField = rootForField;
    private readonly SharedTemplate _playerTemplateRef = playerTemplateRef;
    private readonly UIAnimation _globalUIAnimation = globalUIAnimation;
    private readonly IReadOnlyList<SimpleButton> _settingButtons = settingButtons;
    /// <summary>
    /// Set by injection; the profile and avatar methods cannot be used before that.
    /// </summary>
    private PlayerProfile _playerProfile = null!;

    public IResolver ObjectResolver { get; set; } = null!;
    public PopupService PopupService { get; private set; } = null!;
    public InputService InputService { get; private set; } = null!;
    public NetworkService NetworkService { get; private set; } = null!;
    public FieldConfig FieldConfig { get; private set; } = null!;
    public BotDifficultyConfig BotDifficultyConfig { get; private set; } = null!;
    public IAdsIntegration AdsIntegration { get; private set; } = null!;
    public SaveService SaveService { get; private set; } = null!;
    public ProfileImageConfig ProfileImageConfig { get; private set; } = null!;
    public AnalyticsService AnalyticsService { get; private set; } = null!;
    public SoundService SoundService { get; private set; } = null!;
    public GlobalAnimationConfig GlobalAnimationConfig { get; private set; } = null!;
    public VibrationService VibrationService { get; private set; } = null!;
    public LoadSceneService LoadSceneService { get; private set; } = null!;
    public ViewService ViewService { get; private set; } = null!;
    public RemoteConfigService RemoteConfigService { get; private set; } = null!;

    /// <summary>Stays set after the player has gone back to the menu.</summary>
    public IGameMode? CurrentGameMode { get; set; }

    /// <summary>
    /// IsOnlineOpponent is derived from this, so it decides whether the pause popup offers a
    /// restart. It is None after a return to the menu.
    /// </summary>
    public GameModeType CurrentGameModeType { get; set; }

    /// <summary>The size of the next board.</summary>
    public FieldType CurrentFieldType { get; set; }

    public TicTacToeSaveData TicTacToeSaveData => SaveService.GetSaveData<TicTacToeSaveData>();
    public GlobalSaveData GlobalSaveData => SaveService.GetSaveData<GlobalSaveData>();

    /// <summary>Whether the opponent is online, or passes for it. Such games are played on the clock and cannot be started over.</summary>
    public bool IsOnlineOpponent => CurrentGameModeType is GameModeType.Network or GameModeType.FriendNetwork or GameModeType.NetworkBot;

    /// <summary>
    /// For code that runs only with a mode chosen: a missing one fails here with a clear message
    /// instead of a null reference later.
    /// </summary>
    private IGameMode Mode => CurrentGameMode ?? throw new InvalidOperationException("No play mode has been chosen.");

    /// <summary>
    /// Looked up through ViewService at each use, so it works only after SceneLoaded has handed
    /// over the views.
    /// </summary>
    private FieldView FieldView => ViewService.GetView<FieldView>();

    /// <summary>
    /// Neither this overload nor the next reads what the other sets, so they may run in either
    /// order.
    /// </summary>
    [Inject]
    public void Construct(FieldConfig fields, BotDifficultyConfig bots, ProfileImageConfig avatars, GlobalAnimationConfig animation) =>
        (FieldConfig, BotDifficultyConfig, ProfileImageConfig, GlobalAnimationConfig) = (fields, bots, avatars, animation);

    /// <summary>
    /// Only stores the services. Work that needs them waits for SceneLoaded, when the configs are
    /// there too.
    /// </summary>
    [Inject]
    public void Construct(
        PopupService popups,
        InputService input,
        NetworkService network,
        IAdsIntegration ads,
        SaveService saves,
        PlayerProfile playerProfile,
        AnalyticsService analytics,
        SoundService sounds,
        VibrationService vibration,
        LoadSceneService loader,
        ViewService viewService,
        RemoteConfigService remoteConfig)
    {
        (PopupService, InputService, AdsIntegration, SaveService, _playerProfile) = (popups, input, ads, saves, playerProfile);
        (NetworkService, AnalyticsService, SoundService, VibrationService) = (network, analytics, sounds, vibration);
        (LoadSceneService, ViewService, RemoteConfigService) = (loader, viewService, remoteConfig);
    }

    public Task SceneLoaded()
    {
        // The factor never falls below 1, so the view can only widen: a size of 5 stays 5 at a
        // scale of 0.8 and becomes 6.25 at 1.25. It multiplies the current size, so a second call
        // would enlarge it again.
        _mainCamera.Size *= Math.Max(1, ScreenExt.GetWidthFitScale());
        foreach (var button in _settingButtons)
        {
            button.ClickEvent += SettingButtonOnClick;
        }

        AdsIntegration.ShowBanner();
        // Has to precede ShowView and every GetView, since it supplies the views they look for.
        ViewService.Init(this, _viewBaseCollection);
        ViewService.ShowView<MainView>();
        _globalUIAnimation.PlayOpenAnimation();
        SoundService.PlaySFX(SoundName.MainMenuUnroll);
        return Task.CompletedTask;
    }

    public void SceneUnLoaded()
    {
        // Undoes the subscriptions of SceneLoaded, so that the buttons no longer call this
        // controller.
        foreach (var button in _settingButtons)
        {
            button.ClickEvent -= SettingButtonOnClick;
        }
    }

    public void SceneVisible()
    {
    }

    public Sprite GetProfileSprite() => _playerProfile.Avatar;

    public string GetProfileName() => _playerProfile.Name;

    /// <summary>The avatar that a peer names by its index; the first one for an index that this device does not have.</summary>
    public Sprite GetPeerSprite(int profileImageId) => _playerProfile.AvatarAt(profileImageId);

    /// <summary>
    /// Call this before the board is made. CreateField reads the size once, but CheckWin and the
    /// bots read it again at each move, so a change during a game would alter the run needed to
    /// win, from 3 marks for _3x3 to 4 for _6x6, while the board stays as it is.
    /// </summary>
    public void SetFieldModeType(FieldType fieldType) => CurrentFieldType = fieldType;

    /// <summary>Leaves the board for the menu.</summary>
    public void BackButtonOnClick()
    {
        // With IsInGame off, CanMove is false as well, which blocks further marks and halts the
        // turn clock. Taps are switched back on because the popup that led here had switched them
        // off.
        CurrentGameModeType = GameModeType.None;
        (IsInGame, IsActiveTouch) = (false, true);
        // Also cancels a bot's pending move and a result that is still due, so neither can turn up
        // over the menu.
        RemoveField();
        ViewService.ShowView<MainView>();
        // Can be null: the settings popup offers its home button in the menu too, before any mode
        // was made.
        CurrentGameMode?.End();
    }

    /// <summary>Leaves the menu for the catalog.</summary>
    public void CloseGame()
    {
        InputService.ClearHardBackSubscriptions();
        // The scene is loaded from the animation's callback, so it changes only after the closing
        // animation has reported back.
        _globalUIAnimation.PlayCloseAnimation(() => LoadSceneService.LoadScene(SceneName.MainCatalog).Forget());
    }

    public void SettingButtonOnClick()
    {
        // This holds back taps only. Moves of a bot or a peer come in through CellClick, which
        // does not look at this flag, and the turn clock does not look at it either.
        IsActiveTouch = false;
        // The restart button exists on the pause popup alone, hence the cast below, which gives
        // null for the other one. A game against a chosen bot can be restarted; one against
        // NetworkBot cannot, although it runs locally.
        SettingsBasePopup popup = IsInGame ? PopupService.Show<PausePopup>() : PopupService.Show<SettingPopup>();
        popup.Init();
        (popup as PausePopup)?.SetRestartButtonActive(Field is not null && !IsOnlineOpponent);
        popup.HomeClickEvent += BackButtonOnClick;
        popup.RestartClickEvent += OnRestartEvent;
        popup.CloseEvent += SettingPopupOnCloseEvent;
    }

    /// <summary>
    /// Marks still need CanMark, so closing the popup in the menu or after a game's end does not
    /// open the board to moves.
    /// </summary>
    public void SettingPopupOnCloseEvent() => IsActiveTouch = true;

    /// <summary>
    /// Ends the waits tied to the board, so that their continuations do not act on a destroyed
    /// scene.
    /// </summary>
    protected override void OnDestroy() => CancelWaitingWork();
}
