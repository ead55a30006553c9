using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Pastimo.Relay;

/// <summary>
/// Serves the hub: one WebSocket for each client, whose calls go straight to the <see cref="SessionDirectory"/>. None of the four
/// methods takes a player or a session: the connection alone says who is calling.
/// </summary>
internal sealed partial class HubEndpoint(
    SessionDirectory directory, GuessBrake brake, RelayOptions options, ILogger<HubEndpoint> log, CancellationToken closing)
{
    /// <summary>The longest message, so that no client can make the relay hold much for it.</summary>
    private const int MaxMessageBytes = 8 * 1024;
    private const int FirstBufferBytes = 1024;

    private static readonly TimeSpan HandshakeTime = KeepAlive.AnswerTime;
    private static readonly string[] TransferFormats = ["Text", "Binary"];

    /// <summary>
    /// The answer to a client that negotiates before it connects. The relay offers WebSockets alone and needs no token, since a
    /// connection is its socket; the fields are those that clients of both negotiation versions read.
    /// </summary>
    public static Task Negotiate(HttpContext context) => context.Response.WriteAsJsonAsync(new
    {
        NegotiateVersion = 1,
        ConnectionId = Guid.NewGuid().ToString("N"),
        ConnectionToken = Guid.NewGuid().ToString("N"),
        AvailableTransports = new[] { new { Transport = "WebSockets", TransferFormats } },
    });

    public async Task Serve(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        context.Features.Get<HandshakeReader>()?.Open();
        var network = ClientNetwork.Of(context.Connection.RemoteIpAddress);
        var connection = new Connection(socket, context.Abort, network, context.Features.Get<Admission>(), options);
        using var stopping = closing.Register(socket.Abort);
        try
        {
            if (await Listen(socket, connection, context) && socket.State == WebSocketState.CloseReceived)
            {
                using var patience = new CancellationTokenSource(KeepAlive.AnswerTime);
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, patience.Token);
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // A text that JSON allows may still be no text here, such as half a surrogate pair.
            Drop(connection, context);
        }
        catch (Exception exception) when (exception is WebSocketException or IOException or OperationCanceledException)
        {
            // The client went, or the relay is going: either way there is nobody left to tell.
        }
        finally
        {
            using (Connection.Hold())
            {
                directory.Leave(connection.Seat);
            }

            connection.Dispose();
        }
    }

    [LoggerMessage(LogLevel.Information, "Dropped connection {ConnectionId}: it broke a limit")]
    private static partial void LogDropped(ILogger logger, string connectionId);

    [LoggerMessage(LogLevel.Debug, "Connection {ConnectionId} called {Method}")]
    private static partial void LogCall(ILogger logger, string connectionId, RelayMethod method);

    private static byte[] Grown(byte[] buffer)
    {
        if (buffer.Length > MaxMessageBytes)
        {
            throw new JsonException("The message is longer than the relay takes.");
        }

        var grown = new byte[Math.Min(buffer.Length * 2, MaxMessageBytes + 1)];
        buffer.CopyTo(grown, 0);
        return grown;
    }

    /// <summary>Reads the client's messages until it closes or is dropped. Answers true when the client closed.</summary>
    private async Task<bool> Listen(WebSocket socket, Connection connection, HttpContext context)
    {
        var (buffer, filled) = (new byte[FirstBufferBytes], 0);
        CancellationTokenSource? handshake = new(HandshakeTime);
        try
        {
            while (true)
            {
                if (filled == buffer.Length)
                {
                    buffer = Grown(buffer);
                }

                var read = await socket.ReceiveAsync(buffer.AsMemory(filled), handshake?.Token ?? CancellationToken.None);
                if (read.MessageType == WebSocketMessageType.Close)
                {
                    return true;
                }

                filled += read.Count;
                var (used, isOver) = Take(buffer.AsSpan(0, filled), connection, context, ref handshake);
                if (isOver)
                {
                    return !connection.IsDropped;
                }

                buffer.AsSpan(used, filled - used).CopyTo(buffer);
                filled -= used;
            }
        }
        finally
        {
            handshake?.Dispose();
        }
    }

    /// <summary>Handles each whole message in the bytes, and answers how many bytes they took, and whether the connection is over.</summary>
    private (int Used, bool IsOver) Take(ReadOnlySpan<byte> bytes, Connection connection, HttpContext context, ref CancellationTokenSource? handshake)
    {
        var used = 0;
        for (int end; (end = bytes[used..].IndexOf(HubWire.Separator)) >= 0; used += end + 1)
        {
            var message = bytes.Slice(used, end);
            if (handshake is not null)
            {
                if (!HubWire.IsHandshake(message))
                {
                    throw new JsonException("The client asked for a protocol that the relay does not speak.");
                }

                handshake.Dispose();
                handshake = null;
                connection.Greet();
                if (context.Features.Get<WatchedStream>() is { } watched)
                {
                    watched.WhenQuiet = () => connection.Send(HubWire.Ping);
                }
            }
            else if (!Handle(message, connection, context))
            {
                return (used, true);
            }
        }

        return (used, false);
    }

    /// <summary>Answers false when the connection is over.</summary>
    private bool Handle(ReadOnlySpan<byte> message, Connection connection, HttpContext context)
    {
        var call = HubWire.Read(message);
        if (call.Method is RelayMethod.None or RelayMethod.Close)
        {
            return call.Method == RelayMethod.None;
        }

        // The check comes first, so that a move does not reach into the request for an id that nobody logs.
        if (log.IsEnabled(LogLevel.Debug))
        {
            LogCall(log, context.Connection.Id, call.Method);
        }
        using (Connection.Hold())
        {
            if (!connection.TryCall() || !Call(message, call, connection))
            {
                Drop(connection, context);
                return false;
            }

            if (call.InvocationId is { } invocationId)
            {
                connection.Send(HubWire.Completion(invocationId));
            }
        }

        return true;
    }

    private bool Call(ReadOnlySpan<byte> message, HubCall call, Connection connection)
    {
        var arguments = HubWire.Arguments(message, call);
        switch (call.Method)
        {
            case RelayMethod.Join:
                var request = HubWire.ReadJoin(ref arguments);
                HubWire.End(ref arguments);
                return IsHeldBack(request, connection) || directory.Join(connection.Seat, request);
            case RelayMethod.Publish:
                var record = HubWire.ReadBytes(ref arguments);
                HubWire.End(ref arguments);
                return directory.Publish(connection.Seat, record);
            case RelayMethod.Send:
                var target = HubWire.ReadInt(ref arguments);
                var payload = HubWire.ReadBytes(ref arguments);
                HubWire.End(ref arguments);
                return directory.Send(connection.Seat, target, payload);
            default:
                HubWire.End(ref arguments);
                directory.Leave(connection.Seat);
                connection.LostSeat();
                return true;
        }
    }

    private bool IsHeldBack(JoinRequest? request, Connection connection)
    {
        if (request?.Name is null || brake.TryGuess(connection.Network))
        {
            return false;
        }

        connection.Deliver(new Notice(NoticeKind.Refused) { Reason = Refusal.TooManyAttempts });
        return true;
    }

    private void Drop(Connection connection, HttpContext context)
    {
        if (connection.Drop())
        {
            using (Connection.Hold())
            {
                directory.Leave(connection.Seat);
            }

            LogDropped(log, context.Connection.Id);
        }
    }
}
