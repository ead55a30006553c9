/*
 * Checks the tic-tac-toe bots at three levels. The fast search must agree with a plain minimax on
 * positions from random games; the choice of a move must respect the miss threshold; and whole bot
 * games must give each difficulty its intended strength. The last two draw on chance, so they
 * repeat their trials and, where the outcome varies, accept a range.
 */
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.Bots;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.Tests.TicTacToe;

public sealed class BotTests
{
    /// <summary>
    /// The file is read again at each use, through the running app's assets, so a test must create
    /// a Driver first.
    /// </summary>
    private static BotDifficultyConfig Shipped => App.Assets.Json<BotDifficultyConfig>("tic-tac-toe/bots.json");

    [Theory]
    [InlineData(FieldType._3x3, 7, 60)]
    [InlineData(FieldType._3x3, 2, 60)]
    [InlineData(FieldType._6x6, 3, 12)]
    [InlineData(FieldType._6x6, 2, 12)]
    [InlineData(FieldType._10x10, 3, 3)]
    [InlineData(FieldType._10x10, 2, 3)]
    public void The_search_chooses_as_a_plain_minimax_does(FieldType size, int depthLimit, int games)
    {
        // The fixed seed gives the same games in each run, so a mismatch can be reproduced.
        var random = new Random(5);
        var scores = new HashSet<int>();
        foreach (var (grid, mark) in Enumerable.Range(0, games).SelectMany(_ => RandomGame(size, random)))
        {
            var search = new BotSearch(grid, size.ToWinCount(), depthLimit);
            var candidates = PlainMinimax.Candidates(grid).ToArray();
            Assert.Equal(candidates, search.Candidates());

            // Equally good moves are settled by their order. Shuffling them and passing both
            // searches the same order checks that they break ties alike.
            random.Shuffle(candidates);
            var (move, score) = new PlainMinimax(mark, size.ToWinCount(), depthLimit).BestOf(grid, candidates);
            Assert.Equal(move, search.BestOf(candidates, mark));
            scores.Add(score);
        }

        // The positions must have held wins at once, wins by a double threat, lost games and open ones.
        Assert.Superset(new HashSet<int> { 10, 8, -9, 0 }, scores);
    }

    /// <summary>
    /// With a threshold of 1 the best move is played. With -1 it is missed, but only the easy bot
    /// then avoids it; the others still see a win or a block.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(-1f, false, true)]
    [InlineData(-1f, true, false)]
    public void Only_an_easy_miss_passes_over_a_win_or_a_block(float threshold, bool isEasy, bool playsBest)
    {
        using var app = new Driver();
        var grid = new CellType[3, 3];
        (grid[0, 0], grid[1, 0], grid[1, 1]) = (CellType.Crosses, CellType.Crosses, CellType.Noughts);
        // Cell (2, 0) completes the crosses' row 00 10 20 and is also where noughts must block, so
        // one expected cell serves both marks.
        foreach (var mark in new[] { CellType.Crosses, CellType.Noughts }.SelectMany(mark => Enumerable.Repeat(mark, 20)))
        {
            Assert.Equal(playsBest, BotPlayer.ChooseMove(grid, FieldType._3x3, mark, threshold, isEasy) == new CellPosition(2, 0));
        }
    }

    [Theory]
    [InlineData(BotType.Easy, 60, 95)]
    [InlineData(BotType.Medium, 5, 35)]
    [InlineData(BotType.Hard, 0, 0)]
    public void A_player_who_sees_two_moves_ahead_mostly_beats_easy_sometimes_medium_and_never_hard(BotType bot, int least, int most)
    {
        using var app = new Driver();
        // The player has crosses in 50 games and noughts in the other 50, which evens out the
        // advantage of the first move.
        var wins = Enumerable.Range(0, 100).Count(game => PlayerBeats(bot, game % 2 == 0 ? CellType.Crosses : CellType.Noughts));
        Assert.InRange(wins, least, most);
    }

    [Fact]
    public void The_network_bots_difficulty_is_drawn_by_weight()
    {
        using var app = new Driver();
        // Weights of 0, 1 and 3 give medium a quarter of the draws, about 250 in 1000, and easy
        // none.
        var weighted = Shipped with { NetworkBot = new() { [BotType.Easy] = 0, [BotType.Medium] = 1, [BotType.Hard] = 3 } };
        var draws = Enumerable.Range(0, 1000).Select(_ => weighted.GetRandomBot()).ToLookup(bot => bot);
        Assert.Empty(draws[BotType.Easy]);
        Assert.InRange(draws[BotType.Medium].Count(), 200, 300);
        // When all weights are zero there is nothing to draw from, and medium is the answer.
        Assert.Equal(BotType.Medium, (Shipped with { NetworkBot = new() { [BotType.Medium] = 0, [BotType.Hard] = 0 } }).GetRandomBot());
    }

    [Fact]
    public void Every_line_of_the_bot_names_is_a_name()
    {
        using var app = new Driver();
        // An empty last line or a carriage return would fail the pattern too, so the file must use
        // plain line feeds and not end with one.
        Assert.All(App.Assets.Text(GameController.BotNamesFile).Split('\n'), name => Assert.Matches(@"^\S{2,12}$", name));
    }

    private static bool PlayerBeats(BotType bot, CellType player)
    {
        var (grid, mark) = (new CellType[3, 3], CellType.Crosses);
        // The mark changes only after the body, so inside the loop it belongs to the side that is
        // moving. Nine marks fill the board.
        for (var marks = 0; marks < grid.Length; marks++, mark = mark.OtherCell())
        {
            // The player misses each time but does not avoid the best move, which leaves the
            // shallow search that still finds wins and blocks.
            var move = mark == player
                ? BotPlayer.ChooseMove(grid, FieldType._3x3, mark, threshold: -1, avoidsBestOnMiss: false)
                : BotPlayer.ChooseMove(grid, FieldType._3x3, mark, Shipped.GetDifficulty(bot), bot == BotType.Easy);
            grid[move.X, move.Y] = mark;
            if (WinRule.Find(grid, move, mark, 3) is not null)
            {
                return mark == player;
            }
        }

        // A full board without a line is a draw and does not count as a win for the player.
        return false;
    }

    /// <summary>The positions of a game of random moves, each with the mark to move.</summary>
    private static IEnumerable<(CellType[,] Grid, CellType Mark)> RandomGame(FieldType size, Random random)
    {
        var (grid, mark) = (new CellType[(int)size, (int)size], CellType.Crosses);
        // The first mark is placed before anything is returned, so callers never get an empty
        // board.
        var move = new CellPosition(random.Next((int)size), random.Next((int)size));
        grid[move.X, move.Y] = mark;
        while (WinRule.Find(grid, move, mark, size.ToWinCount()) is null && PlainMinimax.Candidates(grid) is { Count: > 0 } candidates)
        {
            mark = mark.OtherCell();
            // The same array is handed out each time and changed when the loop goes on. A caller
            // must be done with a position before asking for the next, and must not collect them.
            yield return (grid, mark);
            move = candidates[random.Next(candidates.Count)];
            grid[move.X, move.Y] = mark;
        }
    }
}
