namespace Pastimo.Platform.Ads;

/// <summary>The promos that there are, by name, and how each format shows one.</summary>
public sealed record HouseAdLooks(IReadOnlyList<string> Promos, IBannerLook Banner, IFullScreenLook Interstitial, IVideoLook Video);
