/*
 * Hands the container two finished configs and, unlike the level editor's scope, also registers an
 * InputService, named by type and not passed in as an object.
 */
using Pastimo.WaterSorter.Auxiliary;
using Pastimo.WaterSorter.Config;

namespace Pastimo.Scopes;

/// <summary>Water sort's scope: its levels, its colours and its input.</summary>
public sealed class WaterSorterLifetimeScope(LevelsConfig levelsConfig, ColorsConfig colorsConfig) : Scope
{
    private readonly LevelsConfig _levelsConfig = levelsConfig;
    private readonly ColorsConfig _colorsConfig = colorsConfig;

    protected override void Configure(ScopeBuilder builder) =>
        builder.Instance(_levelsConfig).Instance(_colorsConfig).EntryPoint<InputService>();
}
