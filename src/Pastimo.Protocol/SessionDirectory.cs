namespace Pastimo.Protocol;

/// <summary>
/// The rules for sessions, free of any transport and of any game. Any thread may call. A method that answers false has been asked
/// for something that no honest client asks: it has changed nothing, and the caller is to drop that client.
/// </summary>
/// <param name="maxSeatsPerOwner">The seats that one owner may hold at once, so that no owner fills the directory.</param>
public sealed class SessionDirectory(int maxSessions = int.MaxValue, int maxSeatsPerOwner = int.MaxValue)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<object, int> _seatsByOwner = [];

    // A named session is listed for its whole life, a matched one only while its master waits alone.
    private readonly Dictionary<SessionKey, Session> _listed = [];

    private bool _isClosed;

    public int SessionCount { get; private set; }

    public bool Join(Seat seat, JoinRequest? request)
    {
        if (request is null || !IsWithinLimits(request))
        {
            return false;
        }

        var key = SessionKey.Of(request);
        lock (_gate)
        {
            if (seat.HasAsked)
            {
                return false;
            }

            seat.HasAsked = true;
            var refusal = _listed.TryGetValue(key, out var session) ? Enter(session, seat) : Open(key, seat);
            if (refusal is not null)
            {
                seat.Deliver(new Notice(NoticeKind.Refused) { Reason = refusal });
            }

            return true;
        }
    }

    /// <summary>Replaces the seat's own record. The peer gets it now, or on arriving.</summary>
    public bool Publish(Seat seat, byte[]? record) => Forward(seat, NoticeKind.Record, 0, record);

    /// <summary>Passes a message to the peer, if there is one.</summary>
    public bool Send(Seat seat, int target, byte[]? payload) => Forward(seat, NoticeKind.Message, target, payload);

    /// <summary>Ends the seat's session for both players, and frees its name.</summary>
    public void Leave(Seat seat)
    {
        lock (_gate)
        {
            seat.HasAsked = true;
            if (seat.Session is not { } session)
            {
                return;
            }

            SessionCount--;
            if (_listed.GetValueOrDefault(session.Key) == session)
            {
                _listed.Remove(session.Key);
            }

            if (seat.Peer is { } peer)
            {
                Vacate(peer);
                if (!_isClosed)
                {
                    peer.Deliver(new Notice(NoticeKind.PlayerLeft, seat.Index));
                }
            }

            Vacate(seat);
        }
    }

    /// <summary>
    /// The relay is going away. The sessions that end from now on end because of that, not because anybody left, so nobody is told
    /// that the peer has left: that would hand a win to whoever heard it before the link closed.
    /// </summary>
    public void Close()
    {
        lock (_gate)
        {
            _isClosed = true;
        }
    }

    private static bool IsWithinLimits(JoinRequest request) =>
        IsName(request.AppId) && IsName(request.Region) && (request.Name is null || IsName(request.Name))
        && request.Properties is { Count: <= RelayLimits.MaxProperties }
        && request.Properties.All(property => IsName(property.Key) && (property.Value.Text?.Length ?? 0) <= RelayLimits.MaxTextLength);

    private static bool IsName(string? text) => text is { Length: > 0 and <= RelayLimits.MaxTextLength };

    private void Place(Seat seat, Session session, int index)
    {
        (seat.Session, seat.Index) = (session, index);
        if (seat.Owner is { } owner)
        {
            _seatsByOwner[owner] = _seatsByOwner.GetValueOrDefault(owner) + 1;
        }

        seat.Deliver(new Notice(NoticeKind.Seated, index) { Session = session.Name });
    }

    private void Vacate(Seat seat)
    {
        (seat.Session, seat.Peer) = (null, null);
        if (seat.Owner is { } owner && --_seatsByOwner[owner] == 0)
        {
            _seatsByOwner.Remove(owner);
        }
    }

    private bool IsOwnerFull(Seat seat) => seat.Owner is { } owner && _seatsByOwner.GetValueOrDefault(owner) >= maxSeatsPerOwner;

    private static void Introduce(Seat seat, Seat peer)
    {
        seat.Peer = peer;
        seat.Deliver(new Notice(NoticeKind.PlayerJoined, peer.Index));
        if (peer.Record is { } record)
        {
            seat.Deliver(new Notice(NoticeKind.Record, peer.Index) { Data = record });
        }
    }

    private Refusal? Open(SessionKey key, Seat seat)
    {
        if (SessionCount >= maxSessions || IsOwnerFull(seat))
        {
            return Refusal.RelayFull;
        }

        SessionCount++;
        var session = _listed[key] = new Session(key, key.Name ?? Guid.NewGuid().ToString("N"), seat);
        Place(seat, session, RelayLimits.MasterIndex);
        return null;
    }

    private Refusal? Enter(Session session, Seat seat)
    {
        if (session.Master.Peer is not null)
        {
            return Refusal.SessionFull;
        }

        if (IsOwnerFull(seat))
        {
            return Refusal.RelayFull;
        }

        if (session.Key.Name is null)
        {
            _listed.Remove(session.Key);
        }

        Place(seat, session, RelayLimits.MasterIndex + 1);
        Introduce(seat, session.Master);
        Introduce(session.Master, seat);
        return null;
    }

    // Data for a session that has just ended is no offence: the news may still be on its way to the sender.
    private bool Forward(Seat seat, NoticeKind kind, int target, byte[]? data)
    {
        lock (_gate)
        {
            if (!seat.HasAsked || data is not { Length: <= RelayLimits.MaxPayloadBytes })
            {
                return false;
            }

            if (kind == NoticeKind.Record)
            {
                seat.Record = data;
            }

            seat.Peer?.Deliver(new Notice(kind, seat.Index) { Target = target, Data = data });
            return true;
        }
    }
}
