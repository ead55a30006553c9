using System.Net;
using System.Threading.RateLimiting;

namespace Pastimo.Relay;

/// <summary>Rations named joins per address. A room's code is its only key, so trying codes in bulk must not pay.</summary>
internal sealed class GuessBrake(RelayOptions options) : IDisposable
{
    private readonly PartitionedRateLimiter<IPAddress> _limiter = PartitionedRateLimiter.Create<IPAddress, IPAddress>(network =>
        RateLimitPartition.GetTokenBucketLimiter(network, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = options.NamedJoinBurst,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = TimeSpan.FromSeconds(options.NamedJoinSeconds),
        }));

    /// <param name="network">The caller's address as <see cref="ClientNetwork"/> counts it.</param>
    public bool TryGuess(IPAddress network) => _limiter.AttemptAcquire(network).IsAcquired;

    public void Dispose() => _limiter.Dispose();
}
