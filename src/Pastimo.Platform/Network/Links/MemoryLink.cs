using System.Diagnostics.CodeAnalysis;
using Pastimo.Protocol;

namespace Pastimo.Platform.Network.Links;

/// <summary>A link that a <see cref="MemoryConnector"/> has opened.</summary>
public sealed class MemoryLink : IRelayLink
{
    private readonly Queue<(double Due, Notice Notice)> _inbox = new();
    private readonly Clock _clock = App.Clock;
    private readonly MemoryConnector _connector;
    private readonly SessionDirectory _directory;
    private readonly Seat _seat;
    private bool _isCut;

    internal MemoryLink(MemoryConnector connector, SessionDirectory directory, JoinRequest request)
    {
        (_connector, _directory, Request) = (connector, directory, request);
        _seat = new Seat(notice => _inbox.Enqueue((_clock.RealTime + connector.Delay, notice)));
        Require(!connector.IsUnreachable && directory.Join(_seat, request));
    }

    public JoinRequest Request { get; }

    public string? Failure => _isCut && _inbox.Count == 0 ? "The connection was cut." : null;

    public bool TryReceive([NotNullWhen(true)] out Notice? notice)
    {
        var isDue = !_connector.IsStalled && _inbox.TryPeek(out var next) && next.Due <= _clock.RealTime;
        notice = isDue ? _inbox.Dequeue().Notice : null;
        return notice is not null;
    }

    public void Publish(byte[] record) => Require(_directory.Publish(_seat, record));

    public void Send(int target, byte[] payload) => Require(_directory.Send(_seat, target, payload));

    /// <summary>Also stands for a pulled cable: the peer is told, and this side finds its connection lost.</summary>
    public void Dispose()
    {
        _isCut = true;
        _directory.Leave(_seat);
    }

    private void Require(bool isAllowed)
    {
        if (!isAllowed)
        {
            Dispose();
        }
    }
}
