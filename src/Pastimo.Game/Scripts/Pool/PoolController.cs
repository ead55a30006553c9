/*
 * Runs the pool scene around one game at a time. SceneLoaded needs the services from Construct; it
 * fits the cameras, wires buttons, input and balls to the handlers here and shows the menu, and
 * SceneUnLoaded takes those handlers off again. A chosen mode becomes GameMode, then StartGame
 * racks the balls and opens input for the first shot. Each pocketed object ball leads to CheckWin,
 * which ends the game after the last one and shows the result once open popups have closed.
 * Restart and return to the menu both go through EndGame, which clears the state that the shot
 * code shares.
 */
using Pastimo.ADS.Integrations;
using Pastimo.Extensions;
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Pool.Configs;
using Pastimo.Pool.GameModes;
using Pastimo.Pool.Popups;
using Pastimo.Pool.UI;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Popup;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Pool;

/// <summary>The pool scene: its menu, the start and end of a game, and the popups. The rules of play are the game mode's.</summary>
public sealed partial class PoolController(
    IReadOnlyList<Ball> balls,
    MainBall mainBall,
    Camera mainCamera,
    Camera cameraForInput,
    IReadOnlyList<PoolViewBase> views,
    IReadOnlyList<SimpleButton> settingButtons,
    Node ghostBall,
    Node line,
    CueStick cue,
    UIAnimation globalUIAnimation,
    BackColorController backColorController,
    Graphic tableSizeSprite,
    float defaultCameraSize = PoolController.DefaultCameraSize) : Component, ISceneController, IUpdatable
{
    public const float DefaultCameraSize = 8.5f;

    private const string SecondPlayerName = "Player 2";

    private readonly IReadOnlyList<Ball> _balls = balls;
    private readonly MainBall _mainBall = mainBall;
    private readonly Camera _mainCamera = mainCamera;
    private readonly Camera _cameraForInput = cameraForInput;
    private readonly IReadOnlyList<PoolViewBase> _viewBaseCollection = views;
    private readonly IReadOnlyList<SimpleButton> _settingButtons = settingButtons;
    private readonly Node _ball = ghostBall;
    private readonly Node _line = line;
    private readonly CueStick _cue = cue;
    private readonly UIAnimation _globalUIAnimation = globalUIAnimation;
    private readonly BackColorController _backColorController = backColorController;
    private readonly Graphic _tableSizeSprite = tableSizeSprite;
    private readonly float _defaultCameraSize = defaultCameraSize;
    /// <summary>
    /// Its token goes to the waits for open popups. EndGame cancels it, so that a wait from one
    /// game does not act on the next.
    /// </summary>
    private readonly Renewable _game = new();
    private PlayerProfile _playerProfile = null!;
    /// <summary>
    /// The view size without zoom. A drag enlarges the view from it, and StopAiming leads back to
    /// it.
    /// </summary>
    private float _cameraSize;
    private int _ballInHoleToWin;
    /// <summary>
    /// True only between StartGame and EndGame. GameMode outlasts it after a win, since the result
    /// popup still depends on which mode was played.
    /// </summary>
    private bool _isGameStart;
    private bool _isLeaving;
    /// <summary>
    /// Whether a popup lay over a game at the last Update. It is remembered because both the popup
    /// and the mode may be gone by the time the back key is handled here.
    /// </summary>
    private bool _wasPopupOverGame;

    public IResolver ObjectResolver { get; set; } = null!;
    public InputService InputService { get; private set; } = null!;
    public PopupService PopupService { get; private set; } = null!;
    public LoadSceneService LoadSceneService { get; private set; } = null!;
    public ViewService ViewService { get; private set; } = null!;
    public MainPollConfig MainPollConfig { get; private set; } = null!;
    public IAdsIntegration AdsService { get; private set; } = null!;
    public VibrationService VibrationService { get; private set; } = null!;
    public SaveService SaveService { get; private set; } = null!;
    public SoundService SoundService { get; private set; } = null!;

    /// <summary>The current rules; none on the menu.</summary>
    public IGameMode? GameMode { get; private set; }

    public int BallInHoleCount { get; set; }

    /// <summary>The box that no ball may leave.</summary>
    public Rect TableBounds { get; private set; }

    /// <summary>
    /// Must run before SceneLoaded, which uses these services straight away.
    /// </summary>
    [Inject]
    public void Construct(
        InputService inputService,
        PopupService popupService,
        LoadSceneService loadSceneService,
        ViewService viewService,
        MainPollConfig mainPollConfig,
        IAdsIntegration adsService,
        VibrationService vibrationService,
        PlayerProfile playerProfile,
        SaveService saveService,
        SoundService soundService)
    {
        (InputService, PopupService, LoadSceneService, ViewService) = (inputService, popupService, loadSceneService, viewService);
        (MainPollConfig, AdsService, VibrationService) = (mainPollConfig, adsService, vibrationService);
        (_playerProfile, SaveService, SoundService) = (playerProfile, saveService, soundService);
    }

    public Task SceneLoaded()
    {
        FitCameras();
        // Set before WireControls hands this controller to the balls, since from then on their
        // FixedUpdate clamps them to this box.
        TableBounds = _tableSizeSprite.Node.WorldRect;
        WireControls();
        ViewService.Init(this, _viewBaseCollection);
        ViewService.ShowView<MainView>();
        _globalUIAnimation.PlayOpenAnimation();
        SoundService.PlaySFX(SoundName.MainMenuUnroll);
        AdsService.ShowBanner();
        return Task.CompletedTask;
    }

    public void SceneUnLoaded()
    {
        // Also cancels the game's waits, which could otherwise go on after the scene.
        EndGame();
        foreach (var button in _settingButtons)
        {
            button.ClickEvent -= SettingButtonOnClickEvent;
        }

        InputService.HardBackButtonPressEvent -= OnHardBackButtonPressEvent;
        InputService.ClickDownEvent -= OnClickDownEvent;
        InputService.ClickUpEvent -= OnClickUpEvent;
        InputService.DragDroppedEvent -= OnDragDroppedEvent;
        _mainBall.InHoleEvent -= MainBallOnInHoleEvent;
        foreach (var ball in _balls)
        {
            ball.InHoleEvent -= BallOnInHoleEvent;
        }
    }

    public void SceneVisible()
    {
    }

    public Sprite GetProfileSprite() => _playerProfile.Avatar;

    public string GetProfileName() => _playerProfile.Name;

    public void StartOnePlayerGame() => StartGame(new OnePlayerGameMode(this, ViewService.GetView<FieldView>(), AdsService));

    public void StartTwoPlayerGame() => StartGame(new TwoPlayerGameMode(ViewService.GetView<FieldView>()));

    public void CloseGame()
    {
        // The load begins only when the closing animation is over, so a second request in the
        // meantime must not start another.
        if (!_isLeaving)
        {
            _isLeaving = true;
            _globalUIAnimation.PlayCloseAnimation(() => LoadSceneService.LoadScene(SceneName.MainCatalog).Forget());
        }
    }

    public void SettingPopupOnHomeClickEvent() => ReturnToHomeView();

    public void EndGamePopupOnHomeClickEvent() => ReturnToHomeView();

    public void EndGamePopupOnRestartClickEvent() => RestartGame();

    /// <summary>Shows the result of a one-player game. A lost one offers to continue.</summary>
    public PoolSoloEndGamePopup ShowSoloResult(bool isWin)
    {
        var popup = PopupService.Show<PoolSoloEndGamePopup>();
        // A loss does not end the game: the open popup is what keeps input off, so play can go on
        // when it closes. What the reset button does is up to the caller, who gets the popup back.
        popup.Init(isWin, isNeedResetButton: !isWin);
        WireResult(popup, GetProfileName());
        SaveService.SaveAllDataInBackground();
        return popup;
    }

    // A screen narrower than the default sees more of the world, so that the table's width still fits.
    private void FitCameras()
    {
        // Both cameras start with the same size, but only _mainCamera zooms. Input maps the
        // pointer through the other one, or each zoom step would change the very pull that it is
        // worked out from. A fit scale of 1.2 turns 8.5 into 10.2, while 0.8 is raised to 1 and
        // leaves 8.5.
        _mainCamera.Size = _cameraForInput.Size = _cameraSize = _defaultCameraSize * Math.Max(1, ScreenExt.GetWidthFitScale());
    }

    private void WireControls()
    {
        foreach (var button in _settingButtons)
        {
            button.ClickEvent += SettingButtonOnClickEvent;
            ObjectResolver.InjectTree(button.Node);
        }

        InputService.Init(_cameraForInput, _mainBall);
        InputService.HardBackButtonPressEvent += OnHardBackButtonPressEvent;
        InputService.ClickDownEvent += OnClickDownEvent;
        InputService.ClickUpEvent += OnClickUpEvent;
        InputService.DragDroppedEvent += OnDragDroppedEvent;
        _mainBall.Initialize(this, MainBallOnInHoleEvent);
        foreach (var ball in _balls)
        {
            ball.Initialize(this, BallOnInHoleEvent);
        }
    }

    private void StartGame(IGameMode mode)
    {
        GameMode = mode;
        ViewService.ShowView<FieldView>();
        StartGame();
    }

    /// <summary>
    /// Serves both a new game and a restart. A restart keeps the same mode object and relies on the
    /// mode's StartGame to reset its scores or lives. The previous game is ended first, so that its
    /// waits and its rolling shot do not reach into this one.
    /// </summary>
    private void StartGame()
    {
        EndGame();
        // A restart counts as another play.
        SaveService.GetSaveData<GlobalSaveData>().PlaysCount++;
        (_ballInHoleToWin, BallInHoleCount) = (_balls.Count, 0);
        RackBalls();
        // Comes before the colour is set, because in a two-player game this is what gives the
        // first turn back to Player1.
        GameMode!.StartGame();
        _backColorController.SetBackColor(GameMode.PlayerNumber);
        _isGameStart = true;
        UpdateInput();
    }

    private void RestartGame()
    {
        StartGame();
        AdsService.ShowInterstitial();
    }

    private void ReturnToHomeView()
    {
        ViewService.ShowView<MainView>();
        // Without a mode, balls that are still rolling drop uncounted.
        GameMode = null;
        EndGame();
    }

    /// <summary>Ends all that belongs to the game: its waits, the shot that is rolling and the drag under way. Balls roll on.</summary>
    private void EndGame()
    {
        _game.Cancel();
        _isGameStart = _isShotUnderWay = _isNeedCheckBalls = false;
        // The assignment runs from right to left, so the drag flag is cleared first. Switching
        // IsActive off then finds no drag and raises no DragDroppedEvent, which would make the cue
        // ball's marker grow as if a shot were on offer. The guide is therefore put away by the
        // direct call below.
        InputService.IsActive = InputService.IsStartTrackDirection = false;
        StopAiming();
    }

    private void CheckWin()
    {
        // _balls leaves out the cue ball, so with 15 object balls the fifteenth drop wins. EndGame
        // also stops the check for resting balls, so NextTurn is not reached and a cue ball lost
        // in the same shot cannot turn the win into a loss. The token is read after EndGame, as
        // the one before it has just been cancelled.
        if (BallInHoleCount == _ballInHoleToWin)
        {
            EndGame();
            AnnounceWin(_game.Token).Forget();
        }
    }

    // Balls roll on under the pause popup. A result queued behind it would outlive a restart chosen there, so it waits instead.
    private Task WhilePopupIsOpen(CancellationToken game) => Wait.While(() => PopupService.IsAnyPopup, game);

    private async Task AnnounceWin(CancellationToken game)
    {
        await WhilePopupIsOpen(game);
        AdsService.ShowInterstitial(DisplayResultPopup);
    }

    private void DisplayResultPopup()
    {
        VibrationService.PlayVibration(HapticPreset.MediumImpact);
        SoundService.PlaySFX(SoundName.FinalPopupWin);
        if (GameMode is TwoPlayerGameMode match)
        {
            var popup = PopupService.Show<PoolMultiplayerEndGamePopup>();
            popup.Init(match.FirstScore, match.SecondScore);
            // Each drop scores for one of the two seats, so 15 balls cannot end level: 8 to 7
            // names the profile's player, 7 to 8 the second one.
            WireResult(popup, match.FirstScore > match.SecondScore ? GetProfileName() : SecondPlayerName);
            SaveService.SaveAllDataInBackground();
        }
        else
        {
            ShowSoloResult(isWin: true);
        }
    }

    private void WireResult(PoolEndGamePopup popup, string name)
    {
        popup.SetProfiles(GetProfileSprite(), name);
        popup.HomeClickEvent += EndGamePopupOnHomeClickEvent;
        popup.RestartClickEvent += EndGamePopupOnRestartClickEvent;
    }

    /// <summary>
    /// Only a running game gets the pause popup and a frozen table. On the menu, or between a win
    /// and its result, _isGameStart is false, so the settings popup opens and the balls are left to
    /// roll.
    /// </summary>
    private void SettingButtonOnClickEvent()
    {
        SettingsBasePopup popup = _isGameStart ? PopupService.Show<PausePopup>() : PopupService.Show<SettingPopup>();
        popup.Init();
        popup.HomeClickEvent += ReturnToHomeView;
        popup.RestartClickEvent += RestartGame;
        if (_isGameStart)
        {
            // The game stands still behind the pause, and rolls on from where it stood.
            FreezeTable();
            popup.CloseEvent += ThawTable;
        }

        // The popup is open by now, so this switches input off at once and drops a drag under way,
        // which then makes no shot on release.
        UpdateInput();
    }

    /// <summary>
    /// Freezing keeps the velocity, so a ball that was rolling still counts as moving and its shot
    /// does not end during the pause. A ball that is already sinking is passed over.
    /// </summary>
    private void FreezeTable()
    {
        _mainBall.Freeze();
        foreach (var ball in _balls)
        {
            ball.Freeze();
        }
    }

    /// <summary>
    /// After a restart from the pause popup the balls have been reset and are no longer marked as
    /// frozen, so thawing them changes nothing.
    /// </summary>
    private void ThawTable()
    {
        _mainBall.Thaw();
        foreach (var ball in _balls)
        {
            ball.Thaw();
        }
    }

    private void OnHardBackButtonPressEvent()
    {
        // A popup hears the key first, and a result that it closes has already led to the menu by now.
        if (_wasPopupOverGame || PopupService.IsAnyPopup || _isLeaving)
        {
            return;
        }

        // The key leaves the scene only from the menu. With the table in view it does the same as
        // the settings button.
        if (ViewService.CurrentView is MainView)
        {
            CloseGame();
        }
        else
        {
            SettingButtonOnClickEvent();
        }
    }
}
