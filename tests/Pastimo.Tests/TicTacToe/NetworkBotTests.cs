/*
 * Plays against the bot that stands in for an online opponent and checks its disguise, the turn
 * clock and how a round ends. The tests begin in StartAtOwnTurn, which returns with the player to
 * move. From there they advance game time by exact amounts, so the figures depend on the turn
 * having only just begun.
 */
using Pastimo.Global.Popup;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.Popups;

namespace Pastimo.Tests.TicTacToe;

public sealed class NetworkBotTests
{
    [Fact]
    public void The_network_bot_passes_for_a_person_with_no_score_and_no_restart()
    {
        using var game = StartAtOwnTurn();
        Assert.Contains(game.Mode.SecondProfileName, App.Assets.Text(GameController.BotNamesFile).Split('\n'));
        Assert.True(game.Shows(game.Mode.SecondProfileName));
        Assert.Empty(game.Nodes("Score").Concat(game.Nodes("Difficulty")));

        game.Tap("Settings");
        game.WaitForPopup<PausePopup>();
        Assert.Empty(game.Nodes("Restart"));
        game.Tap("Resume");
        game.WaitForNoPopup();

        game.PlayCarelessly();
        Assert.Empty(game.Nodes("PlayAgain"));
    }

    [Fact]
    public void Each_turn_has_thirty_seconds_and_the_side_that_runs_out_loses()
    {
        using var game = StartAtOwnTurn();
        game.Advance(20.5);
        // Of 30 s, 9.5 are left, and the clock drops the fraction. Half a second into the bot's
        // turn it shows 29 for 29.5 in the same way.
        Assert.Equal(("First", "00:09"), ShownTimer(game));
        game.Tap(game.FreeCell.Node);
        game.Advance(0.5);
        Assert.Equal(("Second", "00:29"), ShownTimer(game));

        game.AdvanceUntil(() => game.IsOwnTurn);
        game.Advance(29.9);
        Assert.True(game.Controller.IsInGame);
        game.WaitForPopup<EndGamePopup>(seconds: 2);
        Assert.True(game.Controller.IsTimerEnd && game.Shows("You lose"));
    }

    [Fact]
    public void A_winning_move_in_the_last_moment_wins()
    {
        using var game = StartAtOwnTurn();
        // The bot may have moved already, so the row is searched for; First throws if none is
        // wholly free.
        var row = Enumerable.Range(0, 3).First(y => Enumerable.Range(0, 3).All(x => game.CellAt(x, y).CellType == CellType.None));
        // Marks set straight on the field are not taps, so the player still has the turn for the
        // third.
        game.Controller.Field!.SetCell(game.CellAt(0, row), game.Mode.CurrentPlayer);
        game.Controller.Field.SetCell(game.CellAt(1, row), game.Mode.CurrentPlayer);

        game.Advance(29.92);
        game.Tap(game.CellAt(2, row).Node);
        game.WaitForPopup<EndGamePopup>();
        Assert.True(game.Shows("You win!"));
        Assert.False(game.Controller.IsTimerEnd);
    }

    [Fact]
    public void A_bot_that_has_lost_on_time_does_not_mark_the_finished_board()
    {
        using var game = StartAtOwnTurn();
        game.Tap(game.FreeCell.Node);
        // Short enough that the bot has yet to answer. The 5 s after the stop would give a pending
        // move time to land.
        game.Advance(0.2);
        var marks = game.MarkCount;
        game.Controller.StopGame().Forget();
        game.Advance(5);
        Assert.Equal(marks, game.MarkCount);
        Assert.True(game.Shows("You win!"));
    }

    /// <summary>
    /// Calls the change-to-bot handler directly, which spares the tests a search. The caller owns
    /// the driver and must dispose of it.
    /// </summary>
    private static BoardDriver StartAtOwnTurn()
    {
        var game = new BoardDriver();
        game.Controller.NetworkGameModeOnChangeToBotEvent();
        game.AdvanceUntil(() => game.IsOwnTurn);
        return game;
    }

    private static (string Panel, string Text) ShownTimer(BoardDriver game)
    {
        // Single also requires that just one timer is shown; its parent's name tells whose turn it
        // counts.
        var timer = game.Nodes("Timer").Single();
        return (timer.Parent!.Name, timer.Get<Label>()!.Text);
    }
}
