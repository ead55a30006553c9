using System.Net;
using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;

namespace Pastimo.Relay;

/// <summary>
/// One client of the hub: its seat, its allowance of calls, and an outbox, so that nobody waits for a client that reads slowly. A
/// client that holds no seat, before its join or after its session, is closed once its time without one is up.
/// </summary>
internal sealed class Player : IDisposable
{
    /// <summary>
    /// The notices that may wait here for a client that does not read, once the few KB of the hub's pipes and the socket in front
    /// of them are full. One that lets more pile up is cut off.
    /// </summary>
    public const int OutboxSize = 128;

    private readonly HubCallerContext _context;
    private readonly ISingleClientProxy _client;
    private readonly Admission? _admission;
    private readonly TimeSpan _seatTime;
    private readonly Timer _seatDeadline;
    private readonly Channel<Notice> _outbox = Channel.CreateBounded<Notice>(new BoundedChannelOptions(OutboxSize) { SingleReader = true });
    private CallAllowance _calls;
    private int _isSeated;
    private volatile bool _isClosed;
    private volatile bool _isDropped;

    private Player(HubCallerContext context, ISingleClientProxy client, RelayOptions options)
    {
        (_context, _client, _seatTime) = (context, client, TimeSpan.FromSeconds(options.SeatSeconds));
        var request = context.GetHttpContext();
        _admission = request?.Features.Get<Admission>();
        Network = ClientNetwork.Of(request?.Connection.RemoteIpAddress);
        Seat = new Seat(Deliver, Network);
        _calls = new CallAllowance(options.CallBurst, options.CallsPerSecond);
        _seatDeadline = new Timer(static player => ((Player)player!).Drop(), this, _seatTime, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The client's address, as it is rationed.</summary>
    public IPAddress Network { get; }

    public Seat Seat { get; }

    /// <summary>Set by the first call of <see cref="RelayApi.Join"/> or <see cref="RelayApi.Leave"/>, whichever comes first.</summary>
    public bool HasAsked { get; set; }

    public static Player Of(HubCallerContext context) => (Player)context.Items[typeof(Player)]!;

    /// <summary>Gives the connection that the hub has just taken its player.</summary>
    public static Player Open(HubCallerContext context, IHubClients clients, RelayOptions options)
    {
        var player = new Player(context, clients.Client(context.ConnectionId), options);
        context.Items[typeof(Player)] = player;
        _ = player.SendQueued();
        return player;
    }

    /// <summary>Takes one call from the client's allowance. The hub takes one call from a client at a time.</summary>
    public bool TryCall() => _calls.TryTake();

    /// <summary>Queues the notice for the client. It is called under the directory's lock, so it sends nothing itself.</summary>
    public void Deliver(Notice notice)
    {
        if (_isClosed)
        {
            return;
        }

        if (!_outbox.Writer.TryWrite(notice))
        {
            Drop();
            return;
        }

        if (notice.Kind == NoticeKind.Seated)
        {
            _isSeated = 1;
            _seatDeadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            _admission?.TakeSeat();
        }
        else if (notice.Kind == NoticeKind.PlayerLeft)
        {
            LostSeat();
        }
    }

    /// <summary>Starts the time in which a client whose session is over must go. A connection is seated once at most.</summary>
    public void LostSeat()
    {
        if (Interlocked.Exchange(ref _isSeated, 0) == 1)
        {
            _seatDeadline.Change(_seatTime, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Set once the connection is being closed: what the client sent after its offence counts no more.</summary>
    public bool IsDropped => _isDropped;

    /// <summary>Closes the connection. The hub then ends the client's session as it ends that of any client that goes.</summary>
    public void Drop()
    {
        _isDropped = true;
        _context.Abort();
    }

    public void Dispose()
    {
        _isClosed = true;
        _seatDeadline.Dispose();
        _outbox.Writer.TryComplete();
    }

    // One sender for each client, so that it gets its notices in the order in which they were queued, and no caller waits on them.
    private async Task SendQueued()
    {
        try
        {
            await foreach (var notice in _outbox.Reader.ReadAllAsync())
            {
                await _client.SendAsync(RelayApi.Notify, notice);
            }
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or OperationCanceledException)
        {
            Drop();
        }
    }
}
