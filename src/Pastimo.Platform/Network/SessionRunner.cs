using Pastimo.Platform.Network.Links;
using Pastimo.Protocol;

namespace Pastimo.Platform.Network;

/// <summary>Runs one two-player session and ends with it. Whatever arrives is handed over in its update, in order.</summary>
/// <param name="templates">Every kind of object that either player may spawn.</param>
public sealed class SessionRunner(IRelayConnector connector, IReadOnlyList<SharedTemplate> templates) : Component, IUpdatable
{
    private readonly List<int> _players = [];
    private SessionArguments? _arguments;
    private SessionOutcome? _outcome;
    private IRelayLink? _link;
    private Replicator? _replicator;
    private bool _isShutDown;

    /// <summary>Whether this device plays rather than watches. Only a runner that does may start.</summary>
    public bool ProvidesInput { get; set; }

    public bool IsInSession => _replicator is { IsOpen: true };

    /// <summary>1 or 2; 0 before the session has started.</summary>
    public int LocalPlayer => _replicator?.LocalPlayer ?? 0;

    public IReadOnlyList<int> ActivePlayers => _players;

    public bool IsMaster => IsInSession && LocalPlayer == RelayLimits.MasterIndex;

    public SessionDetails? Session { get; private set; }

    /// <summary>The session was ended by this device's own connection failing, and not by anybody leaving it.</summary>
    public bool IsConnectionLost { get; private set; }

    /// <summary>The calls that this device has sent to the other in the session.</summary>
    public int CallsSent => _replicator?.CallsSent ?? 0;

    /// <summary>
    /// How many of <see cref="CallsSent"/>, from the first, the relay has taken: those reach the peer unless the peer's own connection
    /// fails. It is final once the session is over.
    /// </summary>
    public int CallsTaken { get; private set; }

    private Replicator Replicator => IsInSession ? _replicator! : throw new InvalidOperationException("No session is running.");

    /// <summary>Asks the relay for a seat. A start that fails shuts the runner down.</summary>
    public async Task<SessionOutcome> Start(SessionArguments arguments)
    {
        if (_arguments is not null || !ProvidesInput
            || arguments is not { Mode: SessionMode.Shared, PlayerCount: RelayLimits.PlayersPerSession, Scene: not null })
        {
            throw new NotSupportedException("A runner starts once, as one of the two players of a shared session with a scene.");
        }

        _arguments = arguments;
        var settings = arguments.Settings;
        var appId = arguments.Name is null ? settings.MatchAppId : settings.RoomAppId;
        _link = connector.Connect(new JoinRequest(appId, settings.Region, arguments.Name, arguments.Properties.ToDictionary()));

        // No token: the end of the runner is itself an outcome.
        await Wait.Until(() => _outcome is not null);
        return _outcome!.Value;
    }

    public T Spawn<T>(SharedTemplate template) where T : SharedObject => (T)Replicator.Spawn(template);

    /// <summary>Names one of the local player's objects as the one that stands for that player.</summary>
    public void SetPlayerObject(SharedObject own) => Replicator.SetPlayerObject(own);

    public SharedObject? GetPlayerObject(int player) => IsInSession ? Replicator.GetPlayerObject(player) : null;

    /// <summary>Both devices must register the same objects in the same order.</summary>
    public void RegisterSceneObjects(IEnumerable<SharedObject> placed)
    {
        foreach (var item in placed)
        {
            Replicator.AddSceneObject(item);
        }
    }

    public void FinishSceneLoad() => _arguments?.Scene?.FinishLoad();

    /// <summary>Leaves the session and destroys the runner's node, with everything that was spawned.</summary>
    public void Shutdown()
    {
        if (!_isShutDown)
        {
            End();
            Node.Destroy();
        }
    }

    public void Update()
    {
        _replicator?.Flush();
        while (_link is not null && _link.TryReceive(out var notice))
        {
            Receive(notice);
        }

        if (_link is null)
        {
            return;
        }

        // The failure first: once it is known, so is every answer that came before it.
        var failure = _link.Failure;
        CallsTaken = _link.SendsTaken;
        if (failure is not null)
        {
            Fail(SessionOutcome.Unreachable, failure);
        }
    }

    protected override void OnDestroy() => End();

    private void Receive(Notice notice)
    {
        var isFromPeer = IsInSession && notice.Player != LocalPlayer;
        switch (notice.Kind)
        {
            case NoticeKind.Seated when _outcome is null:
                TakeSeat(notice);
                break;
            case NoticeKind.Refused when _outcome is null:
                Fail(SessionOutcome.Refused, $"The relay gave no seat ({notice.Reason}).");
                break;
            case NoticeKind.PlayerJoined when isFromPeer:
                _players.Add(notice.Player);
                Tell(listener => listener.OnPlayerJoined(this, notice.Player));
                break;
            case NoticeKind.Record when isFromPeer:
                Replicator.ReceiveRecord(notice.Player, notice.Data ?? []);
                break;
            case NoticeKind.Message when isFromPeer:
                _arguments!.Scene!.WhenLoaded(() => _replicator!.ReceiveCall(notice.Player, notice.Target, notice.Data ?? []));
                break;
            case NoticeKind.PlayerLeft when isFromPeer:
                Disconnect();
                Tell(listener => listener.OnPlayerLeft(this, notice.Player));
                break;
            default:
                App.Log.Warning($"The relay's notice {notice.Kind} came out of turn and was dropped.");
                break;
        }
    }

    private void TakeSeat(Notice notice)
    {
        _replicator = new Replicator(_link!, Node, templates, notice.Player);
        _players.Add(notice.Player);
        Session = new SessionDetails(notice.Session ?? "", _arguments!.Settings.Region);
        _outcome = SessionOutcome.Started;
    }

    private void Fail(SessionOutcome outcome, string reason)
    {
        App.Log.Warning($"Online play: {reason}");
        _outcome ??= outcome;
        Disconnect();
        if (_outcome == SessionOutcome.Started)
        {
            IsConnectionLost = true;
            Tell(listener => listener.OnConnectionLost(this));
        }
        else
        {
            Shutdown();
        }
    }

    private void End()
    {
        if (_isShutDown)
        {
            return;
        }

        _isShutDown = true;
        _outcome ??= SessionOutcome.Cancelled;
        Disconnect();
        if (_outcome == SessionOutcome.Started)
        {
            Tell(listener => listener.OnShutdown(this));
        }
    }

    private void Disconnect()
    {
        CallsTaken = _link?.SendsTaken ?? CallsTaken;
        _replicator?.Close();
        _players.Clear();
        _link?.Dispose();
        _link = null;
    }

    private void Tell(Action<ISessionListener> notify)
    {
        foreach (var listener in Node.GetAllInTree<ISessionListener>().ToList())
        {
            notify(listener);
        }
    }
}
