using System.Diagnostics.CodeAnalysis;
using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>A link that a <see cref="MemoryConnector"/> has opened.</summary>
public sealed class MemoryLink : IRelayLink
{
    // Null stands for the relay's answer that a send was taken, which comes back the way notices do.
    private readonly Queue<(double Due, Notice? Notice)> _inbox = new();
    private readonly Clock _clock = App.Clock;
    private readonly MemoryConnector _connector;
    private readonly SessionDirectory _directory;
    private readonly Seat _seat;
    private double _lastDue;
    private bool _isCut;
    private bool _isRelayGone;

    internal MemoryLink(MemoryConnector connector, SessionDirectory directory, JoinRequest request)
    {
        (_connector, _directory, Request) = (connector, directory, request);
        _seat = new Seat(notice => _inbox.Enqueue((Due(), notice)));
        Require(!connector.IsUnreachable && directory.Join(_seat, request));
    }

    public JoinRequest Request { get; }

    public string? Failure => _isCut && _inbox.Count == 0 ? "The connection was cut." : null;

    public int SendsTaken { get; private set; }

    public bool TryReceive([NotNullWhen(true)] out Notice? notice)
    {
        notice = null;
        while (notice is null && !_connector.IsStalled && _inbox.TryPeek(out var next) && next.Due <= _clock.WallTime)
        {
            notice = _inbox.Dequeue().Notice;
            SendsTaken += notice is null ? 1 : 0;
        }

        return notice is not null;
    }

    public void Publish(byte[] record) => Require(_isRelayGone || _directory.Publish(_seat, record));

    public void Send(int target, byte[] payload)
    {
        var isTaken = !_isCut && _directory.Send(_seat, target, payload);
        Require(_isRelayGone || isTaken);
        if (isTaken)
        {
            _inbox.Enqueue((Due(), null));
        }
    }

    /// <summary>Also stands for a pulled cable: the peer is told, and this side finds its connection lost.</summary>
    public void Dispose()
    {
        _isCut = true;
        if (!_isRelayGone)
        {
            _directory.Leave(_seat);
        }
    }

    /// <summary>Stands for a relay that has gone away: this side finds its connection lost, and nobody is told of anything.</summary>
    public void Break() => _isCut = _isRelayGone = true;

    // A notice never overtakes the one before it, however the delay varies.
    private double Due() => _lastDue = Math.Max(_lastDue, _clock.WallTime + _connector.DrawDelay());

    private void Require(bool isAllowed)
    {
        if (!isAllowed)
        {
            Dispose();
        }
    }
}
