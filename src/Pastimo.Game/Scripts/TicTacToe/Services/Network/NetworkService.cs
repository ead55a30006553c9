using Pastimo.Extensions;
using Pastimo.Global.Configs;
using Pastimo.Platform.Network;
using Pastimo.Platform.Network.Links;
using Pastimo.Protocol;
using Pastimo.Systems.Services.Global;

namespace Pastimo.TicTacToe.Services.Network;

/// <summary>Starts and stops two-player sessions, and sees to it that both devices hold the one object that moves travel on.</summary>
public sealed class NetworkService(Func<IRelayConnector, SessionRunner> networkRunnerTemplate, SharedTemplate networkRPCTemplate)
    : Component
{
    private const string RoomRegion = "eu";
    private const double PollSeconds = 0.1;

    private readonly Func<IRelayConnector, SessionRunner> _networkRunnerTemplate = networkRunnerTemplate;
    private readonly SharedTemplate _networkRPCTemplate = networkRPCTemplate;
    private readonly Renewable _untilStopped = new();
    private OrderedDictionary<string, PropertyValue> _sessionProperties = [];
    private LoadSceneService _loadSceneService = null!;
    private IRelayConnector _relay = null!;
    private NetworkSettings _settings = null!;
    private SessionRunner? _networkRunner;
    private NetworkRPC? _networkRPC;

    /// <summary>The session has ended: it was stopped here, the connection was lost or the other player left.</summary>
    public event Action? StopGameEvent;

    public bool IsReady { get; set; }

    /// <summary>The runner of the current or the last session.</summary>
    public SessionRunner? NetworkRunner => _networkRunner;

    public bool IsInSession => _networkRunner is { IsInSession: true };

    public bool IsTwoPlayers => _networkRunner is { ActivePlayers.Count: > 1 };

    public bool IsMaster => _networkRunner is { IsMaster: true };

    /// <summary>The last session ended because this device lost its connection. Only the relay can say that the peer has left.</summary>
    public bool IsConnectionLost => _networkRunner is { IsConnectionLost: true };

    public SessionDetails? SessionInfo => _networkRunner?.Session;

    public int PlayerId => _networkRunner?.LocalPlayer ?? 0;

    /// <summary>Fires at the next <see cref="StopGame"/>, or with the scene: work for one session never goes on into the next.</summary>
    public CancellationToken UntilStopped => _untilStopped.Token;

    private static string AppVersion => typeof(NetworkService).Assembly.GetName().Version!.ToString(3);

    [Inject]
    public void Construct(LoadSceneService loadSceneService, IRelayConnector relay, AppSettings settings)
    {
        (_loadSceneService, _relay) = (loadSceneService, relay);
        _settings = NetworkSettings.Default with { RoomAppId = settings.NetworkAppId, MatchAppId = settings.NetworkAppId };
    }

    /// <summary>Joins the session of that name, or makes it.</summary>
    public Task<SessionOutcome> StartGame(string gameName, string sessionName)
    {
        AddGameNameProperty(gameName);
        return StartGame(new SessionArguments { Name = sessionName, Settings = _settings with { Region = RoomRegion } });
    }

    /// <summary>Joins a waiting session with the same properties, or makes one.</summary>
    public Task StartGameRandom(string gameName)
    {
        AddGameNameProperty(gameName);
        return StartGame(new SessionArguments { Settings = _settings });
    }

    public async Task<SessionOutcome> StartGame(SessionArguments arguments)
    {
        AddVersionProperty();
        var runner = CreateRunner();
        var outcome = await runner.Start(arguments with
        {
            Scene = runner.Node.Get<SessionScene>(),
            Mode = SessionMode.Shared,
            PlayerCount = RelayLimits.PlayersPerSession,
            Properties = _sessionProperties,
        });

        if (await ObtainNetworkRPC(runner) is { } networkRPC && runner.IsInSession)
        {
            _networkRPC = networkRPC;
            networkRPC.Init(_loadSceneService.CurrentSceneController!);
            runner.SetActiveScene(_loadSceneService.CurrentScene!);
        }

        return outcome;
    }

    /// <summary>Safe to call with no session.</summary>
    public void StopGame()
    {
        _untilStopped.Cancel();
        _networkRunner?.Shutdown();
        ClearSessionProperty();
    }

    public void SendRpc(byte[] data) => _networkRPC?.RPC_SendData(data);

    /// <exception cref="ArgumentException">The key is there already.</exception>
    public void AddSessionProperty(string key, PropertyValue value) => _sessionProperties.Add(key, value);

    public void AddGameNameProperty(string gameName) => AddSessionProperty(SessionPropertyKey.GameName, gameName);

    public void AddVersionProperty() => AddSessionProperty(SessionPropertyKey.Version, AppVersion);

    public void RemoveSessionProperty(string key) => _sessionProperties.Remove(key);

    public void SetSessionProperties(IEnumerable<KeyValuePair<string, PropertyValue>> properties) => _sessionProperties = new(properties);

    public void ClearSessionProperty() => _sessionProperties.Clear();

    protected override void OnDestroy() => _untilStopped.Cancel();

    private SessionRunner CreateRunner()
    {
        _networkRunner?.Shutdown();
        (_networkRunner, _networkRPC) = (_networkRunnerTemplate(_relay), null);
        _networkRunner.ProvidesInput = true;
        _networkRunner.Node.Get<NetworkRunnerCallbacks>()!.ShutdownEvent += NetworkRunnerCallbacksOnShutdownEvent;
        _networkRunner.Node.SetParent(Node);
        return _networkRunner;
    }

    // The master spawns it; the other device waits for it, for as long as the session runs.
    private async Task<NetworkRPC?> ObtainNetworkRPC(SessionRunner runner)
    {
        var networkRPC = runner.IsMaster ? runner.Spawn<NetworkRPC>(_networkRPCTemplate) : null;
        while (networkRPC is null && runner.IsInSession)
        {
            networkRPC = runner.Node.GetAllInTree<NetworkRPC>().FirstOrDefault();
            await Wait.Seconds(PollSeconds, Node.Lifetime);
        }

        return networkRPC;
    }

    private void NetworkRunnerCallbacksOnShutdownEvent() => StopGameEvent?.Invoke();
}
