using System.Diagnostics.CodeAnalysis;
using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>One connection for one session, polled from the frame loop. No member blocks. Disposing leaves the session.</summary>
public interface IRelayLink : IDisposable
{
    /// <summary>Why the connection is gone; null while it stands, and until every notice that came before has been taken.</summary>
    string? Failure { get; }

    bool TryReceive([NotNullWhen(true)] out Notice? notice);

    void Publish(byte[] record);

    void Send(int target, byte[] payload);
}
