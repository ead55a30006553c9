namespace Pastimo.TicTacToe.Bots;

/// <summary>
/// A depth-limited minimax with alpha-beta cut-offs over the cells next to a mark. Depth 0 is the bot's own move; a line completed
/// at some depth is worth 10 less that depth to its side, and every other outcome 0.
/// </summary>
public sealed class BotSearch(CellType[,] grid, int winCount, int depthLimit)
{
    private const int WinScore = 10;
    private const int BeyondAnyScore = WinScore + 1;

    private readonly SearchBoard _board = new(grid, winCount);

    /// <summary>The empty cells next to a mark.</summary>
    public List<CellPosition> Candidates() =>
    [
        .. from x in Enumerable.Range(0, grid.GetLength(0))
           from y in Enumerable.Range(0, grid.GetLength(1))
           let position = new CellPosition(x, y)
           where _board.IsCandidate(_board.IndexOf(position))
           select position,
    ];

    /// <summary>The best of the given moves, and of equally good ones the first.</summary>
    public CellPosition BestOf(IEnumerable<CellPosition> candidates, CellType own)
    {
        var (best, bestScore) = (default(CellPosition), -BeyondAnyScore);
        foreach (var candidate in candidates)
        {
            var cell = _board.IndexOf(candidate);
            var score = _board.WinsAt(cell, own) ? WinScore : MinMax(cell, own, 0, bestScore, BeyondAnyScore);
            if (score > bestScore)
            {
                (best, bestScore) = (candidate, score);
            }
        }

        return best;
    }

    /// <summary>What a move that does not itself win is worth to its side. Exact only between alpha and beta.</summary>
    private int MinMax(int cell, CellType mark, int depth, int alpha, int beta)
    {
        _board.Place(cell, mark);
        var score = -ScoreOfTurn(mark.OtherCell(), depth + 1, -beta, -alpha);
        _board.TakeBack(cell, mark);
        return score;
    }

    private int ScoreOfTurn(CellType mark, int depth, int alpha, int beta)
    {
        if (_board.CanWinAtOnce(mark))
        {
            return ScoreOfWinAt(depth);
        }

        // The side cannot win before its next turn, so there is no use in looking for more than that.
        var ceiling = ScoreOfWinAt(depth + 2);
        beta = Math.Min(beta, ceiling);
        if (depth >= depthLimit || alpha >= beta)
        {
            return ceiling;
        }

        var best = -BeyondAnyScore;
        for (var cell = 0; cell < _board.CellCount && best < beta; cell++)
        {
            if (_board.IsCandidate(cell))
            {
                best = Math.Max(best, MinMax(cell, mark, depth, Math.Max(alpha, best), beta));
            }
        }

        var isBoardFull = best == -BeyondAnyScore;
        return isBoardFull ? 0 : best;
    }

    private int ScoreOfWinAt(int depth) => depth <= depthLimit ? WinScore - depth : 0;
}
