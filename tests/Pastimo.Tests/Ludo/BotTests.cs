/*
 * Checks how BotLogic values and picks moves, first on arranged boards and then by the results of
 * whole matches. The scoring test asks for one condition at a time, the picking test repeats a
 * choice between equal moves, and the last test lets two difficulties play each other.
 */
using Pastimo.Ludo.Players.Bot;

namespace Pastimo.Tests.Ludo;

public sealed class BotTests : IDisposable
{
    private readonly LudoDriver _game = new();

    public void Dispose() => _game.Dispose();

    // A lone enemy stands on step 18; step 22 is a star.
    [Theory]
    [InlineData("capture", 15, 3)]
    [InlineData("base", 0, 6)]
    [InlineData("finish", 55, 2)]
    [InlineData("shelter", 19, 3)]
    [InlineData("exposure", 22, 1)]
    [InlineData("overtake", 17, 2)]
    [InlineData("", 16, 1)]
    public void A_move_scores_for_exactly_the_conditions_that_it_meets(string condition, int step, int roll)
    {
        _game.Begin("PP--");
        _game.Arrange(0, step);
        _game.Arrange(1, 5);
        // With every weight at 1, a condition that is met shows as non-zero. The joined names must
        // equal the expected one, so a second condition fails the case too: leaving the base lands
        // on a marked cell but must not count as shelter.
        var (bot, piece) = (new BotLogic(new BotDifficultySettings(1, 1, 1, 1, 1, 1)), _game.Pieces(0)[0]);
        var scores = new Dictionary<string, int>
        {
            ["capture"] = bot.IsRemoveEnemyPiece(piece, roll),
            ["base"] = bot.IsOutFromBase(piece, roll),
            ["finish"] = bot.IsGetToFinish(piece, roll),
            ["shelter"] = bot.IsGetToSaveCell(piece, roll),
            ["exposure"] = bot.IsOutFromSaveCell(piece, roll),
            ["overtake"] = bot.IsOutrunEnemyPiece(piece, roll),
        };

        Assert.Equal(condition, string.Concat(scores.Where(score => score.Value != 0).Select(score => score.Key)));
    }

    [Fact]
    public void The_bot_picks_at_random_among_its_best_moves_and_never_a_worse_one()
    {
        _game.Begin("PP--");
        _game.Arrange(0, 6, 3, 19, 14);
        // With a roll of 3, pieces 0 and 2 reach stars (9 and 22) for 8, piece 1 meets no
        // condition, and piece 3 leaves marked cell 14, weighted 5.
        var bot = new BotLogic(new BotDifficultySettings(0, 0, 0, GetToSaveCell: 8, OutFromSaveCell: 5, 0));

        var picks = Enumerable.Range(0, 40).Select(_ => _game.Pieces(0).IndexOf(bot.SelectPieceByLogic(_game.Pieces(0), 3)));

        Assert.Equal([0, 2], picks.Distinct().Order());
    }

    [Fact]
    public void The_hard_bot_clearly_beats_the_easy_one_from_either_seat()
    {
        // PlayOut returns the winning seat. The hard bot sits in seat 0 in even matches and seat 2
        // in odd ones, which evens out any advantage of moving first.
        var wins = Enumerable.Range(0, 200).Count(match => match % 2 == 0 ? _game.PlayOut("H-E-") == 0 : _game.PlayOut("E-H-") == 2);

        Assert.InRange(wins, 150, 200);
    }
}
