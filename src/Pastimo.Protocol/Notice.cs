namespace Pastimo.Protocol;

/// <summary>One thing that the relay tells a client. A client's notices arrive in the order in which things happened.</summary>
/// <param name="Player">The index of the player it is about or from. The relay stamps it; no client can choose it.</param>
public sealed record Notice(NoticeKind Kind, int Player = 0)
{
    public string? Session { get; init; }

    public Refusal? Reason { get; init; }

    /// <summary>What a message is addressed to. It means something to the clients only.</summary>
    public int Target { get; init; }

    public byte[]? Data { get; init; }
}
