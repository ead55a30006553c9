namespace Pastimo.Platform.Ads;

/// <summary>Serves promos for the app's own games. It needs no network and answers at once.</summary>
public sealed class HouseAdProvider : IAdProvider
{
    public HouseAdProvider(HouseAdLooks looks)
    {
        var promos = new PromoRotation(looks.Promos, looks.Playing);
        Interstitials = new HouseFullScreenAds(promos, looks.Interstitial);
        RewardedVideos = new HouseRewardedAds(promos, looks.Video);
        Banners = new HouseBannerAds(promos, looks.Banner);
    }

    public event Action? Started;

    public IFullScreenAds Interstitials { get; }

    public IRewardedAds RewardedVideos { get; }

    public IBannerAds Banners { get; }

    public void Start() => Started?.Invoke();
}
