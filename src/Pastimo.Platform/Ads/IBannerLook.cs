namespace Pastimo.Platform.Ads;

/// <summary>Draws a promo as a banner.</summary>
public interface IBannerLook
{
    event Action? Clicked;

    /// <summary>Where the banner lies, in logical pixels.</summary>
    Rect Area { get; }

    void Show(string promo);

    void Hide();
}
