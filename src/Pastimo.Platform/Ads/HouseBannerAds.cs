namespace Pastimo.Platform.Ads;

/// <summary>The house banner, which moves on to another promo every half minute.</summary>
internal sealed class HouseBannerAds : HouseAdFormat, IBannerAds
{
    private const float ReloadSeconds = 30;

    private readonly IBannerLook _look;
    private readonly Renewable _reload = new();
    private bool _isCreated;

    public HouseBannerAds(PromoRotation promos, IBannerLook look)
        : base(promos)
    {
        _look = look;
        look.Clicked += () => Clicked?.Invoke(LoadedAd!);
    }

    public event Action<AdDetails>? Clicked;

    public void Create(string unitId) => _isCreated = true;

    public override void Show(string unitId)
    {
        if (_isCreated && LoadedAd is { } ad)
        {
            _look.Show(ad.Creative);
            ReloadLater(unitId, _reload.Renew()).Forget();
        }
    }

    public void Hide(string unitId)
    {
        _reload.Cancel();
        _look.Hide();
    }

    public Rect AreaOf(string unitId) => _look.Area;

    private async Task ReloadLater(string unitId, CancellationToken token)
    {
        await Wait.Seconds(ReloadSeconds, token);
        Load(unitId);
    }
}
