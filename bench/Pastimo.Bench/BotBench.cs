/*
 * Plays tic-tac-toe games on the 10x10 board, both sides choosing moves with a loose threshold,
 * and times the hard bot on the positions that come up. The generator is endless and lazy: Run
 * pulls a fixed number of positions from it, and the games advance only as it does. The hard bot's
 * answer is thrown away, so what is timed does not steer the games.
 */
using System.Diagnostics;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.Bots;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.Bench;

/// <summary>How long the hard bot thinks on the largest board, in games against bots that miss and so leave threats open.</summary>
internal static class BotBench
{
    private const FieldType Board = FieldType._10x10;
    private const int Positions = 2000;
    private const int OpeningMarks = 8;

    public static void Run()
    {
        using var app = new Driver();
        var hard = App.Assets.Json<BotDifficultyConfig>("tic-tac-toe/bots.json").GetDifficulty(BotType.Hard);
        var milliseconds = new List<double>();
        var withThreat = 0;
        foreach (var (grid, mark) in MidGamePositions().Take(Positions))
        {
            var start = Stopwatch.GetTimestamp();
            BotPlayer.ChooseMove(grid, Board, mark, hard, avoidsBestOnMiss: false);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // Checked after the time is taken, so this search is not in the figure. The threat is
            // the opponent's: could the side not to move win with one mark?
            withThreat += CanWinAtOnce(grid, mark.OtherCell()) ? 1 : 0;
        }

        Figures.Print("bot.positions", milliseconds.Count);
        Figures.Print("bot.positions_with_threat", withThreat);
        Figures.Print("bot.move_ms.p50", milliseconds.Percentile(50));
        Figures.Print("bot.move_ms.p99", milliseconds.Percentile(99));
        Figures.Print("bot.move_ms.max", milliseconds.Max());
    }

    private static IEnumerable<(CellType[,] Grid, CellType ToMove)> MidGamePositions()
    {
        while (true)
        {
            var (grid, mark) = (new CellType[(int)Board, (int)Board], CellType.Crosses);
            for (var marks = 0; marks < grid.Length; marks++, mark = mark.OtherCell())
            {
                if (marks >= OpeningMarks)
                {
                    // The same grid is handed out again after the next mark, so a caller that
                    // wants to keep a position must copy it.
                    yield return (grid, mark);
                }

                var move = BotPlayer.ChooseMove(grid, Board, mark, threshold: 0.6f, avoidsBestOnMiss: true);
                grid[move.X, move.Y] = mark;
                if (WinRule.Find(grid, move, mark, Board.ToWinCount()) is not null)
                {
                    break;
                }
            }
        }
    }

    private static bool CanWinAtOnce(CellType[,] grid, CellType mark)
    {
        var search = new BotSearch(grid, Board.ToWinCount(), depthLimit: 0);
        var move = search.BestOf(search.Candidates(), mark);
        // The trial mark goes on a copy, because the generator plays on with the grid it handed
        // out.
        var after = (CellType[,])grid.Clone();
        after[move.X, move.Y] = mark;
        return WinRule.Find(after, move, mark, Board.ToWinCount()) is not null;
    }
}
