namespace Pastimo.Platform.AppPlatform;

/// <summary>Takes usage events. Until collection is switched on it drops them.</summary>
public interface IAnalyticsSink
{
    void StartCollecting();

    void Record(string name, params IReadOnlyList<EventParameter> parameters);
}
