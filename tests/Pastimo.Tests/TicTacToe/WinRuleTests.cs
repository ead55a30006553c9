/*
 * Checks WinRule.Find on boards built from text, where the last cell listed is the mark just
 * placed. The helper fills the other cells with noughts and asks about crosses, with the win count
 * that belongs to the board size. A win comes back as its line and two end cells, anything else as
 * null.
 */
using Pastimo.TicTacToe;

namespace Pastimo.Tests.TicTacToe;

public sealed class WinRuleTests
{
    /// <summary>
    /// In the third row 11 completes a vertical and a horizontal, and the horizontal is reported.
    /// The fourth row has five in a row where four are enough, so the run ends at 33 and not at 43.
    /// </summary>
    [Theory]
    [InlineData(FieldType._3x3, "00 22 11", Line.LeftUpDiagonal, "00 22")]
    [InlineData(FieldType._3x3, "02 11 20", Line.LeftDownDiagonal, "02 20")]
    [InlineData(FieldType._3x3, "10 12 01 21 11", Line.Horizontal, "01 21")]
    [InlineData(FieldType._6x6, "03 13 33 43 23", Line.Horizontal, "03 33")]
    [InlineData(FieldType._6x6, "50 52 53 54 55", Line.Vertical, "52 55")]
    [InlineData(FieldType._10x10, "59 68 86 95 77", Line.LeftDownDiagonal, "59 95")]
    public void A_win_is_the_first_long_enough_run_through_the_last_mark(FieldType size, string crosses, Line line, string ends)
    {
        var run = BoardDriver.Positions(ends);
        Assert.Equal((line, run[0], run[1]), Find(size, crosses));
    }

    /// <summary>
    /// The gap at 40 splits the second row into four and two. In the third, 09 and 10 follow each
    /// other by index only and are not neighbours on the board.
    /// </summary>
    [Theory]
    [InlineData(FieldType._6x6, "00 11 22")]
    [InlineData(FieldType._10x10, "00 10 20 50 60 30")]
    [InlineData(FieldType._10x10, "07 08 09 10 11")]
    public void A_short_or_broken_run_does_not_win(FieldType size, string crosses) => Assert.Null(Find(size, crosses));

    /// <summary>Every other cell holds a nought.</summary>
    private static (Line, CellPosition, CellPosition)? Find(FieldType size, string crosses)
    {
        var (grid, positions) = (new CellType[(int)size, (int)size], BoardDriver.Positions(crosses));
        for (var index = 0; index < grid.Length; index++)
        {
            var (x, y) = Math.DivRem(index, (int)size);
            grid[x, y] = positions.Contains(new CellPosition(x, y)) ? CellType.Crosses : CellType.Noughts;
        }

        return WinRule.Find(grid, positions[^1], CellType.Crosses, size.ToWinCount());
    }
}
