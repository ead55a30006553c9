/*
 * Connects the provider events that interstitials and rewarded videos share to handlers, on top of
 * the loading and showing state of the base class. Derived classes decide when to load, and what a
 * closed ad or a failed display means. Initialize and Retire must stay mirror images, since a
 * handler left subscribed would go on answering ads that belong to a newer unit.
 */
using Pastimo.Platform.Ads;

namespace Pastimo.ADS.Integrations.Mediation.AdUnits;

/// <summary>What the interstitial and the rewarded video have in common.</summary>
/// <param name="format">The format's name in log lines.</param>
public abstract class MediationFullScreenAdUnit(IFullScreenAds fullScreenAds, AdUnitIds ids, string format)
    : MediationAdUnit(fullScreenAds, ids, MediationAdsService.LogPrefix)
{
    public override void Initialize()
    {
        base.Initialize();
        fullScreenAds.Displayed += OnDisplayed;
        fullScreenAds.Hidden += OnHidden;
        fullScreenAds.DisplayFailed += OnDisplayFailed;
        fullScreenAds.RevenuePaid += OnRevenuePaid;
    }

    public override void Retire()
    {
        base.Retire();
        fullScreenAds.Displayed -= OnDisplayed;
        fullScreenAds.Hidden -= OnHidden;
        fullScreenAds.DisplayFailed -= OnDisplayFailed;
        fullScreenAds.RevenuePaid -= OnRevenuePaid;
    }

    /// <returns>Whether a load was requested.</returns>
    public abstract bool TryLoad();

    /// <summary>
    /// Asks the provider on every call instead of keeping a flag. The format completes the log
    /// line, so an interstitial writes "IsInterstitialLoaded True".
    /// </summary>
    public bool IsLoaded()
    {
        var isLoaded = fullScreenAds.IsReady(AdUnitId);
        Log($"Is{format}Loaded {isLoaded}");
        return isLoaded;
    }

    protected override void OnLoadFailed(AdFailure failure)
    {
        Log($"On{format}AdLoadFailed error: {failure.Message}");
        base.OnLoadFailed(failure);
    }

    protected abstract void OnHidden(AdDetails ad);

    protected abstract void OnDisplayFailed(AdFailure failure, AdDetails ad);

    protected virtual void OnRevenuePaid(AdDetails ad) => Log($"On{format}AdRevenuePaid info: {ad}");

    private void OnDisplayed(AdDetails ad) => Log($"On{format}AdOpened info: {ad}");
}
