using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>Reaches a relay over the network. Nothing of SignalR is loaded before the first <see cref="Connect"/>.</summary>
/// <param name="whenUnanswered">Called off the frame loop when nothing answers at the address; the link then tries once more.</param>
public sealed class RelayConnector(Uri address, Func<Task>? whenUnanswered = null) : IRelayConnector
{
    private Task _lastLinkEnded = Task.CompletedTask;

    // A link starts once the one before it has left, or a player who searches again could be matched with their own last search.
    public IRelayLink Connect(JoinRequest request)
    {
        var link = new SignalRLink(address, request, whenUnanswered);
        _lastLinkEnded = _lastLinkEnded.ContinueWith(_ => link.Run(), TaskScheduler.Default).Unwrap();
        return link;
    }
}
