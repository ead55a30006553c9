using Pastimo.WaterSorter.Config;

namespace Pastimo.Scopes;

/// <summary>The scope for water sort's level editor: the levels and the colours.</summary>
public sealed class WaterSorterLevelEditorLifetimeScope(LevelsConfig levelsConfig, ColorsConfig colorsConfig) : Scope
{
    private readonly LevelsConfig _levelsConfig = levelsConfig;
    private readonly ColorsConfig _colorsConfig = colorsConfig;

    protected override void Configure(ScopeBuilder builder) => builder.Instance(_levelsConfig).Instance(_colorsConfig);
}
