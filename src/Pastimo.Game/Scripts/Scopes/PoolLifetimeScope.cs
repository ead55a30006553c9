using Pastimo.Pool;
using Pastimo.Pool.Configs;

namespace Pastimo.Scopes;

/// <summary>The pool scene's scope: its tuning and its own input.</summary>
public sealed class PoolLifetimeScope(MainPollConfig mainPollConfig) : Scope
{
    private readonly MainPollConfig _mainPollConfig = mainPollConfig;

    protected override void Configure(ScopeBuilder builder) => builder.Instance(_mainPollConfig).EntryPoint<InputService>();
}
