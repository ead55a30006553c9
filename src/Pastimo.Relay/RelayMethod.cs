namespace Pastimo.Relay;

/// <summary>What a client's message asks of the relay.</summary>
internal enum RelayMethod
{
    None,
    Join,
    Publish,
    Send,
    Leave,

    /// <summary>The client says that it is closing the connection.</summary>
    Close,
}
