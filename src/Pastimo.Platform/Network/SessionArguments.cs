using Pastimo.Protocol;

namespace Pastimo.Platform.Network;

/// <summary>What a <see cref="SessionRunner"/> is started with.</summary>
public sealed record SessionArguments
{
    public SessionMode Mode { get; init; }

    /// <summary>The session to join or make. Without a name, a session with equal properties is found or made.</summary>
    public string? Name { get; init; }

    public int PlayerCount { get; init; }

    public IReadOnlyDictionary<string, PropertyValue> Properties { get; init; } = new Dictionary<string, PropertyValue>();

    public SessionScene? Scene { get; init; }

    public NetworkSettings Settings { get; init; } = NetworkSettings.Default;
}
