namespace Pastimo.Platform.Ads;

/// <summary>Full-screen videos that earn a reward when watched to the end.</summary>
public interface IRewardedAds : IFullScreenAds
{
    event Action<AdReward, AdDetails>? Rewarded;
}
