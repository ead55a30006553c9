using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>One app's way to a directory in the same process: the real rules without sockets or threads, the same in every run.</summary>
public sealed class MemoryConnector(SessionDirectory directory) : IRelayConnector
{
    /// <summary>The seconds of this app's clock that a notice takes to arrive.</summary>
    public double Delay { get; set; }

    /// <summary>While set, nothing arrives; afterwards, all that was held up arrives together.</summary>
    public bool IsStalled { get; set; }

    /// <summary>While set, a new link fails without an answer.</summary>
    public bool IsUnreachable { get; set; }

    public MemoryLink? LastLink { get; private set; }

    public IRelayLink Connect(JoinRequest request) => LastLink = new MemoryLink(this, directory, request);
}
