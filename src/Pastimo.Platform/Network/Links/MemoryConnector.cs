using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>One app's way to a directory in the same process: the real rules without sockets or threads, the same in every run.</summary>
public sealed class MemoryConnector(SessionDirectory directory) : IRelayConnector
{
    private readonly Random _jitters = new(0);

    /// <summary>The seconds of this app's wall clock that a notice takes to arrive, on average.</summary>
    public double Delay { get; set; }

    /// <summary>How far a notice's delay may lie either side of <see cref="Delay"/>, drawn evenly from the same seed in every run.</summary>
    public double Jitter { get; set; }

    /// <summary>While set, nothing arrives; afterwards, all that was held up arrives together.</summary>
    public bool IsStalled { get; set; }

    /// <summary>While set, a new link fails without an answer.</summary>
    public bool IsUnreachable { get; set; }

    public MemoryLink? LastLink { get; private set; }

    public IRelayLink Connect(JoinRequest request) => LastLink = new MemoryLink(this, directory, request);

    internal double DrawDelay() => Math.Max(0, Delay + (Jitter * ((2 * _jitters.NextDouble()) - 1)));
}
