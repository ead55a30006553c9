namespace Pastimo.ADS.Integrations;

/// <summary>How a rewarded video ended.</summary>
public enum RewardedVideoResult
{
    None = 0,
    Completed = 1,
    Error = 2,
}
