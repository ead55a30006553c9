/*
 * Adapts the backend interface to the sink: starting, plain events and events with parameters each
 * become one sink call, with values converted on the way.
 */
using Pastimo.Platform.AppPlatform;

namespace Pastimo.Systems.Services.Analytics;

/// <summary>Forwards events to the app platform. Only doubles and 64-bit integers arrive there as numbers.</summary>
public sealed class PlatformAnalyticsService(IAnalyticsSink sink) : IAnalyticsService
{
    public AnalyticsType AnalyticsType => AnalyticsType.AppPlatform;

    public void Initialize() => sink.StartCollecting();

    public void CustomEvent(string name) => sink.Record(name);

    public void CustomEvent(string name, IReadOnlyDictionary<string, object> data) => sink.Record(name, CreateParameterArray(data));

    /// <summary>
    /// The match is on the exact runtime type, so an int isn't widened to long: level number 7
    /// arrives as the text "7", while the double game time stays a number.
    /// </summary>
    private static EventParameter[] CreateParameterArray(IReadOnlyDictionary<string, object> data) =>
    [
        .. data.Select(pair => pair.Value switch
        {
            double number => new EventParameter(pair.Key, number),
            long integer => new EventParameter(pair.Key, integer),
            var other => new EventParameter(pair.Key, $"{other}"),
        }),
    ];
}
