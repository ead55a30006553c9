namespace Pastimo.TicTacToe;

/// <summary>The direction of a winning run.</summary>
public enum Line
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,

    /// <summary>Rises to the right.</summary>
    LeftUpDiagonal = 3,

    /// <summary>Falls to the right.</summary>
    LeftDownDiagonal = 4,
}
