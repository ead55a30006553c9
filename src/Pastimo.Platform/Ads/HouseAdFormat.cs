namespace Pastimo.Platform.Ads;

/// <summary>Loading, which is the same for every format of house ad: take the next promo.</summary>
internal abstract class HouseAdFormat(PromoRotation promos) : IAdFormat
{
    protected PromoRotation Promos => promos;

    public event Action<AdDetails>? Loaded;

    public event Action<AdFailure>? LoadFailed;

    protected AdDetails? LoadedAd { get; set; }

    public void Load(string unitId)
    {
        if (promos.Next() is { } promo)
        {
            LoadedAd = new AdDetails(unitId, promo);
            Loaded?.Invoke(LoadedAd);
        }
        else
        {
            LoadFailed?.Invoke(new AdFailure("There is no promo to show."));
        }
    }

    public abstract void Show(string unitId);

    /// <summary>The loaded ad, unless it is for the game now being played: that one gives way to the next promo.</summary>
    protected AdDetails? ShowableAd()
    {
        if (LoadedAd is { } ad && promos.IsPlaying(ad.Creative))
        {
            LoadedAd = promos.Next() is { } promo ? ad with { Creative = promo } : null;
        }

        return LoadedAd;
    }
}
