/*
 * Runs a round of water sort from scene load to exit. SceneLoaded hooks the input and quit events,
 * registers the views and starts the level that the saved progress names; LoadLevel resets the
 * round and has GameView build the flasks. Finished pours lead to CheckWin, which settles the
 * round and opens the end popup, whose buttons load a level, offer a video or return to the
 * catalogue. _inGame is true while the round is undecided, and _isClosing is set once the way out
 * has begun.
 */
using Pastimo.ADS;
using Pastimo.ADS.Integrations;
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Popups;
using Pastimo.WaterSorter.Views;
using InputService = Pastimo.WaterSorter.Auxiliary.InputService;

namespace Pastimo.WaterSorter;

/// <summary>Runs water sort: starts the level that the save points to, turns taps into pours, and leads on from a win or a loss.</summary>
public sealed partial class WaterSorterController(IReadOnlyList<WaterSorterViewBase> views, UIAnimation globalUIAnimation)
    : Component, ISceneController
{
    private readonly IReadOnlyList<WaterSorterViewBase> _views = views;
    private readonly UIAnimation _globalUIAnimation = globalUIAnimation;
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.WaterSorter);
    private LevelConfig _currentLevelConfig = null!;
    /// <summary>
    /// The number of completed flasks that wins the level; set anew by LoadLevel.
    /// </summary>
    private int _colorsAmount;
    private int _completedFlasks;
    /// <summary>
    /// Cleared before the end popup opens and set again by LoadLevel, so one round yields one
    /// result.
    /// </summary>
    private bool _inGame;
    /// <summary>
    /// Once set it stays set: it stops new pours, a second exit and the hint after the end popup.
    /// </summary>
    private bool _isClosing;

    public IResolver ObjectResolver { get; set; } = null!;
    public IAdsIntegration AdsIntegration { get; set; } = null!;
    public AnalyticsService AnalyticsService { get; set; } = null!;
    public SoundService SoundService { get; set; } = null!;
    public VibrationService VibrationService { get; set; } = null!;
    public PopupService PopupService { get; set; } = null!;
    public SaveService SaveService { get; set; } = null!;
    public ViewService ViewService { get; set; } = null!;
    public ApplicationLifetimeService ApplicationLifetimeService { get; set; } = null!;
    public InputService InputService { get; set; } = null!;
    public LoadSceneService LoadSceneService { get; set; } = null!;
    public LevelsConfig LevelsConfig { get; set; } = null!;

    public LevelConfig CurrentLevelConfig => _currentLevelConfig;
    public WaterSorterSaveData WaterSorterSaveData => SaveService.GetSaveData<WaterSorterSaveData>();

    private GameView View => ViewService.GetView<GameView>();
    /// <summary>
    /// Built anew on each access from the save data, so it reflects an Advance made just before.
    /// </summary>
    private LevelProgress Progress => new(WaterSorterSaveData, LevelsConfig);

    [Inject]
    public void Construct(
        IAdsIntegration adsIntegration,
        AnalyticsService analyticsService,
        SoundService soundService,
        VibrationService vibrationService,
        PopupService popupService,
        SaveService saveService,
        ViewService viewService,
        ApplicationLifetimeService applicationLifetimeService,
        InputService inputService,
        LoadSceneService loadSceneService,
        LevelsConfig levelsConfig)
    {
        (AdsIntegration, AnalyticsService, SoundService) = (adsIntegration, analyticsService, soundService);
        (VibrationService, PopupService, SaveService, ViewService) = (vibrationService, popupService, saveService, viewService);
        (ApplicationLifetimeService, InputService) = (applicationLifetimeService, inputService);
        (LoadSceneService, LevelsConfig) = (loadSceneService, levelsConfig);
    }

    public async Task SceneLoaded()
    {
        // Lets one frame pass first; the wait is tied to the node's lifetime.
        await Wait.NextFrame(Node.Lifetime);
        _logger.Info("SceneLoaded");
        InputService.ClickEvent += InputServiceOnClickEvent;
        InputService.HardBackButtonPressEvent += HardBackButtonOnClick;
        InputService.IsActive = true;
        ApplicationLifetimeService.ApplicationQuitEvent += OnAppQuit;

        // Must precede each use of View, which is looked up through this service.
        ViewService.Init(this, _views);
        View.ShowWithAnimation();
        _globalUIAnimation.PlayOpenAnimation();
        StartLevel(GetRealCurLevelNumber(), GetShownCurLevelNumber());
        AdsIntegration.ShowBanner();
    }

    /// <summary>
    /// Undoes the subscriptions of SceneLoaded, so that the services do not call into a scene that
    /// has gone.
    /// </summary>
    public void SceneUnLoaded()
    {
        InputService.ClickEvent -= InputServiceOnClickEvent;
        InputService.HardBackButtonPressEvent -= HardBackButtonOnClick;
        ApplicationLifetimeService.ApplicationQuitEvent -= OnAppQuit;
    }

    public void SceneVisible()
    {
    }

    public int GetShownCurLevelNumber()
    {
        _logger.Info("GetShownCurLevelNumber");
        return Progress.Shown;
    }

    public int GetRealCurLevelNumber()
    {
        _logger.Info("GetRealCurLevelNumber");
        return Progress.Real;
    }

    public void NextLevel() => Progress.Advance();

    public void StartLevel(int levelNumber, int shownLevelNumber)
    {
        AnalyticsService.WSLevelStarted(levelNumber);
        LoadLevel(levelNumber, shownLevelNumber);
    }

    /// <summary>
    /// The first number picks the config, while the second is the one the player sees; the progress
    /// supplies them separately, so they must not be swapped.
    /// </summary>
    public void LoadLevel(int levelNumber, int shownLevelNumber)
    {
        _logger.Info($"LoadLevel {levelNumber} {shownLevelNumber}");
        // The old board's pours are cancelled before the count is reset and the flasks are
        // replaced, so that they do not touch the new round.
        _pours.Cancel();
        (_completedFlasks, _numOfActiveFlasks, _inGame, _currentSelectedFlask) = (0, 0, true, null);
        // Level numbers start at 1 and the list at 0, so level 1 reads entry 0.
        _currentLevelConfig = LevelsConfig.GetLevels()[levelNumber - 1];
        _colorsAmount = _currentLevelConfig.GetNumOfColors();
        _flasks = View.SetLevel(_currentLevelConfig, shownLevelNumber);
    }

    public void OnSettingsButtonClicked()
    {
        // Keeps taps off the board while the popup is open; its close event turns input on again.
        InputService.IsActive = false;
        View.MenuHint.Dismiss();
        var popup = PopupService.Show<PausePopup>();
        popup.Init();
        popup.HomeClickEvent += SettingsOnHomeButtonClicked;
        popup.RestartClickEvent += ReloadCurLevel;
        popup.CloseEvent += SettingPopupOnCloseEvent;
    }

    public void BackButtonOnClick() => ReturnToCatalog();

    /// <summary>
    /// Serves next and replay alike. A win has already advanced the progress, so this loads the
    /// following level; after a loss the progress is unchanged and the same level returns.
    /// </summary>
    private void LoadCurLevel() => LoadLevel(GetRealCurLevelNumber(), GetShownCurLevelNumber());

    private void ReloadCurLevel()
    {
        // A restart from the pause popup is reported as leaving the level, before the board is
        // replaced.
        AnalyticsService.WSLevelLeaved(GetShownCurLevelNumber());
        LoadCurLevel();
    }

    private void OnNextLevelButtonClicked() => LoadCurLevel();

    private void OnPlayAgainButtonClicked() => LoadCurLevel();

    private void OnSkipLevelButtonClicked()
    {
        // A result of false means that no video could be shown; the player is then told so by a
        // hint.
        if (!AdsIntegration.ShowRewardedVideo(RewardPlacementType.ws_skip_level, OnSkipVideoEnded))
        {
            View.MenuHint.Say("water_no_video");
        }
    }

    private void OnSkipVideoEnded(RewardedVideoResult result)
    {
        // Any other result leaves progress and board as they are.
        if (result == RewardedVideoResult.Completed)
        {
            // The progress must move first, since both the save and the level load after it read
            // the new position.
            NextLevel();
            SaveService.SaveAllDataInBackground();
            OnNextLevelButtonClicked();
        }
    }

    private void SettingPopupOnCloseEvent() => InputService.IsActive = true;

    private void WinLosePopupOnCloseEvent()
    {
        InputService.IsActive = true;
        // If a button has loaded a level by now, _inGame is true again and no hint is needed.
        // Otherwise the player is left before a decided board, and the hint points the way on.
        if (!_inGame && !_isClosing)
        {
            View.MenuHint.Say("water_play_on");
        }
    }

    private void SettingsOnHomeButtonClicked()
    {
        AnalyticsService.WSLevelLeaved(GetShownCurLevelNumber());
        ReturnToCatalog();
    }

    private void HardBackButtonOnClick()
    {
        // With a popup open, the hardware back button leaves for the catalogue; without one it
        // opens the pause popup, unless the scene is already closing.
        if (PopupService.IsAnyPopup)
        {
            ReturnToCatalog();
        }
        else if (!_isClosing)
        {
            OnSettingsButtonClicked();
        }
    }

    private void ReturnToCatalog()
    {
        // Several buttons lead here, and a second press during the closing animation must not load
        // the catalogue twice.
        if (_isClosing)
        {
            return;
        }

        _isClosing = true;
        // Stops running pours, so that no result is declared while the screen closes.
        _pours.Cancel();
        // The scene is loaded from the animation's callback, not at once.
        _globalUIAnimation.PlayCloseAnimation(() => LoadSceneService.LoadScene(SceneName.MainCatalog).Forget());
    }

    private void OnAppQuit()
    {
        // A decided round was already reported as finished or failed, so quitting adds nothing.
        if (_inGame)
        {
            AnalyticsService.WSLevelLeaved(GetShownCurLevelNumber());
        }
    }

    private void CheckWin()
    {
        // The board of a decided round can still be there after its popup is closed, and a further
        // pour must not end it again.
        if (!_inGame)
        {
            return;
        }

        _completedFlasks = _flasks.Count(flask => flask.IsCompleted());
        // If the level's colour count is 5, five completed flasks win. This is tested before the
        // moves, because a solved board may have none left and would otherwise count as lost.
        if (_completedFlasks == _colorsAmount)
        {
            ApplyWin();
        }
        else if (!CanMakeMove())
        {
            ApplyLose();
        }
    }

    /// <summary>
    /// One flask with a possible move is enough to keep the round going; each is checked against
    /// the whole board.
    /// </summary>
    private bool CanMakeMove() => _flasks.Exists(flask => flask.CanMove(_flasks));

    private void ApplyWin()
    {
        // Read before NextLevel moves the progress, so that analytics and popup name the level
        // just won.
        var shown = GetShownCurLevelNumber();
        VibrationService.PlayVibration(HapticPreset.MediumImpact);
        SoundService.PlaySFX(SoundName.FinalPopupWin);
        _inGame = false;
        AnalyticsService.WSLevelFinished(shown);
        OpenWinLosePopup(isWin: true, shown, levelsFinished: false);
        // The progress advances with the win and not with the next button, so a player who goes
        // home from the popup still keeps the win.
        NextLevel();
        SaveService.SaveAllDataInBackground();
    }

    private void ApplyLose()
    {
        // The progress is not advanced here, so a replay loads this level again.
        var shown = GetShownCurLevelNumber();
        _inGame = false;
        SoundService.PlaySFX(SoundName.FinalPopupLose);
        AnalyticsService.WSLevelFailed(shown);
        OpenWinLosePopup(isWin: false, shown, levelsFinished: false);
        SaveService.SaveAllDataInBackground();
    }

    private void OpenWinLosePopup(bool isWin, int levelNumber, bool levelsFinished)
    {
        // Switched off before the ad call, so that no tap reaches the board until the popup has
        // come and been closed.
        InputService.IsActive = false;
        AdsIntegration.ShowInterstitial(() =>
        {
            // Runs as the ad call's callback, and so relies on the integration to invoke it for
            // the popup to appear.
            var popup = PopupService.Show<WsEndGamePopup>();
            popup.HomeButtonClicked += BackButtonOnClick;
            popup.SkipLevelButtonClicked += OnSkipLevelButtonClicked;
            popup.NextLevelButtonClicked += OnNextLevelButtonClicked;
            popup.PlayAgainButtonClicked += OnPlayAgainButtonClicked;
            popup.CloseEvent += WinLosePopupOnCloseEvent;
            popup.Init(isWin, levelNumber, levelsFinished);
            // Counts decided rounds, lost ones included; a restart from the pause popup does not
            // add to it.
            SaveService.GetSaveData<GlobalSaveData>().PlaysCount++;
        });
    }
}
