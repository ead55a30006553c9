/*
 * Sends one custom event when a match starts and another when it completes. Both go through Send,
 * which attaches no parameters and picks the AppPlatform analytics type. Construct must run first,
 * since the service is null until then.
 */
using Pastimo.Systems.Services.Analytics;

namespace Pastimo.Ludo.Analytics;

/// <summary>Reports the start and the end of a match.</summary>
public sealed class LudoAnalyticsService
{
    private AnalyticsService _analyticsService = null!;

    [Inject]
    public void Construct(AnalyticsService analyticsService) => _analyticsService = analyticsService;

    public void MatchStart() => Send(AnalyticsKeys.MatchLudoStart);

    public void MatchCompleted() => Send(AnalyticsKeys.MatchLudoFinish);

    private void Send(string name) => _analyticsService.CustomEvent(name, new Dictionary<string, object?>(), AnalyticsType.AppPlatform);

    /// <summary>The events' names.</summary>
    public static class AnalyticsKeys
    {
        public const string MatchLudoStart = "match_ludo_start";
        public const string MatchLudoFinish = "match_ludo_finish";
    }
}
