/*
 * Picks a move on a square grid by depth-limited minimax with alpha-beta cuts. BestOf scores each
 * candidate through MinMax, which marks the cell on its own copy of the grid, asks WinRule about
 * that mark and recurses over Candidates for the other side. A score is positive when own wins,
 * negative when the opponent does and 0 when the search stops without a win.
 */
using Pastimo.TicTacToe;

namespace Pastimo.Tests.TicTacToe;

/// <summary>The bot's choice, worked out the slow and obvious way: a copy of the grid and a run of the win rule at every node.</summary>
internal sealed class PlainMinimax(CellType own, int winCount, int depthLimit)
{
    public static List<CellPosition> Candidates(CellType[,] grid)
    {
        var side = grid.GetLength(0);
        var marked = Enumerable.Range(0, grid.Length)
            .Select(index => new CellPosition(index / side, index % side))
            .ToLookup(cell => grid[cell.X, cell.Y] != CellType.None);
        return [.. marked[false].Where(cell => marked[true].Any(mark => Math.Abs(mark.X - cell.X) <= 1 && Math.Abs(mark.Y - cell.Y) <= 1))];
    }

    public (CellPosition Move, int Score) BestOf(CellType[,] grid, IEnumerable<CellPosition> candidates)
    {
        var best = (Move: default(CellPosition), Score: int.MinValue);
        foreach (var candidate in candidates)
        {
            var score = MinMax(grid, candidate, own, best.Score, int.MaxValue, 0);
            // Strictly greater, so the first of equal candidates is kept. One that was cut short
            // returns at most the current best and cannot replace it.
            best = score > best.Score ? (candidate, score) : best;
        }

        return best;
    }

    private int MinMax(CellType[,] before, CellPosition position, CellType mark, int alpha, int beta, int depth)
    {
        var grid = (CellType[,])before.Clone();
        grid[position.X, position.Y] = mark;
        if (WinRule.Find(grid, position, mark, winCount) is not null)
        {
            // Quick wins score more and quick losses less: a win at depth 0 is 10 and at depth 2
            // is 8, a loss at depth 1 is -9 and at depth 3 is -7.
            return mark == own ? 10 - depth : depth - 10;
        }

        if (depth == depthLimit || Candidates(grid) is not { Count: > 0 } candidates)
        {
            return 0;
        }

        // After an own mark the opponent replies, so the children are minimised.
        var value = mark == own ? int.MaxValue : int.MinValue;
        foreach (var candidate in candidates.TakeWhile(_ => alpha < beta))
        {
            var result = MinMax(grid, candidate, mark.OtherCell(), alpha, beta, depth + 1);
            value = mark == own ? Math.Min(value, result) : Math.Max(value, result);
            (alpha, beta) = mark == own ? (alpha, Math.Min(beta, value)) : (Math.Max(alpha, value), beta);
        }

        return value;
    }
}
