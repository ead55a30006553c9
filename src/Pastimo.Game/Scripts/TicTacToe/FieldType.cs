namespace Pastimo.TicTacToe;

/// <summary>A board size. The value is the length of the board's side.</summary>
public enum FieldType
{
    None = 0,
    _3x3 = 3,
    _6x6 = 6,
    _10x10 = 10,
}
