/*
 * Lists the channels by which CustomLogger caches its instances; a member's name is printed in the
 * prefix, so renaming one changes the logged text.
 */
namespace Pastimo.Systems.Log;

/// <summary>The log's channels. Only the name reaches the output.</summary>
public enum LogLayer
{
    Development = 0,
    Bot = 1,
    Cloud = 2,
    Matchmaking = 3,
    Rewards = 4,
    Debug = 5,
    Server = 6,
    Service = 7,
    Customization = 8,
    Input = 9,
    SceneLoader = 10,
    Analytics = 11,
    Persistent = 12,
    Attribution = 13,
    InGameOffers = 14,
    Environment = 15,
    /// <summary>
    /// The numbering passes over 16.
    /// </summary>
    Migration = 17,
    RemoteConfig = 18,
    Notification = 19,
    Advertising = 20,
    WaterSorter = 21,
    Ludo = 22,
}
