namespace Pastimo.Platform.Ads;

/// <summary>A house ad that takes the screen and suspends the app meanwhile, as a full-screen ad does on a phone.</summary>
internal class HouseFullScreenAds(PromoRotation promos, IFullScreenLook look) : HouseAdFormat(promos), IFullScreenAds
{
    public event Action<AdDetails>? Displayed;

    public event Action<AdDetails>? Hidden;

    public event Action<AdFailure, AdDetails>? DisplayFailed;

    public event Action<AdDetails>? RevenuePaid;

    public bool IsReady(string unitId) => LoadedAd is not null;

    public override void Show(string unitId)
    {
        if (ShowableAd() is not { } ad)
        {
            DisplayFailed?.Invoke(new AdFailure("No ad is loaded."), new AdDetails(unitId, Creative: ""));
        }
        else if (App.Current.IsSuspended)
        {
            DisplayFailed?.Invoke(new AdFailure("Something else has the screen."), ad);
        }
        else
        {
            LoadedAd = null;
            RunAsync(ad).Forget();
        }
    }

    /// <summary>Everything between the ad's appearing and the game's getting the screen back.</summary>
    protected virtual async Task PlayAsync(AdDetails ad, Task closeRequested)
    {
        await closeRequested;
        await look.HideAsync();
    }

    private async Task RunAsync(AdDetails ad)
    {
        App.Current.Suspend();
        try
        {
            var closeRequested = look.ShowAsync(ad.Creative);
            Displayed?.Invoke(ad);
            RevenuePaid?.Invoke(ad);
            await PlayAsync(ad, closeRequested);
        }
        finally
        {
            App.Current.Resume();
            Hidden?.Invoke(ad);
        }
    }
}
