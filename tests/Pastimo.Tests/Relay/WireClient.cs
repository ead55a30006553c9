using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Pastimo.Tests.Relay;

/// <summary>A client made of a bare socket and what docs/online.md says, so it shares no code with the relay and can misbehave.</summary>
internal sealed class WireClient : IDisposable
{
    private const char Separator = '\u001e';

    private readonly ClientWebSocket _socket = new();
    private readonly Channel<string> _notices = Channel.CreateUnbounded<string>();
    private int _pings;

    /// <param name="listens">A client that does not listen answers no pings either: to the relay it is silent.</param>
    /// <param name="from">The loopback address that the connection leaves from; all of 127.0.0.0/8 is this machine.</param>
    public static async Task<WireClient> Connect(Uri relay, bool listens = true, string? forwardedFor = null, string? from = null)
    {
        var client = new WireClient();
        client._socket.Options.Proxy = null;
        client._socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        await client._socket.ConnectAsync(HubOf(relay), From(from), CancellationToken.None);
        await client.Write("""{"protocol":"json","version":1}""");
        _ = listens ? client.Listen() : null;
        return client;
    }

    /// <summary>The HTTP status that answers a request to open a connection: 101 when it opens.</summary>
    public static async Task<HttpStatusCode> Answer(Uri relay, string from, string path = "/play")
    {
        using var socket = new ClientWebSocket();
        socket.Options.CollectHttpResponseDetails = true;
        try
        {
            await socket.ConnectAsync(new Uri($"ws://{relay.Authority}{path}"), From(from), CancellationToken.None);
        }
        catch (WebSocketException)
        {
        }

        return socket.HttpStatusCode;
    }

    /// <summary>How many of the hub's own pings have come.</summary>
    public int Pings => _pings;

    public static string Call(string method, params object?[] arguments) =>
        JsonSerializer.Serialize(new { type = 1, target = method, arguments });

    public static string JoinCall(string? name, object? properties = null, string appId = "app", string region = "eu") =>
        Call("Join", new { appId, region, name, properties = properties ?? new { } });

    public Task Write(string message) =>
        _socket.SendAsync(Encoding.UTF8.GetBytes(message + Separator), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>The next notice as its JSON, or null once the relay has closed the connection.</summary>
    public async Task<string?> Next()
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        return await _notices.Reader.WaitToReadAsync(timeout.Token) ? await _notices.Reader.ReadAsync() : null;
    }

    public async Task Until(string? part)
    {
        while (await Next() is { } notice)
        {
            if (part is not null && notice.Contains(part, StringComparison.Ordinal))
            {
                return;
            }
        }

        Assert.True(part is null, $"The connection closed before {part} came.");
    }

    public Task UntilClosed() => Until(null);

    public void Dispose() => _socket.Dispose();

    private static Uri HubOf(Uri relay) => new($"ws://{relay.Authority}/play");

    private static HttpMessageInvoker? From(string? address) => address is null ? null : new HttpMessageInvoker(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            socket.Bind(new IPEndPoint(IPAddress.Parse(address), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    private async Task Listen()
    {
        var (buffer, pending) = (new byte[4096], "");
        try
        {
            while (await _socket.ReceiveAsync(buffer, CancellationToken.None) is { MessageType: WebSocketMessageType.Text } read)
            {
                var messages = (pending + Encoding.UTF8.GetString(buffer, 0, read.Count)).Split(Separator);
                pending = messages[^1];
                foreach (var message in messages[..^1])
                {
                    var json = JsonElement.Parse(message);
                    if (json.TryGetProperty("arguments", out var arguments))
                    {
                        _notices.Writer.TryWrite(arguments[0].GetRawText());
                    }
                    else if (json.TryGetProperty("type", out var type) && type.GetInt32() == 6)
                    {
                        Interlocked.Increment(ref _pings);
                    }
                }
            }
        }
        finally
        {
            _notices.Writer.Complete();
        }
    }
}
