using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;

namespace Pastimo.Relay;

/// <summary>
/// The hub's JSON protocol, narrowed to what a client of the relay sends: calls of the hub's own methods with the arguments they
/// take, pings and a close. The hub would answer anything else with an error and carry on, so that a client could send it without
/// end, past the allowance that counts its calls; here it ends the connection.
/// </summary>
/// <remarks>
/// The hub times out only a client that has pinged once, so as to spare clients that never ping; a hostile client would then be
/// kept for ever by not pinging. So the first data of each connection reads as a ping before anything else, and from then on the
/// client must send something within the hub's timeout.
/// </remarks>
internal sealed class PlainCalls(IOptions<JsonHubProtocolOptions> options) : IHubProtocol
{
    private readonly JsonHubProtocol _json = new(options);

    // The hub reads each connection's messages through a binder of that connection's own.
    private readonly ConditionalWeakTable<IInvocationBinder, object> _heard = [];

    public string Name => _json.Name;

    public int Version => _json.Version;

    public TransferFormat TransferFormat => _json.TransferFormat;

    public bool IsVersionSupported(int version) => _json.IsVersionSupported(version);

    /// <exception cref="InvalidDataException">The client sent something that no honest client sends.</exception>
    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        // Looking up is free of locks, and adding takes one: add only for a connection's first data, not for every message.
        if (!_heard.TryGetValue(binder, out _) && _heard.TryAdd(binder, binder))
        {
            message = PingMessage.Instance;
            return true;
        }

        var length = input.Length;
        if (!_json.TryParseMessage(ref input, binder, out message))
        {
            // The JSON protocol skips a whole message of a type that it does not know and reports none, which the hub takes for a
            // message still on its way: it would keep waiting for the rest and read nothing more from this client.
            return input.Length == length ? false : throw Refused();
        }

        return message is InvocationMessage { StreamIds: null or [] } or PingMessage or CloseMessage ? true : throw Refused();
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => _json.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => _json.GetMessageBytes(message);

    private static InvalidDataException Refused() => new("The client sent a message that the relay does not take.");
}
