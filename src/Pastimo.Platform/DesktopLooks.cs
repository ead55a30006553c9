using Pastimo.Platform.Ads;
using Pastimo.Platform.Consent;
using Pastimo.Platform.Sharing;

namespace Pastimo.Platform;

/// <summary>What the desktop providers put on the screen. They hold the logic; the game draws it in its own theme.</summary>
public sealed record DesktopLooks(IConsentForm ConsentForm, HouseAdLooks Ads, IShareConfirmation ShareConfirmation);
