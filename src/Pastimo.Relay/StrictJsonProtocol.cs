using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;

namespace Pastimo.Relay;

/// <summary>
/// SignalR's JSON protocol, except that anything but a well-formed call ends the connection. Left alone, SignalR answers such
/// messages with an error and carries on, without the hub's rate limit ever seeing them.
/// </summary>
internal sealed class StrictJsonProtocol : IHubProtocol
{
    private readonly JsonHubProtocol _json = new(Options.Create(new JsonHubProtocolOptions
    {
        PayloadSerializerOptions = { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull },
    }));

    public string Name => _json.Name;

    public int Version => _json.Version;

    public TransferFormat TransferFormat => _json.TransferFormat;

    public bool IsVersionSupported(int version) => _json.IsVersionSupported(version);

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => _json.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => _json.GetMessageBytes(message);

    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        var isParsed = _json.TryParseMessage(ref input, binder, out message);
        return message is null or InvocationMessage { StreamIds: null or [] } or PingMessage or CloseMessage
            ? isParsed
            : throw new InvalidDataException("The message is no call that the relay knows.");
    }
}
