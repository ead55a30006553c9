namespace Pastimo.Platform.Network;

/// <summary>Where sessions are looked for. Players with different application ids or regions never meet.</summary>
public sealed record NetworkSettings
{
    /// <summary>The project-wide settings; a start takes a changed copy.</summary>
    public static NetworkSettings Default { get; } = new();

    public string Region { get; init; } = "world";

    /// <summary>The application id for sessions started by name.</summary>
    public string RoomAppId { get; init; } = "pastimo";

    /// <summary>The application id for matchmaking.</summary>
    public string MatchAppId { get; init; } = "pastimo";
}
