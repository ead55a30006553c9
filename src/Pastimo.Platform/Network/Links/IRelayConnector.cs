using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>The way to a relay.</summary>
public interface IRelayConnector
{
    /// <summary>Opens a link and asks for a seat. It returns at once; the answer is the link's first notice.</summary>
    IRelayLink Connect(JoinRequest request);
}
