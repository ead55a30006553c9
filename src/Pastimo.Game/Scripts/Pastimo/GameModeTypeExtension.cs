/*
 * Groups the match modes under shared labels; NetworkBot counts as a bot here, not as an online
 * match.
 */
namespace Pastimo.Pastimo;

/// <summary>How analytics names the match modes.</summary>
public static class GameModeTypeExtension
{
    public static string ToAnalyticsParam(this GameModeType mode) => mode switch
    {
        GameModeType.Bot or GameModeType.NetworkBot => "bot",
        GameModeType.Network => "online",
        GameModeType.FriendOneDevice or GameModeType.FriendNetwork => "2p",
        _ => "",
    };
}
