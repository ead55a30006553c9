/*
 * Takes a banner through creation, loading and display. Show merely creates it and requests a
 * load; the provider's loaded event then leads to OnLoaded, which displays it and reports true,
 * while Hide reports false. The loading and showing flags of the base class decide whether a
 * request is passed on.
 */
using Pastimo.Platform.Ads;

namespace Pastimo.ADS.Integrations.Mediation.AdUnits;

/// <summary>The banner, which appears as soon as it has loaded.</summary>
public sealed class MediationBannerAdUnit(IBannerAds banners, AdUnitIds ids, Action<bool> bannerStateChanged)
    : MediationAdUnit(banners, ids, "*** MediationBannerAdUnit *** ")
{
    public bool IsDisplayed => IsShowing;

    public override void Initialize()
    {
        base.Initialize();
        banners.Clicked += OnClicked;
    }

    public override void Retire()
    {
        base.Retire();
        banners.Clicked -= OnClicked;
        // Hiding still works after the handlers are gone, because it relies on the flag and a
        // direct call, not on an event.
        Hide();
    }

    public void Show()
    {
        Log("Show");
        // A banner that is loading or displayed must not be created a second time.
        if (IsShowing || IsLoading)
        {
            return;
        }

        Log("Create Banner");
        banners.Create(AdUnitId);
        Log("Show:: Load Banner");
        RequestLoad();
    }

    public void Hide()
    {
        if (IsShowing)
        {
            banners.Hide(AdUnitId);
            IsShowing = false;
            bannerStateChanged(false);
        }
    }

    public Rect GetRect() => banners.AreaOf(AdUnitId);

    protected override void OnLoaded(AdDetails ad)
    {
        Log("BannerOnAdLoadedEvent");
        base.OnLoaded(ad);
        RequestShow();
        bannerStateChanged(true);
    }

    protected override void OnLoadFailed(AdFailure failure)
    {
        Log($"BannerOnAdLoadFailedEvent {failure.Message}");
        base.OnLoadFailed(failure);
        IsShowing = false;
    }

    private void OnClicked(AdDetails ad) => Log("BannerOnAdClickedEvent");
}
