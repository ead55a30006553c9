using Pastimo.Extensions;
using Pastimo.TicTacToe.Services.Network;

namespace Pastimo.Pastimo;

/// <summary>Choosing between the two seats.</summary>
public static class PlayerNumberExtension
{
    public static PlayerNumber OtherPlayer(this PlayerNumber player) => player switch
    {
        PlayerNumber.Player1 => PlayerNumber.Player2,
        PlayerNumber.Player2 or PlayerNumber.None => PlayerNumber.Player1,
        _ => throw new ArgumentOutOfRangeException(nameof(player), player, null),
    };

    public static PlayerNumber GetRandom() => (PlayerNumber)Rnd.Random(1, 3);

    /// <summary>This device's side online, from its own record and the peer's: the higher draw moves first.</summary>
    /// <param name="defaultPlayer">Settles a tie: the device's index in the session, which is always 1 on one and 2 on the other.</param>
    public static PlayerNumber GetNumberFromPlayerData(PlayerData[] players, PlayerNumber defaultPlayer) =>
        players[0].RandomValue.CompareTo(players[1].RandomValue) switch
        {
            > 0 => PlayerNumber.Player1,
            < 0 => PlayerNumber.Player2,
            _ => defaultPlayer,
        };
}
