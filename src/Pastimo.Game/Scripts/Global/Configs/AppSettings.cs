using Pastimo.ADS;

namespace Pastimo.Global.Configs;

/// <summary>The addresses and identifiers that belong to a release rather than to the code.</summary>
public sealed record AppSettings(
    string PrivacyPolicyAddress,
    string PrivacyPolicyRuAddress,
    string OurGamesAddress,
    AdUnitIds BannerAdUnit,
    AdUnitIds InterstitialAdUnit,
    AdUnitIds RewardedVideoAdUnit,
    IReadOnlyList<string> BlackListAdsRegions)
{
    public static AppSettings Load() => App.Assets.Json<AppSettings>("settings.json");
}
