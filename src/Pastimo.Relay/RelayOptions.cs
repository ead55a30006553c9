namespace Pastimo.Relay;

/// <summary>What an operator can set, in the configuration section "Relay".</summary>
public sealed record RelayOptions
{
    public int MaxSessions { get; init; } = 5000;

    /// <summary>The connections that may wait for a seat at once. They are counted apart from the seats.</summary>
    public int WaitingConnections { get; init; } = 1000;

    /// <summary>The connections that one address (for IPv6, a /64) may hold open at once, and the seats among them.</summary>
    public int ConnectionsPerAddress { get; init; } = 32;

    public int SeatsPerAddress { get; init; } = 16;

    /// <summary>How long a connection may go without a seat: before it is seated, once it is refused, or after its session.</summary>
    public double SeatSeconds { get; init; } = 10;

    /// <summary>How long a TCP connection may wait to send a request, both when it is new and between requests.</summary>
    public double RequestSeconds { get; init; } = 10;

    /// <summary>The calls that one connection may make in a row, and how many more it earns each second.</summary>
    public int CallBurst { get; init; } = 30;

    public int CallsPerSecond { get; init; } = 10;

    /// <summary>The named joins that one address may make in a row, and the seconds it waits for each further one.</summary>
    public int NamedJoinBurst { get; init; } = 20;

    public double NamedJoinSeconds { get; init; } = 3;

    /// <summary>Takes a client's address from the X-Forwarded-For header of a proxy on this machine.</summary>
    public bool BehindProxy { get; init; }
}
