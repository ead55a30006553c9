namespace Pastimo.Relay;

/// <summary>One message from a client, as <see cref="HubWire"/> reads it.</summary>
/// <param name="InvocationId">Set when the client waits for the call to be answered as done.</param>
/// <param name="Arguments">Where the JSON array of the arguments lies in the message.</param>
internal readonly record struct HubCall(RelayMethod Method, string? InvocationId, Range Arguments)
{
    public static HubCall None => default;
}
