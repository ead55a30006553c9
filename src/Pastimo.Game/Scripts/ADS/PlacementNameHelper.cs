/*
 * Lower-cases the enum name by invariant rules, so DefaultRewardedVideo gives
 * "defaultrewardedvideo" whatever the device's language.
 */
namespace Pastimo.ADS;

/// <summary>Names reward placements.</summary>
public static class PlacementNameHelper
{
    public static string GetPlacementName(RewardPlacementType placement) => placement.ToString().ToLowerInvariant();
}
