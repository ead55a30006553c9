namespace Pastimo.Platform.Ads;

/// <summary>Supplies ads in three formats. Every event is raised on the frame loop.</summary>
public interface IAdProvider
{
    /// <summary>Raised after each <see cref="Start"/>, once ads can be loaded.</summary>
    event Action? Started;

    IFullScreenAds Interstitials { get; }

    IRewardedAds RewardedVideos { get; }

    IBannerAds Banners { get; }

    void Start();
}
