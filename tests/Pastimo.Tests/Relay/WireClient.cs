using System.Collections.Concurrent;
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
    private const string Ping = """{"type":6}""";
    private const int DeafReceiveBytes = 4096;
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(3);

    private readonly ClientWebSocket _socket = new();
    private readonly Channel<string> _notices = Channel.CreateUnbounded<string>();
    private readonly CancellationTokenSource _closing = new();
    private readonly SemaphoreSlim _sending = new(1, 1);

    // The hub's answers to calls that asked for one, as they came.
    private readonly ConcurrentQueue<string> _answers = new();
    private int _pings;

    /// <param name="reads">
    /// A client that does not read takes in only a few KB in its own socket, so that what waits for it waits in the relay.
    /// </param>
    /// <param name="pings">A client that neither reads nor pings is silent to the relay.</param>
    /// <param name="from">The loopback address that the connection leaves from; all of 127.0.0.0/8 is this machine.</param>
    public static async Task<WireClient> Connect(
        Uri relay, bool reads = true, bool pings = true, string? forwardedFor = null, string? from = null)
    {
        var client = new WireClient();
        client._socket.Options.Proxy = null;
        client._socket.Options.SetRequestHeader("X-Forwarded-For", forwardedFor);
        var invoker = from is null && reads ? null : Invoker(from, receiveBytes: reads ? null : DeafReceiveBytes);
        await client._socket.ConnectAsync(HubOf(relay), invoker, CancellationToken.None);
        await client.Write("""{"protocol":"json","version":1}""");
        if (reads)
        {
            _ = client.Listen();
        }

        if (pings)
        {
            _ = client.KeepPinging();
        }

        return client;
    }

    /// <summary>The hub's answer to a handshake that asks for the protocol of that name.</summary>
    public static async Task<string> Handshake(Uri relay, string protocol)
    {
        using var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        await socket.ConnectAsync(HubOf(relay), CancellationToken.None);
        var request = JsonSerializer.Serialize(new { protocol, version = 1 }) + Separator;
        await socket.SendAsync(Encoding.UTF8.GetBytes(request), WebSocketMessageType.Text, true, CancellationToken.None);
        var buffer = new byte[1024];
        var read = await socket.ReceiveAsync(buffer, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(5));
        return Encoding.UTF8.GetString(buffer, 0, read.Count).TrimEnd(Separator);
    }

    /// <summary>
    /// A connection that the test writes byte by byte, with no WebSocket library to keep it honest. It has sent the handshake and
    /// the join, each as a whole frame.
    /// </summary>
    public static async Task<TcpClient> RawJoin(Uri relay, string join)
    {
        var tcp = new TcpClient { NoDelay = true };
        await tcp.ConnectAsync(relay.Host, relay.Port);
        var stream = tcp.GetStream();
        var upgrade = $"GET /play HTTP/1.1\r\nHost: {relay.Authority}\r\nUpgrade: websocket\r\nConnection: Upgrade\r\n"
            + "Sec-WebSocket-Key: dGhlIHNhbXBsZSBub25jZQ==\r\nSec-WebSocket-Version: 13\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(upgrade));
        var answer = new List<byte>();
        while (!answer.TakeLast(4).SequenceEqual("\r\n\r\n"u8.ToArray()))
        {
            answer.Add((byte)stream.ReadByte());
        }

        foreach (var message in new[] { """{"protocol":"json","version":1}""", join })
        {
            var payload = Encoding.UTF8.GetBytes(message + Separator);
            await stream.WriteAsync(FrameHeader(payload.Length));
            await stream.WriteAsync(payload);
        }

        return tcp;
    }

    /// <summary>The start of a final text frame from a client, whose mask of zeros leaves its payload as it is.</summary>
    public static byte[] FrameHeader(long length)
    {
        byte[] size = length switch
        {
            < 126 => [(byte)(0x80 | length)],
            <= ushort.MaxValue => [0x80 | 126, (byte)(length >> 8), (byte)length],
            _ => [0x80 | 127, .. BitConverter.GetBytes(IPAddress.HostToNetworkOrder(length))],
        };
        return [0x81, .. size, 0, 0, 0, 0];
    }

    /// <summary>The HTTP status that answers a request to open a connection: 101 when it opens.</summary>
    public static async Task<HttpStatusCode> Answer(Uri relay, string from, string path = "/play")
    {
        using var socket = new ClientWebSocket();
        socket.Options.CollectHttpResponseDetails = true;
        try
        {
            await socket.ConnectAsync(new Uri($"ws://{relay.Authority}{path}"), Invoker(from), CancellationToken.None);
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

    /// <summary>A call that the hub answers once it has taken it.</summary>
    public static string Invocation(string invocationId, string method, params object?[] arguments) =>
        JsonSerializer.Serialize(new { type = 1, invocationId, target = method, arguments });

    public static string JoinCall(string? name, object? properties = null, string appId = "app", string region = "eu") =>
        Call("Join", new { appId, region, name, properties = properties ?? new { } });

    public async Task Write(string message)
    {
        // The pings go out between the test's own messages, and a socket takes one send at a time.
        await _sending.WaitAsync();
        try
        {
            await _socket.SendAsync(Encoding.UTF8.GetBytes(message + Separator), WebSocketMessageType.Text, true, CancellationToken.None);
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>The next notice as its JSON, or null once the relay has closed the connection.</summary>
    /// <param name="patience">How long to wait for it: 15 s unless said.</param>
    public async Task<string?> Next(TimeSpan? patience = null)
    {
        using var timeout = new CancellationTokenSource(patience ?? TimeSpan.FromSeconds(15));
        return await _notices.Reader.WaitToReadAsync(timeout.Token) ? await _notices.Reader.ReadAsync() : null;
    }

    /// <summary>The hub's next answer to a call that asked for one, or null if none comes within 5 s.</summary>
    public async Task<string?> NextAnswer()
    {
        string? answer;
        for (var waited = 0; !_answers.TryDequeue(out answer) && waited < 5000; waited += 10)
        {
            await Task.Delay(10);
        }

        return answer;
    }

    /// <param name="patience">How long to wait for each notice on the way.</param>
    public async Task Until(string? part, TimeSpan? patience = null)
    {
        while (await Next(patience) is { } notice)
        {
            if (part is not null && notice.Contains(part, StringComparison.Ordinal))
            {
                return;
            }
        }

        Assert.True(part is null, $"The connection closed before {part} came.");
    }

    public Task UntilClosed() => Until(null);

    public void Dispose()
    {
        _closing.Cancel();
        _socket.Dispose();
    }

    private static Uri HubOf(Uri relay) => new($"ws://{relay.Authority}/play");

    private static HttpMessageInvoker Invoker(string? from, int? receiveBytes = null) => new(new SocketsHttpHandler
    {
        UseProxy = false,
        ConnectCallback = async (context, cancellation) =>
        {
            var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
            if (receiveBytes is { } bytes)
            {
                socket.ReceiveBufferSize = bytes;
            }

            if (from is not null)
            {
                socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            }

            await socket.ConnectAsync(context.DnsEndPoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        },
    });

    private async Task KeepPinging()
    {
        using var pings = new PeriodicTimer(PingInterval);
        try
        {
            while (await pings.WaitForNextTickAsync(_closing.Token) && _socket.State == WebSocketState.Open)
            {
                await Write(Ping);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or WebSocketException or ObjectDisposedException)
        {
        }
    }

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
                    else if (json.TryGetProperty("invocationId", out _))
                    {
                        _answers.Enqueue(message);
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
