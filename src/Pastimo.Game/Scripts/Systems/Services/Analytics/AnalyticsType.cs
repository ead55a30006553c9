namespace Pastimo.Systems.Services.Analytics;

/// <summary>A set of analytics backends.</summary>
[Flags]
public enum AnalyticsType
{
    None = 0,
    AppPlatform = 1,
}
