namespace Pastimo.Protocol;

/// <summary>One connection's place in a <see cref="SessionDirectory"/>. It can ask to join once.</summary>
/// <param name="deliver">Called under the directory's lock, so it must only queue the notice.</param>
public sealed class Seat(Action<Notice> deliver)
{
    internal bool HasAsked { get; set; }

    internal int Index { get; set; }

    internal Session? Session { get; set; }

    internal Seat? Peer { get; set; }

    internal byte[]? Record { get; set; }

    internal void Deliver(Notice notice) => deliver(notice);
}
