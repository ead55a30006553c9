namespace Pastimo.Platform.Ads;

/// <summary>The strip of advertising at the bottom centre of the screen.</summary>
public interface IBannerAds : IAdFormat
{
    event Action<AdDetails>? Clicked;

    void Create(string unitId);

    void Hide(string unitId);
}
