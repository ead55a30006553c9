using System.Net;
using System.Threading.Channels;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;

namespace Pastimo.Relay;

/// <summary>
/// One client: its seat, its allowance of calls, and an outbox, so that nobody waits for a client that reads slowly. A client that
/// holds no seat, before its join or after its session, is closed once its time without one is up.
/// </summary>
internal sealed class Connection : IDisposable
{
    private const int OutboxSize = 128;

    private readonly HubCallerContext _context;
    private readonly Admission? _admission;
    private readonly TimeSpan _seatTime;
    private readonly TokenBucketRateLimiter _calls;
    private readonly Timer _seatDeadline;
    private readonly Channel<Notice> _outbox = Channel.CreateBounded<Notice>(new BoundedChannelOptions(OutboxSize) { SingleReader = true });
    private int _isDropped;
    private int _isSeated;

    public Connection(HubCallerContext context, IClientProxy client, IPAddress network, Admission? admission, RelayOptions options)
    {
        (_context, _admission, _seatTime) = (context, admission, TimeSpan.FromSeconds(options.SeatSeconds));
        _calls = new TokenBucketRateLimiter(new TokenBucketRateLimiterOptions
        {
            TokenLimit = options.CallBurst,
            TokensPerPeriod = options.CallsPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            AutoReplenishment = false,
        });
        Network = network;
        Seat = new Seat(Deliver, network);
        _seatDeadline = new Timer(_ => Drop(), null, _seatTime, Timeout.InfiniteTimeSpan);
        _ = SendNotices(client);
    }

    /// <summary>The client's address, as it is rationed.</summary>
    public IPAddress Network { get; }

    public Seat Seat { get; }

    public bool TryCall()
    {
        _calls.TryReplenish();
        return _calls.AttemptAcquire().IsAcquired;
    }

    public void Deliver(Notice notice)
    {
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

    /// <summary>Closes the connection. Answers false if that had been done already.</summary>
    public bool Drop()
    {
        _context.Abort();
        return Interlocked.Exchange(ref _isDropped, 1) == 0;
    }

    public void Dispose()
    {
        _seatDeadline.Dispose();
        _outbox.Writer.TryComplete();
        _calls.Dispose();
    }

    private async Task SendNotices(IClientProxy client)
    {
        await foreach (var notice in _outbox.Reader.ReadAllAsync())
        {
            await client.SendAsync(RelayApi.Notify, notice);
        }
    }
}
