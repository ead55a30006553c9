namespace Pastimo.Platform.Ads;

/// <summary>Loading, which is the same for every format of house ad: take the next promo.</summary>
internal abstract class HouseAdFormat(PromoRotation promos) : IAdFormat
{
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
}
