namespace Pastimo.Pastimo;

/// <summary>Who a match is played against, and how.</summary>
public enum GameModeType
{
    None = 0,
    Bot = 1,
    Network = 2,
    Bluetooth = 3,
    FriendOneDevice = 4,
    FriendNetwork = 5,

    /// <summary>The menu entry that leads to the two friend modes.</summary>
    Friend = 6,

    /// <summary>A bot that stands in for an online opponent.</summary>
    NetworkBot = 7,
}
