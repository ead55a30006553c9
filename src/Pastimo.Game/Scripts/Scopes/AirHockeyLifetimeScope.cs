/*
 * Registers the config passed to the constructor as a ready instance, so the container has nothing
 * to create.
 */
using Pastimo.AirHockey.Config;

namespace Pastimo.Scopes;

/// <summary>Air hockey's scope: its tuning.</summary>
public sealed class AirHockeyLifetimeScope(AirHockeyConfig airHockeyConfig) : Scope
{
    private readonly AirHockeyConfig _airHockeyConfig = airHockeyConfig;

    protected override void Configure(ScopeBuilder builder) => builder.Instance(_airHockeyConfig);
}
