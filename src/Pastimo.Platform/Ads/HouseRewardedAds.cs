namespace Pastimo.Platform.Ads;

/// <summary>The house video: five seconds of promo, and no reward for closing it earlier.</summary>
internal sealed class HouseRewardedAds(PromoRotation promos, IVideoLook video) : HouseFullScreenAds(promos, video), IRewardedAds
{
    private const float VideoSeconds = 5;

    public event Action<AdReward, AdDetails>? Rewarded;

    protected override async Task PlayAsync(AdDetails ad, Task closeRequested)
    {
        var wasWatched = await WatchAsync(closeRequested);
        await base.PlayAsync(ad, closeRequested);

        // Before the app resumes, so that the save made at that moment holds the reward.
        if (wasWatched)
        {
            Rewarded?.Invoke(new AdReward("video", 1), ad);
        }
    }

    private async Task<bool> WatchAsync(Task closeRequested)
    {
        var played = 0f;
        video.ShowProgress(played, VideoSeconds);
        while (played < VideoSeconds)
        {
            await Wait.NextFrame();
            if (closeRequested.IsCompleted)
            {
                return false;
            }

            played = Math.Min(played + App.Clock.RealDeltaTime, VideoSeconds);
            video.ShowProgress(played, VideoSeconds);
        }

        return true;
    }
}
