/*
 * Holds the keys that AnalyticsService pairs with values when it builds an event. Keys used
 * together in one event must differ, because they become the keys of one dictionary.
 */
namespace Pastimo.Systems.Services.Analytics;

/// <summary>The names of the usage events' parameters.</summary>
public static class AnalyticsParameters
{
    public const string LaunchCount = "launch_count";
    public const string InstallCount = "install_count";
    public const string Difficulty = "difficulty";
    public const string RoundId = "round_id";
    public const string GameMode = "game_mode";
    public const string Field = "field";
    public const string WinStatus = "win_status";
    public const string GameTime = "game_time";
    public const string Placement = "placement";
    public const string AHBotOrDevice = "ah_bot_or_device";
    /// <summary>
    /// Goes out only with matches against a bot, next to the "bot" value of the key above.
    /// </summary>
    public const string AHBotDifficulty = "ah_bot_difficulty";
    public const string AHWinLose = "ah_win_lose";
    public const string LevelNumber = "level_number";
}
