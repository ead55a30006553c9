namespace Pastimo.ADS;

/// <summary>What a rewarded video is watched for. Analytics reports these names letter for letter.</summary>
public enum RewardPlacementType
{
    None = 0,
    DefaultRewardedVideo = 1,
    profile_screen = 2,
    ws_skip_level = 3,
}
