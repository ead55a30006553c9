/*
 * Turns each game action into a named event with parameters and passes it to the backends that its
 * mask selects. The public methods build their parameters and go through Report and CustomEvent to
 * Dispatch. Until StartBackends has set _services, Dispatch queues the sends; StartBackends then
 * empties the queue in the order the events were raised. StartAsync waits for the app platform
 * before creating the backends, and for the saves before counting and reporting the launch.
 */
using Pastimo.AirHockey.AI;
using Pastimo.Extensions;
using Pastimo.Pastimo;
using Pastimo.Platform.AppPlatform;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.Saves;
using Pastimo.TicTacToe;
using Parameter = (string Name, object? Value);

namespace Pastimo.Systems.Services.Analytics;

/// <summary>The one way to report a usage event. Events raised before the backends exist are held, up to a limit, and sent then.</summary>
public sealed class AnalyticsService(AppPlatformService appPlatformService, SaveService saveService, IAnalyticsSink sink) : IAsyncService
{
    public const int MaxHeldEvents = 100;

    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Analytics);
    /// <summary>
    /// Each entry keeps its mask, so the choice of backend is made at sending time, when the
    /// backends exist.
    /// </summary>
    private readonly Queue<(AnalyticsType Mask, Action<IAnalyticsService> Send)> _heldEvents = new();
    /// <summary>
    /// Null means that the backends don't exist yet; Dispatch relies on this to tell holding from
    /// sending.
    /// </summary>
    private IAnalyticsService[]? _services;
    /// <summary>
    /// Shared by GameTTTStart and GameTTTFinish: the start sets it and the finish measures from it,
    /// so a start must come first for a meaningful game time.
    /// </summary>
    private DateTime _startGameTime;

    public InitServiceStatus ServiceStatus { get; set; }

    private GlobalSaveData GlobalSaveData => saveService.GetSaveData<GlobalSaveData>();

    public async Task StartAsync(CancellationToken cancellation)
    {
        await appPlatformService.WaitInit(cancellation);
        // Done before waiting for the saves, so held events don't have to wait for them too.
        StartBackends();
        await saveService.WaitInit(cancellation);
        // Needs the loaded save, and comes before Launch so that this run is included: a saved
        // count of 4 is reported as 5.
        GlobalSaveData.LaunchCount++;
        Launch();
        ServiceStatus = InitServiceStatus.Completed;
    }

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }

    public void Launch() => Report(AnalyticsKeys.Launch, (AnalyticsParameters.LaunchCount, GlobalSaveData.LaunchCount));

    public void Install() => Report(AnalyticsKeys.Install, (AnalyticsParameters.InstallCount, GlobalSaveData.InstallCount));

    public void GameTTTStart(int difficulty, string roundId, GameModeType gameModeType, FieldType fieldType)
    {
        _startGameTime = App.Host.UtcNow;
        Report(AnalyticsKeys.GameTTTStart, Round(difficulty, roundId, gameModeType, fieldType));
    }

    /// <summary>
    /// Repeats the start event's four parameters, then adds the result and the time since
    /// GameTTTStart in milliseconds, as a double.
    /// </summary>
    public void GameTTTFinish(int difficulty, string roundId, GameModeType gameModeType, FieldType fieldType, string winStatus) => Report(
        AnalyticsKeys.GameTTTFinish,
        [
            .. Round(difficulty, roundId, gameModeType, fieldType),
            (AnalyticsParameters.WinStatus, winStatus),
            (AnalyticsParameters.GameTime, (App.Host.UtcNow - _startGameTime).TotalMilliseconds),
        ]);

    public void AdInterstitialVideo(string placement) =>
        Report(AnalyticsKeys.AdInterstitialVideo, (AnalyticsParameters.Placement, placement));

    public void AdRewardVideo(string placement) => Report(AnalyticsKeys.AdRewardVideo, (AnalyticsParameters.Placement, placement));

    public void AHMatchStartWithBot(AiDifficulty aiDifficulty) =>
        Report(AnalyticsKeys.AHMatchStart, Opponent(isBot: true), (AnalyticsParameters.AHBotDifficulty, aiDifficulty));

    public void AHMatchStartOnDevice() => Report(AnalyticsKeys.AHMatchStart, Opponent(isBot: false));

    public void AHMatchFinishedWithBot(bool isWin, AiDifficulty aiDifficulty) => Report(
        AnalyticsKeys.AHMatchFinished,
        (AnalyticsParameters.AHWinLose, isWin ? "win" : "lose"),
        Opponent(isBot: true),
        (AnalyticsParameters.AHBotDifficulty, aiDifficulty));

    public void AHMatchFinishedOnDevice() => Report(AnalyticsKeys.AHMatchFinished, Opponent(isBot: false));

    public void AHMatchLeave(bool isBot) => Report(AnalyticsKeys.AHMatchFinished, Opponent(isBot));

    public void WSLevelStarted(int levelNumber) => Report(AnalyticsKeys.WSLevelStarted, (AnalyticsParameters.LevelNumber, levelNumber));

    public void WSLevelFinished(int levelNumber) => Report(AnalyticsKeys.WSLevelFinished, (AnalyticsParameters.LevelNumber, levelNumber));

    public void WSLevelFailed(int levelNumber) => Report(AnalyticsKeys.WSLevelFailed, (AnalyticsParameters.LevelNumber, levelNumber));

    public void WSLevelLeaved(int levelNumber) => Report(AnalyticsKeys.WSLevelLeaved, (AnalyticsParameters.LevelNumber, levelNumber));

    /// <summary>Parameters whose value is null are left out.</summary>
    public void CustomEvent(string name, IReadOnlyDictionary<string, object?> data, AnalyticsType mask)
    {
        // Copies the data at once, so a held event keeps the values it was raised with even if the
        // caller changes its dictionary later. The order of the parameters is kept.
        var present = new OrderedDictionary<string, object>(data.Where(pair => pair.Value is not null)!);
        _logger.Info("Analytics Custom Event: " + name);
        Dispatch(mask, backend => backend.CustomEvent(name, present));
    }

    public void CustomEvent(string name, AnalyticsType mask) => Dispatch(mask, backend => backend.CustomEvent(name));

    /// <summary>
    /// Shared by the start and finish events, so both describe a round with the same keys.
    /// </summary>
    private static Parameter[] Round(int difficulty, string roundId, GameModeType gameModeType, FieldType fieldType) =>
    [
        (AnalyticsParameters.Difficulty, difficulty),
        (AnalyticsParameters.RoundId, roundId),
        (AnalyticsParameters.GameMode, gameModeType.ToAnalyticsParam()),
        (AnalyticsParameters.Field, fieldType.ToAnalyticsParam()),
    ];

    private static Parameter Opponent(bool isBot) => (AnalyticsParameters.AHBotOrDevice, isBot ? "bot" : "on_device");

    private void Report(string name, params Parameter[] parameters)
    {
        // The constructor throws on a repeated key, so one event can't carry the same parameter
        // name twice.
        var data = new OrderedDictionary<string, object?>(parameters.Select(pair => KeyValuePair.Create(pair.Name, pair.Value)));
        CustomEvent(name, data, AnalyticsType.AppPlatform);
    }

    private void StartBackends()
    {
        // Must be set before the queue is emptied. With _services still null, Dispatch would put
        // each event back and the loop would never end.
        _services = [new PlatformAnalyticsService(sink)];
        // Backends are initialized before any held event reaches them.
        Array.ForEach(_services, backend => backend.Initialize());
        while (_heldEvents.TryDequeue(out var held))
        {
            Dispatch(held.Mask, held.Send);
        }
    }

    private void Dispatch(AnalyticsType mask, Action<IAnalyticsService> send)
    {
        // With 100 events already held, a further one is dropped, so the earliest are the ones
        // kept.
        if (_services is null && _heldEvents.Count < MaxHeldEvents)
        {
            _heldEvents.Enqueue((mask, send));
        }

        // While _services is null this runs over an empty list, so an event just queued isn't sent
        // as well. A mask of None selects no backend.
        foreach (var backend in _services?.Where(backend => (backend.AnalyticsType & mask) != 0) ?? [])
        {
            send(backend);
        }
    }
}
