/*
 * Takes the scene through its menu, match and result, with InGame as the state that most decisions
 * rest on. SceneLoaded sets up the table and shows the menu, from which StartGameVsAi or
 * StartGameOnDevice leads to StartGame. GameEnd clears InGame, freezes the pieces and shows the
 * result popup, whose buttons lead to ShowMainMenu or PlayAgain. The settings popup pauses the
 * table while it is open and can resume, restart or leave the match. LoadMainScene closes the
 * whole scene.
 */
using Pastimo.ADS.Integrations;
using Pastimo.AirHockey.AI;
using Pastimo.AirHockey.Config;
using Pastimo.AirHockey.Entities;
using Pastimo.AirHockey.Popups;
using Pastimo.AirHockey.View;
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.AirHockey;

/// <summary>Runs the air-hockey scene: its menus, and a match from the face-off to the result.</summary>
/// <param name="goalParticleSystem">The bursts for a goal of the bottom and of the top player, each a <see cref="GoalClip"/>.</param>
public sealed partial class AirHockeyController(
    IReadOnlyList<AirHockeyViewBase> viewBases,
    Puck puck,
    Paddle paddlePlayerBot,
    Paddle paddlePlayerTop,
    IReadOnlyList<ClipPlayer> goalParticleSystem,
    Ai ai,
    UIAnimation globalUIAnimation) : Component, ISceneController
{
    public const string GoalClip = "Goal";
    public const string PlayerBotName = "Player 1";
    public const string PlayerTopName = "Player 2";

    private readonly IReadOnlyList<AirHockeyViewBase> _viewBases = viewBases;
    private readonly Puck _puck = puck;
    private readonly Paddle _paddlePlayerBot = paddlePlayerBot;
    private readonly Paddle _paddlePlayerTop = paddlePlayerTop;
    private readonly IReadOnlyList<ClipPlayer> _goalParticleSystem = goalParticleSystem;
    private readonly Ai _ai = ai;
    private readonly UIAnimation _globalUIAnimation = globalUIAnimation;
    private readonly Score _score = new();
    /// <summary>
    /// Set once and not cleared again, so a second request while the closing animation plays does
    /// not load the catalog twice.
    /// </summary>
    private bool _isLeaving;

    public IResolver ObjectResolver { get; set; } = null!;
    public InputService InputService { get; private set; } = null!;
    public IAdsIntegration AdsIntegration { get; private set; } = null!;
    public VibrationService VibrationService { get; private set; } = null!;
    public ApplicationLifetimeService ApplicationLifetimeService { get; private set; } = null!;
    public PopupService PopupService { get; private set; } = null!;
    public AnalyticsService AnalyticsService { get; private set; } = null!;
    public SoundService SoundService { get; private set; } = null!;
    public SaveService SaveService { get; private set; } = null!;
    public ViewService ViewService { get; private set; } = null!;
    public LoadSceneService LoadSceneService { get; private set; } = null!;
    public AirHockeyConfig AirHockeyConfig { get; private set; } = null!;
    public PlayerProfile PlayerProfile { get; private set; } = null!;

    public bool VsAi { get; private set; }

    /// <summary>A match is running, if perhaps paused.</summary>
    public bool InGame { get; private set; }

    /// <summary>That of the last match against the computer.</summary>
    public AiDifficulty AiDifficulty { get; private set; }

    public Score Score => _score;

    /// <summary>
    /// Must run before SceneLoaded, which uses these services at once; until then the properties
    /// hold null.
    /// </summary>
    [Inject]
    public void Construct(
        InputService inputService,
        IAdsIntegration adsIntegration,
        VibrationService vibrationService,
        ApplicationLifetimeService applicationLifetimeService,
        PopupService popupService,
        AnalyticsService analyticsService,
        SoundService soundService,
        SaveService saveService,
        ViewService viewService,
        LoadSceneService loadSceneService,
        AirHockeyConfig airHockeyConfig,
        PlayerProfile playerProfile)
    {
        (InputService, AdsIntegration, VibrationService) = (inputService, adsIntegration, vibrationService);
        (ApplicationLifetimeService, PopupService, AnalyticsService) = (applicationLifetimeService, popupService, analyticsService);
        (SoundService, SaveService, ViewService) = (soundService, saveService, viewService);
        (LoadSceneService, AirHockeyConfig, PlayerProfile) = (loadSceneService, airHockeyConfig, playerProfile);
    }

    /// <summary>
    /// The views are registered before the first one is shown, and the bodies get their tuning and
    /// start positions before the menu can start a match. Multi-touch is needed for two players who
    /// share one screen.
    /// </summary>
    public Task SceneLoaded()
    {
        App.Input.IsMultiTouch = true;
        InputService.HardBackButtonPressEvent += HardBackButtonOnClick;
        ViewService.Init(this, _viewBases);
        ApplicationLifetimeService.ApplicationQuitEvent += OnAppQuit;
        InitBodies();
        ViewService.ShowView<MainMenuView>();
        _globalUIAnimation.PlayOpenAnimation();
        SoundService.PlaySFX(SoundName.MainMenuUnroll);
        AdsIntegration.ShowBanner();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Undoes what SceneLoaded switched on. A handler left subscribed would keep this controller
    /// reachable, and its back button and quit handling would still answer after the scene is gone.
    /// </summary>
    public void SceneUnLoaded()
    {
        App.Input.IsMultiTouch = false;
        ApplicationLifetimeService.ApplicationQuitEvent -= OnAppQuit;
        InputService.HardBackButtonPressEvent -= HardBackButtonOnClick;
    }

    public void SceneVisible()
    {
    }

    public void LoadMainScene()
    {
        if (_isLeaving)
        {
            return;
        }

        // The match ends here, or a last goal behind the closing scene would bring up its result over the catalog.
        (_isLeaving, InGame) = (true, false);
        _globalUIAnimation.PlayCloseAnimation(() => LoadSceneService.LoadScene(SceneName.MainCatalog).Forget());
    }

    /// <summary>
    /// Does not unpause the pieces; StartGame does that when the next match begins.
    /// </summary>
    public void ShowMainMenu()
    {
        InGame = false;
        ViewService.ShowView<MainMenuView>();
    }

    public void ShowDifficultySelectorView() => ViewService.ShowView<DifficultySelectorView>();

    public void StartGameVsAi(AiDifficulty aiDifficulty)
    {
        AnalyticsService.AHMatchStartWithBot(aiDifficulty);
        // Must precede StartGame, so that the computer already has its settings when it is enabled
        // and reset.
        SetAiDifficulty(aiDifficulty);
        StartGame(vsAi: true);
    }

    public void StartGameOnDevice()
    {
        AnalyticsService.AHMatchStartOnDevice();
        StartGame(vsAi: false);
    }

    public void PlayAgain()
    {
        if (VsAi)
        {
            // AiDifficulty still holds the level of the match just played, so the rematch is
            // played at the same one.
            StartGameVsAi(AiDifficulty);
        }
        else
        {
            StartGameOnDevice();
        }

        PopupService.CloseAll();
        AdsIntegration.ShowInterstitial();
    }

    public void ShowSettingsPopup()
    {
        // Harmless on a table that is already frozen: a piece ignores a second Pause and keeps the
        // velocity it saved at the first, and a single Unpause releases it.
        PauseGame();
        SettingsBasePopup popup = InGame ? PopupService.Show<PausePopup>() : PopupService.Show<SettingPopup>();
        popup.Init();
        popup.HomeClickEvent += SettingsSetMainMenu;
        popup.RestartClickEvent += SettingsReset;
        popup.CloseEvent += OnSettingsClosed;
    }

    public Sprite GetProfileSprite() => PlayerProfile.Avatar;

    public string GetProfileName() => PlayerProfile.Name;

    private void StartGame(bool vsAi)
    {
        // Gives the pieces back the velocity they had when they were paused. ResetGame, further
        // down, then zeroes it, so nothing drifts into the new match.
        UnpauseGame();
        _puck.SetAiHitTrigger(vsAi);
        (VsAi, InGame) = (vsAi, true);
        SetControllers(vsAi);
        // Comes after VsAi is set, because that decides where the puck starts and which driver is
        // switched on for the top paddle.
        ResetGame();
        ViewService.ShowView<GameView>();
    }

    private void GameEnd(bool isWin, string wonPlayerName)
    {
        VibrationService.PlayVibration(HapticPreset.HeavyImpact);
        SoundService.PlaySFX(isWin ? SoundName.FinalPopupWin : SoundName.FinalPopupLose);
        SendAnalyticsGameEnd(isWin);
        // Cleared before the pause and the advertisement, so that from here on another goal is
        // ignored, quitting is not reported as leaving a match, and closing a settings popup does
        // not unfreeze the table.
        InGame = false;
        PauseGame();
        // The result appears only when the interstitial calls back, with the table frozen in the
        // meantime.
        AdsIntegration.ShowInterstitial(() => ShowWinLosePopup(VsAi, isWin, wonPlayerName, _score));
    }

    private void ShowWinLosePopup(bool vsAi, bool playerWon, string wonPlayerName, Score score)
    {
        var popup = PopupService.Show<AirHockeyEndGamePopup>();
        popup.UpdateWinLoseText(vsAi, playerWon, wonPlayerName, score);
        // Against the computer the popup bears the profile's name even after a defeat; between two
        // players it bears the winner's.
        popup.SetProfiles(GetProfileSprite(), vsAi ? GetProfileName() : wonPlayerName);
        popup.OnMenuButtonClicked += ShowMainMenu;
        popup.OnPlayAgainButtonClicked += PlayAgain;
        SaveService.SaveAllDataInBackground();
    }

    private void SettingsSetMainMenu()
    {
        SendAnalyticsMatchLeave();
        ShowMainMenu();
    }

    private void SettingsReset()
    {
        SendAnalyticsMatchLeave();
        // ResetGame moves the pieces and stops them but does not lift the pause that
        // ShowSettingsPopup set.
        UnpauseGame();
        ResetGame();
        AdsIntegration.ShowInterstitial();
    }

    // A match that is over stays frozen.
    private void OnSettingsClosed()
    {
        if (InGame)
        {
            UnpauseGame();
        }
    }

    private void SendAnalyticsGameEnd(bool isWin)
    {
        if (VsAi)
        {
            AnalyticsService.AHMatchFinishedWithBot(isWin, AiDifficulty);
        }
        else
        {
            AnalyticsService.AHMatchFinishedOnDevice();
        }
    }

    private void SendAnalyticsMatchLeave() => AnalyticsService.AHMatchLeave(VsAi);

    private void HardBackButtonOnClick()
    {
        // Back opens the settings only in a running match with no popup in the way. In the menu,
        // after a match or over an open popup it leaves for the catalog.
        if (!InGame || PopupService.IsAnyPopup)
        {
            LoadMainScene();
        }
        else
        {
            ShowSettingsPopup();
        }
    }

    private void OnAppQuit()
    {
        // A finished match has already cleared InGame, so quitting from the result or the menu
        // reports nothing.
        if (InGame)
        {
            SendAnalyticsMatchLeave();
        }
    }
}
