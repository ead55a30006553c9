namespace Pastimo.Platform.Ads;

/// <summary>The strip of advertising at the bottom centre of the screen. It reloads by itself while it is shown.</summary>
public interface IBannerAds : IAdFormat
{
    event Action<AdDetails>? Clicked;

    void Create(string unitId);

    void Hide(string unitId);

    Rect AreaOf(string unitId);
}
