using System.Diagnostics.CodeAnalysis;
using System.Net.WebSockets;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>A link over a WebSocket. The connection lives on the thread pool; the frame loop touches only its two queues.</summary>
internal sealed class SignalRLink(Uri address, JoinRequest request, Func<Task>? whenUnanswered) : IRelayLink
{
    private static readonly TimeSpan ConnectTime = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(8);

    // The relay drops a client that has sent nothing for 9 s, so a quiet game pings it three times in that while.
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan LeaveTime = TimeSpan.FromSeconds(1);

    private readonly Channel<Notice> _inbox = Channel.CreateUnbounded<Notice>();
    private readonly Channel<(string Method, object?[] Arguments)> _outbox = Channel.CreateUnbounded<(string, object?[])>();
    private string? _failure;
    private int _sendsTaken;

    public string? Failure => _inbox.Reader.Completion.IsCompleted ? _failure : null;

    public int SendsTaken => Volatile.Read(ref _sendsTaken);

    private bool IsAbandoned => _outbox.Reader.Completion.IsCompleted;

    public bool TryReceive([NotNullWhen(true)] out Notice? notice) => _inbox.Reader.TryRead(out notice);

    public void Publish(byte[] record) => _outbox.Writer.TryWrite((RelayApi.Publish, [record]));

    public void Send(int target, byte[] payload) => _outbox.Writer.TryWrite((RelayApi.Send, [target, payload]));

    public void Dispose() => _outbox.Writer.TryComplete();

    /// <summary>The connection's whole life. It never fails: whatever goes wrong becomes <see cref="Failure"/>.</summary>
    public async Task Run()
    {
        try
        {
            if (!IsAbandoned)
            {
                // Disposing waits until the notices that have already arrived are in the inbox.
                await using var hub = Build();
                await Open(hub);
                await Talk(hub);
            }
        }
        catch (Exception exception)
        {
            _failure ??= exception.Message;
        }
        finally
        {
            _failure ??= "The connection was closed.";
            _inbox.Writer.TryComplete();
        }
    }

    private HubConnection Build()
    {
        var hub = new HubConnectionBuilder()
            .WithUrl(address.AbsoluteUri.TrimEnd('/') + RelayApi.HubPath, HttpTransportType.WebSockets, http =>
            {
                http.SkipNegotiation = true;
                http.CloseTimeout = LeaveTime;
                http.WebSocketConfiguration = socket => socket.Proxy = address.IsLoopback ? null : socket.Proxy;
            })
            .WithServerTimeout(LongestSilence)
            .WithKeepAliveInterval(PingInterval)
            .Build();
        hub.On<Notice>(RelayApi.Notify, notice => { _inbox.Writer.TryWrite(notice); });
        hub.Closed += exception =>
        {
            _failure ??= exception?.Message;
            _outbox.Writer.TryComplete();
            return Task.CompletedTask;
        };
        return hub;
    }

    private async Task Open(HubConnection hub)
    {
        using var timeout = new CancellationTokenSource(ConnectTime);
        try
        {
            await hub.StartAsync(timeout.Token);
        }
        catch (WebSocketException) when (whenUnanswered is not null)
        {
            await whenUnanswered();
            await hub.StartAsync(timeout.Token);
        }
    }

    private async Task Talk(HubConnection hub)
    {
        if (IsAbandoned)
        {
            return;
        }

        await hub.SendAsync(RelayApi.Join, request);
        await foreach (var (method, arguments) in _outbox.Reader.ReadAllAsync())
        {
            await Pass(hub, method, arguments);
        }

        if (hub.State == HubConnectionState.Connected)
        {
            using var timeout = new CancellationTokenSource(LeaveTime);
            await hub.InvokeAsync(RelayApi.Leave, timeout.Token);
        }
    }

    // A send is an invocation, which the relay answers once it has taken it: that answer is what lets a move end a round. What
    // follows waits for it, so the answers are counted in order, and each has come or failed before the link reports its end.
    private async Task Pass(HubConnection hub, string method, object?[] arguments)
    {
        if (method != RelayApi.Send)
        {
            await hub.SendCoreAsync(method, arguments);
            return;
        }

        await hub.InvokeCoreAsync(method, arguments);
        Interlocked.Increment(ref _sendsTaken);
    }
}
