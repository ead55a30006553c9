using System.Net;
using System.Net.Sockets;
using System.Threading.RateLimiting;

namespace Pastimo.Relay;

/// <summary>Rations named joins per address. A room's code is its only key, so trying codes in bulk must not pay.</summary>
internal sealed class GuessBrake(RelayOptions options) : IDisposable
{
    private const int Ipv6NetworkBytes = 8;

    private readonly PartitionedRateLimiter<IPAddress> _limiter = PartitionedRateLimiter.Create<IPAddress, IPAddress>(network =>
        RateLimitPartition.GetTokenBucketLimiter(network, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = options.NamedJoinBurst,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromSeconds(options.NamedJoinSeconds),
        }));

    public bool TryGuess(IPAddress? address) => _limiter.AttemptAcquire(NetworkOf(address ?? IPAddress.None)).IsAcquired;

    public void Dispose() => _limiter.Dispose();

    // One IPv6 subscriber commands a whole /64, so that counts as one address.
    private static IPAddress NetworkOf(IPAddress address)
    {
        if (address.AddressFamily == AddressFamily.InterNetwork || address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4();
        }

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(Ipv6NetworkBytes).Clear();
        return new IPAddress(bytes);
    }
}
