namespace Pastimo.Platform.Ads;

/// <summary>The house banner, which moves on to another promo every half minute.</summary>
internal sealed class HouseBannerAds : HouseAdFormat, IBannerAds
{
    private const float ReloadSeconds = 30;

    private readonly IBannerLook _look;
    private readonly Renewable _reload = new();
    private bool _isCreated;
    private AdDetails? _shown;

    public HouseBannerAds(PromoRotation promos, IBannerLook look)
        : base(promos)
    {
        _look = look;
        look.Clicked += () => Clicked?.Invoke(LoadedAd!);
    }

    public event Action<AdDetails>? Clicked;

    public void Create(string unitId)
    {
        if (!_isCreated)
        {
            App.Stage.SceneActivated += _ => MoveOnFromPlayedGame(unitId);
        }

        _isCreated = true;
    }

    public override void Show(string unitId)
    {
        if (_isCreated && ShowableAd() is { } ad)
        {
            _shown = ad;
            _look.Show(ad.Creative);
            ReloadLater(unitId, _reload.Renew()).Forget();
        }
    }

    public void Hide(string unitId)
    {
        _reload.Cancel();
        _shown = null;
        _look.Hide();
    }

    public Rect AreaOf(string unitId) => _look.Area;

    // A banner that was fine in the last scene may be for the game that has just been opened.
    private void MoveOnFromPlayedGame(string unitId)
    {
        if (_shown is { } ad && Promos.IsPlaying(ad.Creative))
        {
            Load(unitId);
        }
    }

    private async Task ReloadLater(string unitId, CancellationToken token)
    {
        await Wait.Seconds(ReloadSeconds, token);
        Load(unitId);
    }
}
