using System.Diagnostics;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Pastimo.Relay;

/// <summary>
/// Finds silent clients with one sweep over every open socket, where the WebSocket's own keep-alive would keep a timer per socket
/// and fire it four times in each interval. A client that has been quiet for <see cref="PingInterval"/> gets a WebSocket ping, and
/// one that then stays quiet for <see cref="AnswerTime"/> is cut off.
/// </summary>
internal sealed class KeepAlive : IDisposable
{
    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(4);

    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(0.5);
    private static readonly long PingTicks = (long)(PingInterval.TotalSeconds * Stopwatch.Frequency);
    private static readonly long AnswerTicks = (long)(AnswerTime.TotalSeconds * Stopwatch.Frequency);

    // How much earlier a ping may go out, when it can go out with the other kind.
    private static readonly long SlackTicks = Stopwatch.Frequency;

    private readonly Lock _gate = new();
    private readonly HashSet<WatchedStream> _streams = [];
    private readonly List<WatchedStream> _due = [];
    private readonly PeriodicTimer _sweeps = new(SweepInterval);

    public KeepAlive() => _ = Run();

    /// <summary>Tends the WebSocket that the request opens, if it opens one, for as long as the request lasts.</summary>
    public async Task Guard(HttpContext context, RequestDelegate next)
    {
        WatchedStream? watched = null;
        Stream Watch(Stream socket)
        {
            watched = Add(socket, context.Abort);
            context.Features.Set(watched);
            return watched;
        }

        if (context.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true } upgrade)
        {
            context.Features.Set<IHttpUpgradeFeature>(new WatchedUpgrade(upgrade, Watch));
        }

        if (context.Features.Get<IHttpExtendedConnectFeature>() is { IsExtendedConnect: true } connect)
        {
            context.Features.Set<IHttpExtendedConnectFeature>(new WatchedConnect(connect, Watch));
        }

        try
        {
            await next(context);
        }
        finally
        {
            if (watched is not null)
            {
                Forget(watched);
            }
        }
    }

    public void Forget(WatchedStream stream)
    {
        stream.Retire();
        lock (_gate)
        {
            _streams.Remove(stream);
        }
    }

    public void Dispose() => _sweeps.Dispose();

    private WatchedStream Add(Stream socket, Action cutOff)
    {
        var stream = new WatchedStream(socket, cutOff, this);
        lock (_gate)
        {
            _streams.Add(stream);
        }

        return stream;
    }

    private async Task Run()
    {
        while (await _sweeps.WaitForNextTickAsync())
        {
            Sweep(Stopwatch.GetTimestamp());
        }
    }

    // The lock is held only to pick the sockets that are due, so that a sweep that pings many never holds up new connections.
    private void Sweep(long now)
    {
        lock (_gate)
        {
            foreach (var stream in _streams)
            {
                if (stream.IsDue(now, PingTicks, AnswerTicks))
                {
                    _due.Add(stream);
                }
            }
        }

        foreach (var stream in _due)
        {
            stream.Tend(now, PingTicks, AnswerTicks, SlackTicks);
        }

        _due.Clear();
    }

    private sealed class WatchedUpgrade(IHttpUpgradeFeature upgrade, Func<Stream, Stream> watch) : IHttpUpgradeFeature
    {
        public bool IsUpgradableRequest => upgrade.IsUpgradableRequest;

        public async Task<Stream> UpgradeAsync() => watch(await upgrade.UpgradeAsync());
    }

    private sealed class WatchedConnect(IHttpExtendedConnectFeature connect, Func<Stream, Stream> watch) : IHttpExtendedConnectFeature
    {
        public bool IsExtendedConnect => connect.IsExtendedConnect;

        public string? Protocol => connect.Protocol;

        public async ValueTask<Stream> AcceptAsync() => watch(await connect.AcceptAsync());
    }
}
