using Pastimo.ADS;

namespace Pastimo.Global.Configs;

/// <summary>The addresses and identifiers that belong to a release rather than to the code.</summary>
public sealed record AppSettings(
    string PrivacyPolicyAddress,
    string PrivacyPolicyRuAddress,
    string OurGamesAddress,
    string RelayAddress,
    string NetworkAppId,
    AdUnitIds BannerAdUnit,
    AdUnitIds InterstitialAdUnit,
    AdUnitIds RewardedVideoAdUnit,
    IReadOnlyList<string> BlackListAdsRegions)
{
    public static AppSettings Load() => Load(App.Assets);

    public static AppSettings Load(AssetLibrary assets) => assets.Json<AppSettings>("settings.json");
}
