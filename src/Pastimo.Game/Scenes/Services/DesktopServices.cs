using Pastimo.Platform;
using Pastimo.Platform.Ads;

namespace Pastimo.Scenes.Services;

/// <summary>The desktop providers of the outside services, dressed in the game's theme.</summary>
public static class DesktopServices
{
    /// <summary>A new set for one app. It touches no app until it is used.</summary>
    public static OutsideServices Create() => OutsideServices.Desktop(new DesktopLooks(
        new ConsentForm(),
        new HouseAdLooks(Promo.Names, Promo.Playing, new BannerLook(), new InterstitialLook(), new VideoLook()),
        new ShareConfirmation()));
}
