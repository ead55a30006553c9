namespace Pastimo.TicTacToe;

/// <summary>What a cell holds. A mark has the number of the player who makes it, and crosses move first.</summary>
public enum CellType
{
    None = 0,
    Crosses = 1,
    Noughts = 2,
}
