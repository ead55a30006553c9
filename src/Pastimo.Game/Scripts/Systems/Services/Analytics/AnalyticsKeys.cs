namespace Pastimo.Systems.Services.Analytics;

/// <summary>The names of the usage events. Some events share a name, and the backend tells them apart by their parameters.</summary>
public static class AnalyticsKeys
{
    public const string Launch = "launch";
    public const string Install = "install";
    public const string GameTTTStart = "game_ttt_start";
    public const string GameTTTFinish = "game_ttt_finish";
    public const string AdInterstitialVideo = "ad_interstitial_video";
    public const string AdRewardVideo = "ad_reward_video";
    public const string AHMatchStart = "ah_start_match";
    public const string AHMatchFinished = AHMatchStart;
    public const string WSLevelStarted = "ws_level_started";
    public const string WSLevelFinished = "ws_level_finished";
    public const string WSLevelFailed = "ws_level_failed";
    public const string WSLevelLeaved = WSLevelFinished;
    public const string LudoMatchStart = "match_ludo_start";
    public const string LudoMatchFinish = "match_ludo_finish";
}
