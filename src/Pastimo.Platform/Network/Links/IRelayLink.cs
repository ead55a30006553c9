using System.Diagnostics.CodeAnalysis;
using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>One connection for one session, polled from the frame loop. No member blocks. Disposing leaves the session.</summary>
public interface IRelayLink : IDisposable
{
    /// <summary>Why the connection is gone; null while it stands, and until every notice that came before has been taken.</summary>
    string? Failure { get; }

    /// <summary>
    /// How many of this link's sends, counted from the first, the relay has answered as taken. A send that it has taken came before
    /// this side's leaving, so the peer gets it unless its own connection fails. The count is final once <see cref="Failure"/> is set.
    /// </summary>
    int SendsTaken { get; }

    bool TryReceive([NotNullWhen(true)] out Notice? notice);

    void Publish(byte[] record);

    void Send(int target, byte[] payload);
}
