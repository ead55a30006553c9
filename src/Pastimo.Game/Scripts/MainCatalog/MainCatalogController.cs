/*
 * Runs the catalog scene: it wires the controls, shows the screens through the ViewService and
 * loads the scene of the tile that is pressed. Construct must have run and ObjectResolver must be
 * set before SceneLoaded, which uses both. SceneLoaded subscribes the buttons and the hardware
 * back button and opens the main view, and SceneUnLoaded takes those handlers off. The screens
 * reach the services through the public properties here.
 */
using Pastimo.ADS.Integrations;
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.MainCatalog.UI;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.MainCatalog;

/// <summary>The hub: opens a game for its tile, and the settings, the profile and the quit question.</summary>
public sealed class MainCatalogController(
    ButtonSceneNameDictionary buttons,
    IReadOnlyList<MainCatalogViewBase> views,
    IReadOnlyList<SimpleButton> settingButtons,
    UIAnimation globalUIAnimation,
    IReadOnlyList<BannerUnderlayPanel> bannerPanels) : Component, ISceneController
{
    private readonly ButtonSceneNameDictionary _buttons = buttons;
    private readonly IReadOnlyList<MainCatalogViewBase> _viewBaseCollection = views;
    private readonly IReadOnlyList<SimpleButton> _settingButtons = settingButtons;
    private readonly UIAnimation _globalUIAnimation = globalUIAnimation;
    private readonly IReadOnlyList<BannerUnderlayPanel> _bannerPanels = bannerPanels;
    /// <summary>
    /// Set by the first tile pressed and not cleared here. It keeps a second tile or the hardware
    /// back button from acting while the closing animation plays.
    /// </summary>
    private bool _isLeaving;

    public IResolver ObjectResolver { get; set; } = null!;
    public LoadSceneService LoadSceneService { get; private set; } = null!;
    public PlayerProfile PlayerProfile { get; private set; } = null!;
    public SaveService SaveService { get; private set; } = null!;
    public PopupService PopupService { get; private set; } = null!;
    public IAdsIntegration AdsIntegration { get; private set; } = null!;
    public ViewService ViewService { get; private set; } = null!;
    public InputService InputService { get; private set; } = null!;
    public SoundService SoundService { get; private set; } = null!;

    /// <summary>
    /// Asked of the SaveService on each access, so no reference is kept here that could go stale.
    /// </summary>
    public GlobalSaveData GlobalSaveData => SaveService.GetSaveData<GlobalSaveData>();

    [Inject]
    public void Construct(
        LoadSceneService loadSceneService,
        PlayerProfile playerProfile,
        SaveService saveService,
        PopupService popupService,
        IAdsIntegration adsIntegration,
        ViewService viewService,
        InputService inputService,
        SoundService soundService)
    {
        (LoadSceneService, PlayerProfile, SaveService, PopupService) = (loadSceneService, playerProfile, saveService, popupService);
        (AdsIntegration, ViewService, InputService, SoundService) = (adsIntegration, viewService, inputService, soundService);
    }

    /// <summary>
    /// All the work is done before it returns, so the task is already complete.
    /// </summary>
    public Task SceneLoaded()
    {
        WireControls();
        foreach (var panel in _bannerPanels)
        {
            // Dependencies go in before Init, so that the panel has them when it starts.
            ObjectResolver.InjectTree(panel.Node);
            panel.Init();
        }

        // Must come before ShowView, because MainView reads the avatar through its Controller as
        // soon as it is shown.
        ViewService.Init(this, _viewBaseCollection);
        ViewService.ShowView<MainView>();
        _globalUIAnimation.PlayOpenAnimation();
        SoundService.PlaySFX(SoundName.MainMenuUnroll);
        AdsIntegration.ShowBanner();
        return Task.CompletedTask;
    }

    public void SceneUnLoaded()
    {
        foreach (var button in _settingButtons)
        {
            button.ClickEvent -= SettingButtonOnClickEvent;
        }

        // If the service outlives the scene, a handler left on it would keep calling this
        // controller after the scene is gone.
        InputService.HardBackButtonPressEvent -= OnHardBackButtonPressEvent;
        foreach (var tile in _buttons.Keys)
        {
            // The tile handlers are lambdas of which no reference is kept, so -= could not remove
            // them; the whole event is cleared instead.
            tile.ClickEvent = null;
        }
    }

    public void SceneVisible()
    {
    }

    public void ShowQuitPopup() => PopupService.Show<QuitPopup>();

    public void ProfileViewOnBackButtonClickEvent() => ViewService.ShowView<MainView>();

    private void WireControls()
    {
        foreach (var button in _settingButtons)
        {
            button.ClickEvent += SettingButtonOnClickEvent;
            ObjectResolver.InjectTree(button.Node);
        }

        InputService.HardBackButtonPressEvent += OnHardBackButtonPressEvent;
        foreach (var (tile, scene) in _buttons)
        {
            // Each pass of the loop has its own scene variable, so each tile opens its own scene.
            tile.ClickEvent += () => ButtonOnClick(scene);
        }
    }

    private void ButtonOnClick(SceneName scene)
    {
        if (_isLeaving)
        {
            return;
        }

        _isLeaving = true;
        // Takes the handler off the profile button, so that the profile can't be opened during the
        // closing animation.
        ViewService.GetView<MainView>().OnClose();
        // Loading begins only when the animation calls back, and nothing here awaits it.
        _globalUIAnimation.PlayCloseAnimation(() => LoadSceneService.LoadScene(scene).Forget());
    }

    private void SettingButtonOnClickEvent() => PopupService.Show<SettingPopup>().Init();

    private void OnHardBackButtonPressEvent()
    {
        // An open popup or a departure under way swallows the press. Otherwise the main view asks
        // about quitting, and any other view leads back to the main view.
        if (PopupService.IsAnyPopup || _isLeaving)
        {
            return;
        }

        if (ViewService.CurrentView is MainView)
        {
            ShowQuitPopup();
        }
        else
        {
            ViewService.ShowView<MainView>();
        }
    }
}
