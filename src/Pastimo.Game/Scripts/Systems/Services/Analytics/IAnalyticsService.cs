/*
 * AnalyticsService initializes a backend before sending to it, and picks it by the bits of
 * AnalyticsType.
 */
namespace Pastimo.Systems.Services.Analytics;

/// <summary>One backend behind <see cref="AnalyticsService"/>.</summary>
public interface IAnalyticsService
{
    AnalyticsType AnalyticsType { get; }

    void Initialize();

    void CustomEvent(string name);

    void CustomEvent(string name, IReadOnlyDictionary<string, object> data);
}
