using Pastimo.Systems.Services;

namespace Pastimo.ADS.Integrations;

/// <summary>All that the games know of ads.</summary>
public interface IAdsIntegration : IAsyncService
{
    bool IsBannerDisplayed { get; }

    /// <summary>Raised with whether the banner is now displayed.</summary>
    Action<bool>? BannerStateChanged { get; set; }

    /// <returns>Whether a load was requested.</returns>
    bool TryLoadRewardedVideo();

    /// <returns>Whether a load was requested.</returns>
    bool TryLoadInterstitial();

    bool IsRewardedVideoLoaded();

    bool IsInterstitialLoaded();

    /// <summary>The callback runs only for a completed reward, so nothing may wait for it.</summary>
    /// <returns>Whether a video was started.</returns>
    bool ShowRewardedVideo(RewardPlacementType placement, Action<RewardedVideoResult>? callback);

    /// <summary>The callback runs exactly once: at once when nothing is shown, otherwise when the ad ends.</summary>
    /// <returns>Whether an interstitial was started.</returns>
    bool ShowInterstitial(Action? endCallback = null);

    void ShowBanner();

    void HideBanner();
}
