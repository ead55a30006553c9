namespace Pastimo.Platform.Ads;

/// <summary>The promos that there are, by name, and how each format shows one.</summary>
/// <param name="Playing">The promo of the game on screen now, if any, which no ad shows.</param>
public sealed record HouseAdLooks(
    IReadOnlyList<string> Promos,
    Func<string?> Playing,
    IBannerLook Banner,
    IFullScreenLook Interstitial,
    IVideoLook Video);
