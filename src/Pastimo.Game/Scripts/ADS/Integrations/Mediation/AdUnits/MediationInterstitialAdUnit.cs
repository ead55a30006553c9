/*
 * Loads and shows interstitials one at a time, holding the end action of the ad on screen in
 * _endAction. Closing, a failed display and Retire all hand that action its result through
 * RunEndAction; the first two then request the next ad. A refused show answers its own action at
 * once and leaves the stored one alone.
 */
using Pastimo.Platform.Ads;

namespace Pastimo.ADS.Integrations.Mediation.AdUnits;

/// <summary>The interstitial. Every end action that it is given runs exactly once, with whether the ad was shown.</summary>
public sealed class MediationInterstitialAdUnit(IFullScreenAds ads, AdUnitIds ids) : MediationFullScreenAdUnit(ads, ids, "Interstitial")
{
    private Action<bool>? _endAction;

    /// <summary>
    /// Null means that the unit is free to load or show.
    /// </summary>
    private string? BusyState => IsLoading ? "loading" : IsShowing ? "showing" : null;

    public override void Retire()
    {
        base.Retire();
        // No event will reach this unit any more, and a game may be waiting to go on.
        RunEndAction(shown: false);
    }

    public override bool TryLoad()
    {
        if (BusyState is { } state)
        {
            Log($"Interstitial is {state} now. Skip load request.");
            return false;
        }

        if (IsLoaded())
        {
            Log("Interstitial is already loaded. Skip load request.");
            return false;
        }

        Log("Load Interstitial.");
        RequestLoad();
        return true;
    }

    public bool TryShow(Action<bool> endAction)
    {
        if (BusyState is null && IsLoaded())
        {
            _endAction = endAction;
            RequestShow();
            return true;
        }

        Log(BusyState is { } state ? $"Interstitial is {state} now. Skip show request." : "Interstitial is not loaded. Skip show.");
        endAction(false);
        // A refusal is used to get an ad ready for next time. TryLoad itself turns the request
        // down if a load is already running.
        if (!IsShowing)
        {
            TryLoad();
        }

        return false;
    }

    public void InvokeEndAction(bool shown)
    {
        // The action runs while IsShowing is still set, so a show requested from inside it is
        // refused. The flag must be cleared before TryLoad, which would otherwise skip the load as
        // "showing".
        RunEndAction(shown);
        IsShowing = false;
        TryLoad();
    }

    protected override void OnLoaded(AdDetails ad)
    {
        Log($"OnInterstitialLoadedEvent info: {ad}");
        base.OnLoaded(ad);
    }

    protected override void OnHidden(AdDetails ad)
    {
        Log($"OnInterstitialHiddenEvent info: {ad}");
        InvokeEndAction(shown: true);
    }

    protected override void OnDisplayFailed(AdFailure failure, AdDetails ad)
    {
        Log($"OnInterstitialAdShowFailed error: {failure.Message}; info {ad}");
        InvokeEndAction(shown: false);
    }

    private void RunEndAction(bool shown)
    {
        // The field is emptied before the call, so a later event or Retire finds nothing left to
        // run.
        var endAction = _endAction;
        _endAction = null;
        endAction?.Invoke(shown);
    }
}
