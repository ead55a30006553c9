namespace Pastimo.Protocol;

/// <summary>One connection's place in a <see cref="SessionDirectory"/>. It can ask to join once.</summary>
/// <param name="deliver">Called under the directory's lock, so it must only queue the notice.</param>
/// <param name="owner">Who answers for the seat, such as the client's address. Seats of one owner are rationed together.</param>
public sealed class Seat(Action<Notice> deliver, object? owner = null)
{
    internal object? Owner => owner;

    internal bool HasAsked { get; set; }

    internal int Index { get; set; }

    internal Session? Session { get; set; }

    internal Seat? Peer { get; set; }

    internal byte[]? Record { get; set; }

    internal void Deliver(Notice notice) => deliver(notice);
}
