using Pastimo.Extensions;

namespace Pastimo.TicTacToe.Bots;

/// <summary>Chooses a bot's move. Difficulty works by chance: a bot that misses looks less far ahead.</summary>
public static class BotPlayer
{
    private const int MissDepth = 2;

    /// <param name="threshold">The chance that the move is no miss.</param>
    /// <param name="avoidsBestOnMiss">A miss also passes over the best cell.</param>
    public static CellPosition ChooseMove(CellType[,] grid, FieldType fieldType, CellType own, float threshold, bool avoidsBestOnMiss)
    {
        var isMiss = App.Random.Value() > threshold;
        var search = new BotSearch(grid, fieldType.ToWinCount(), isMiss ? MissDepth : fieldType.ToMaxDepthCount());
        var candidates = search.Candidates();
        if (candidates.Count == 0)
        {
            return new CellPosition(Rnd.Random(0, grid.GetLength(0)), Rnd.Random(0, grid.GetLength(1)));
        }

        candidates.Shuffle();
        var best = search.BestOf(candidates, own);
        return isMiss && avoidsBestOnMiss ? candidates.FirstOrDefault(candidate => candidate != best, best) : best;
    }
}
