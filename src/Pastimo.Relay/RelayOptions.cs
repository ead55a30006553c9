namespace Pastimo.Relay;

/// <summary>What an operator can set, in the configuration section "Relay".</summary>
public sealed record RelayOptions
{
    public int MaxSessions { get; init; } = 5000;

    /// <summary>The calls that one connection may make in a row, and how many more it earns each second.</summary>
    public int CallBurst { get; init; } = 30;

    public int CallsPerSecond { get; init; } = 10;

    /// <summary>The named joins that one address may make in a row, and the seconds it waits for each further one.</summary>
    public int NamedJoinBurst { get; init; } = 20;

    public double NamedJoinSeconds { get; init; } = 3;

    /// <summary>Takes a client's address from the X-Forwarded-For header of a proxy on this machine.</summary>
    public bool BehindProxy { get; init; }
}
