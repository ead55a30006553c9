using System.Threading.Channels;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.SignalR;

namespace Pastimo.Relay;

/// <summary>One client: its seat, its allowance of calls, and an outbox, so that nobody waits for a client that reads slowly.</summary>
internal sealed class Connection : IDisposable
{
    private const int OutboxSize = 128;

    private readonly HubCallerContext _context;
    private readonly TokenBucketRateLimiter _calls;
    private readonly Channel<Notice> _outbox = Channel.CreateBounded<Notice>(new BoundedChannelOptions(OutboxSize) { SingleReader = true });
    private int _isDropped;

    public Connection(HubCallerContext context, IClientProxy client, RelayOptions options)
    {
        _context = context;
        _calls = new TokenBucketRateLimiter(new TokenBucketRateLimiterOptions
        {
            TokenLimit = options.CallBurst,
            TokensPerPeriod = options.CallsPerSecond,
            ReplenishmentPeriod = TimeSpan.FromSeconds(1),
            AutoReplenishment = false,
        });
        Seat = new Seat(Deliver);
        _ = SendNotices(client);
    }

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
