namespace Pastimo.TicTacToe;

/// <summary>Finds the run of marks that wins a game.</summary>
public static class WinRule
{
    /// <summary>The four directions, in the order in which they are tested.</summary>
    internal static readonly (Line Line, int StepX, int StepY)[] Directions =
    [
        (Line.Horizontal, 1, 0),
        (Line.Vertical, 0, 1),
        (Line.LeftUpDiagonal, 1, 1),
        (Line.LeftDownDiagonal, 1, -1),
    ];

    /// <summary>Tests the lines through a position. Of a run that is longer than it need be, the first cells count.</summary>
    public static (Line Line, CellPosition First, CellPosition Last)? Find(
        CellType[,] grid, CellPosition position, CellType mark, int winCount)
    {
        foreach (var (line, stepX, stepY) in Directions)
        {
            var (x, y) = position;
            while (grid.Has(x - stepX, y - stepY))
            {
                (x, y) = (x - stepX, y - stepY);
            }

            for (var run = 0; grid.Has(x, y); (x, y) = (x + stepX, y + stepY))
            {
                run = grid[x, y] == mark ? run + 1 : 0;
                if (run > 0 && run == winCount)
                {
                    return (line, new CellPosition(x - ((run - 1) * stepX), y - ((run - 1) * stepY)), new CellPosition(x, y));
                }
            }
        }

        return null;
    }

    internal static bool Has(this CellType[,] grid, int x, int y) => x >= 0 && y >= 0 && x < grid.GetLength(0) && y < grid.GetLength(1);
}
