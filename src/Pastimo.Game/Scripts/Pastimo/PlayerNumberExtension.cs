using Pastimo.Extensions;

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
}
