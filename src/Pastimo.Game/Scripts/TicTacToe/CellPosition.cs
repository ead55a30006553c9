namespace Pastimo.TicTacToe;

/// <summary>A cell's column and row, counted from the board's bottom left.</summary>
public record struct CellPosition(int X, int Y)
{
    // Fields, because the record format that carries an online move stores fields.
    public int X = X;
    public int Y = Y;

    public override readonly string ToString() => $"({X}, {Y})";
}
