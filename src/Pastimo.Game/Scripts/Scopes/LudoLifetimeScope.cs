/*
 * Registers the three settings objects it is given and the analytics service it makes itself, then
 * has the resolver inject that service after the build.
 */
using Pastimo.Ludo.Analytics;
using Pastimo.Ludo.Dice;
using Pastimo.Ludo.Players.Bot;
using Pastimo.Ludo.Round;

namespace Pastimo.Scopes;

/// <summary>Ludo's scope: its analytics, and the colours, dice and bots of its matches.</summary>
public sealed class LudoLifetimeScope(ColorSettings colorSettings, ChancesSettings chancesSettings, BotSettings botSettings) : Scope
{
    private readonly ColorSettings _colorSettings = colorSettings;
    private readonly ChancesSettings _chancesSettings = chancesSettings;
    private readonly BotSettings _botSettings = botSettings;
    /// <summary>
    /// Made with new, outside the container, so its dependencies have to come from the AfterBuild
    /// step.
    /// </summary>
    private readonly LudoAnalyticsService _ludoAnalytics = new();

    protected override void Configure(ScopeBuilder builder) => builder
        .Instance(_ludoAnalytics)
        .Instance(_colorSettings)
        .Instance(_chancesSettings)
        .Instance(_botSettings)
        .AfterBuild(resolver => resolver.Inject(_ludoAnalytics));
}
