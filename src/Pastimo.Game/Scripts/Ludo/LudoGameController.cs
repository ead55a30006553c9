/*
 * Runs the ludo scene around at most one current match, held in RoundController. Construct has to
 * come first: it stores the services and publishes the controller and its parameters through
 * static properties, which pieces, dice and players read. SceneLoaded then opens the main view,
 * and StartMatch builds a round and switches to the round view. Restarting, going back to the main
 * view and unloading the scene all dispose of the round first.
 */
using Pastimo.ADS.Integrations;
using Pastimo.Extensions;
using Pastimo.Ludo.Analytics;
using Pastimo.Ludo.Round;
using Pastimo.Ludo.UI;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.Systems.Services.Sound;

namespace Pastimo.Ludo;

/// <summary>The ludo scene: starts, restarts and leaves its matches.</summary>
public sealed class LudoGameController(RoundSettings settings, Camera mainCamera, LudoUIController uiController)
    : Component, ISceneController
{
    private const float StandardCameraSize = 13.5f;
    private const float SmallestCameraSize = 12.5f;

    private readonly RoundSettings _settings = settings;
    private readonly Camera _mainCamera = mainCamera;
    private readonly LudoUIController _uiController = uiController;

    /// <summary>There is one only while the ludo scene is loaded.</summary>
    public static LudoGameController Instance { get => Loaded.Controller!; set => Loaded.Controller = value; }

    /// <summary>There are some only while the ludo scene is loaded.</summary>
    public static GameParameters GameParameters { get => Loaded.Parameters!; set => Loaded.Parameters = value; }

    public IResolver ObjectResolver { get; set; } = null!;
    public IAdsIntegration AdsIntegration { get; private set; } = null!;
    public LudoAnalyticsService LudoAnalyticsService { get; private set; } = null!;
    public SoundService SoundService { get; private set; } = null!;
    public SaveService SaveService { get; private set; } = null!;

    /// <summary>The match, from its start until it is left or restarted.</summary>
    public RoundController? RoundController { get; set; }

    public LudoUIController UIController => _uiController;
    public bool IsMatch => RoundController is not null;

    private static LoadedScene Loaded => App.Local<LoadedScene>();

    /// <summary>
    /// Seats A, B, C, D come back as D, C, A, B in a new list. Fewer than four entries throw, and
    /// those beyond the fourth are dropped.
    /// </summary>
    public static List<PlayerControllerData> GetRearrangedPlayers(List<PlayerControllerData> players) =>
        [players[3], players[2], players[0], players[1]];

    [Inject]
    public void Construct(
        IAdsIntegration adsIntegration, LudoAnalyticsService ludoAnalyticsService, SoundService soundService, SaveService saveService)
    {
        (Instance, GameParameters) = (this, _settings.GameParameters);
        (AdsIntegration, LudoAnalyticsService) = (adsIntegration, ludoAnalyticsService);
        (SoundService, SaveService) = (soundService, saveService);
        // Comes last, so that the UI finds the services already set on the controller it is given.
        _uiController.Setup(this);
    }

    public Task SceneLoaded()
    {
        // A fit scale of 1 gives 13.5; at 0.9 the product is 12.15, so the lower bound of 12.5
        // takes over.
        _mainCamera.Size = Math.Max(SmallestCameraSize, StandardCameraSize * ScreenExt.GetWidthFitScale());
        _uiController.OnSceneLoaded();
        _uiController.ShowView(LudoViewType.Main);
        _uiController.PlayGlobalOpenAnimation();
        AdsIntegration.ShowBanner();
        return Task.CompletedTask;
    }

    public void SceneUnLoaded()
    {
        // The round ends while Instance and GameParameters are still set; from the next statement
        // on both return null, despite their non-nullable types.
        DisposeRound();
        (Loaded.Controller, Loaded.Parameters) = (null, null);
        _uiController.OnSceneUnLoaded();
    }

    public void SceneVisible()
    {
    }

    public void StartMatch(List<PlayerControllerData> players, bool isVsBot) => LoadNewRound(players, isVsBot);

    /// <summary>
    /// Replaces RoundController without disposing of an earlier round, so that has to be done
    /// beforehand, as ReloadGame does. A restart passes through here too and counts as another
    /// play.
    /// </summary>
    public void LoadNewRound(List<PlayerControllerData> players, bool isVsBot)
    {
        SaveService.GetSaveData<GlobalSaveData>().PlaysCount++;
        LudoAnalyticsService.MatchStart();
        RoundController = new RoundController(this, isVsBot);
        // Injection has to precede LoadRound, which would otherwise run without the round's
        // injected dependencies.
        ObjectResolver.Inject(RoundController);
        RoundController.LoadRound(_settings.Board, players);
        _uiController.ShowView(LudoViewType.Round);
    }

    /// <summary>Starts over with the same seats, after an interstitial. Does nothing while a restart is already under way.</summary>
    public void ReloadGame()
    {
        // The local keeps the old round within reach of the callback, which takes the seats from
        // it after the property has been cleared. The cleared property is also what makes a second
        // call do nothing.
        if (RoundController is { } round)
        {
            DisposeRound();
            AdsIntegration.ShowInterstitial(() => LoadNewRound(round.PlayersSettings, round.IsVsBot));
        }
    }

    public void ReturnToMainScreen()
    {
        DisposeRound();
        _uiController.ShowView(LudoViewType.Main);
    }

    /// <summary>
    /// Does nothing when no match is running, so callers need not check.
    /// </summary>
    private void DisposeRound()
    {
        RoundController?.Dispose();
        RoundController = null;
    }

    private sealed class LoadedScene
    {
        public LudoGameController? Controller { get; set; }
        public GameParameters? Parameters { get; set; }
    }
}
