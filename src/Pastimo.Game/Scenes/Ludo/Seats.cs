using Pastimo.Ludo.Round;

namespace Pastimo.Scenes.Ludo;

/// <summary>Where the seats lie: clockwise from the top right, each a quarter turn after the one before.</summary>
internal static class Seats
{
    public static IEnumerable<int> All => Enumerable.Range(0, RoundController.SeatCount);

    /// <summary>Turns a point of seat 0's quarter, about the middle, into another seat's.</summary>
    public static Vector2 Turn(Vector2 point, int seat) => seat == 0 ? point : Turn(new Vector2(point.Y, -point.X), seat - 1);

    /// <summary>The signs of the seat's corner: (1, 1) for the top right.</summary>
    public static Vector2 Corner(int seat) => Turn(Vector2.One, seat);

    public static Color ColorOf(int seat) => LudoScene.Colors.ColorSchemes[seat].CellColor;
}
