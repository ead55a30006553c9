namespace Pastimo.Protocol;

/// <summary>Asks for a seat: in the session of that name or, without a name, beside a player with equal properties.</summary>
public sealed record JoinRequest(string AppId, string Region, string? Name, IReadOnlyDictionary<string, PropertyValue> Properties)
{
    /// <summary>Leaves the name out: it is a room's only key, and must not reach a log.</summary>
    public override string ToString() => nameof(JoinRequest);
}
