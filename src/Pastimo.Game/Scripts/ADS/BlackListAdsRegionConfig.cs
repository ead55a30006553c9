namespace Pastimo.ADS;

/// <summary>The regions in which no ad is ever shown.</summary>
public sealed class BlackListAdsRegionConfig(IReadOnlyList<string> regions)
{
    public bool IsContains(string? region) => regions.Contains(region);
}
