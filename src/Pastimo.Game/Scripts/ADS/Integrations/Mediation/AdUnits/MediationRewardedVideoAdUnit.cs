/*
 * Loads and shows rewarded videos, holding the caller's callback in _resultAction until a result
 * arrives. The reward event delivers Completed and a failed display delivers Error, both through
 * InvokeEndAction, which also requests the next video. Closing the video delivers nothing and just
 * clears the showing flag.
 */
using Pastimo.Platform.Ads;

namespace Pastimo.ADS.Integrations.Mediation.AdUnits;

/// <summary>The rewarded video. One that is closed before its reward has no result at all.</summary>
public sealed class MediationRewardedVideoAdUnit(IRewardedAds videos, AdUnitIds ids)
    : MediationFullScreenAdUnit(videos, ids, "RewardedVideo")
{
    /// <summary>
    /// Stays set when a video is closed without a reward; the next TryShow replaces it.
    /// </summary>
    private Action<RewardedVideoResult>? _resultAction;

    public override void Initialize()
    {
        base.Initialize();
        // The reward event exists for this format alone, so it is subscribed here and not in the
        // shared base class.
        videos.Rewarded += OnRewarded;
    }

    public override void Retire()
    {
        base.Retire();
        videos.Rewarded -= OnRewarded;
    }

    public override bool TryLoad()
    {
        if (IsLoaded())
        {
            Log("Rewarded Video is already loaded. Skip load request.");
            return false;
        }

        Log("Loading Rewarded Video...");
        RequestLoad();
        return true;
    }

    /// <param name="placement">Not passed on: the provider serves the same videos everywhere.</param>
    public bool TryShow(RewardPlacementType placement, Action<RewardedVideoResult> callback)
    {
        _resultAction = callback;
        if (!IsLoaded())
        {
            Log("Rewarded Video is not loaded. Skip show.");
            return false;
        }

        RequestShow();
        return true;
    }

    public void InvokeEndAction(RewardedVideoResult result)
    {
        // Taking the callback out of the field first means that one video cannot pay out twice,
        // even if the provider reports a second result.
        var resultAction = _resultAction;
        _resultAction = null;
        resultAction?.Invoke(result);
        IsShowing = false;
        TryLoad();
    }

    protected override void OnLoaded(AdDetails ad)
    {
        Log($"OnRewardedVideoAdReady info: {ad}");
        base.OnLoaded(ad);
    }

    protected override void OnHidden(AdDetails ad)
    {
        Log($"OnRewardedVideoAdClosed info: {ad}");
        IsShowing = false;
    }

    protected override void OnDisplayFailed(AdFailure failure, AdDetails ad) => InvokeEndAction(RewardedVideoResult.Error);

    // This load is the only one that follows a video that was closed early.
    protected override void OnRevenuePaid(AdDetails ad)
    {
        base.OnRevenuePaid(ad);
        TryLoad();
    }

    private void OnRewarded(AdReward reward, AdDetails ad)
    {
        Log($"OnRewardedVideoAdRewarded placement: {ad.Placement} info: {ad}");
        // The result is given on the reward event and does not wait for the video to close.
        InvokeEndAction(RewardedVideoResult.Completed);
    }
}
