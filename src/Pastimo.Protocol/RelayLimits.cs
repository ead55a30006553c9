namespace Pastimo.Protocol;

/// <summary>The bounds that every relay and every client keep to.</summary>
public static class RelayLimits
{
    public const int PlayersPerSession = 2;
    public const int MasterIndex = 1;

    /// <summary>The longest message and the longest player record.</summary>
    public const int MaxPayloadBytes = 500;

    /// <summary>The longest application id, region, session name, property key and property text.</summary>
    public const int MaxTextLength = 64;

    public const int MaxProperties = 8;
}
