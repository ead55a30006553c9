/*
 * Plays tic-tac-toe on one device, against a second player or a bot, through the real menus, board
 * and popups. BoardDriver gets to the board and places marks; the tests then look at marks, score,
 * popups and reports. Many of them interrupt a game at a chosen moment, by a restart, a popup or
 * the way home, because moves, the win line and the result all take time and could otherwise leak
 * into the next game. Which side the device's player gets varies, so expectations are taken from
 * CurrentPlayer.
 */
using Pastimo.Global.Popup;
using Pastimo.Pastimo;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Popups;
using Pastimo.TicTacToe.UI;

namespace Pastimo.Tests.TicTacToe;

public sealed class LocalGameTests
{
    [Fact]
    public void Two_players_swap_sides_for_a_rematch_and_keep_the_score_until_they_go_home()
    {
        using var game = new BoardDriver();
        game.StartTwoPlayers();
        // Crosses win the first two games. As the sides are swapped between them, the device's
        // player wins one and loses the other, and the starting side decides which.
        var (firstResult, secondResult) =
            game.Mode.CurrentPlayer == PlayerNumber.Player1 ? ("You win!", "You lose") : ("You lose", "You win!");

        // The second game is won with the board's last cell.
        (string Moves, string Result)[] games =
            [(BoardDriver.CrossesWin, firstResult), ("00 10 20 01 11 02 12 21 22", secondResult), ("00 11 22 10 12 02 20 21 01", "Draw")];
        foreach (var (moves, result) in games)
        {
            game.Play(moves);
            game.WaitForPopup<EndGamePopup>();
            Assert.True(game.Shows(result));
            game.Tap("PlayAgain");
            game.WaitForNoPopup();
        }

        // Each side has one win and the draw adds no point. The board is empty because the third
        // rematch has already begun.
        Assert.Equal(("1:1", 0), (game.Score, game.MarkCount));
        // Rematches belong to one play from the menu, while each finished game counts for
        // GameCount.
        Assert.Equal((1, 3), (game.Save.PlaysCount, game.Controller.TicTacToeSaveData.GameCount));
        Assert.Equal(1, game.LogLines.Count(line => line.Contains("review prompt", StringComparison.Ordinal)));

        game.Back();
        game.StartTwoPlayers();
        Assert.Equal("0:0", game.Score);
    }

    [Fact]
    public void The_hard_bot_beats_careless_play_and_the_game_is_reported()
    {
        using var game = new BoardDriver();
        game.StartBot(BotType.Hard);
        game.PlayCarelessly();

        // Taking the first free cell each time is poor enough play to lose to the hard bot.
        Assert.True(game.Shows("You lose") && game.Shows("I'm bot"));
        Assert.Equal(("0:1", "FinalPopupLose"), (game.Score, game.Sounds[^1]));
        Assert.False(game.Logged("review prompt"));
        // Assert.Collection also fixes the number and order of the events: one start, then one
        // finish. The patterns check the values and leave the parameter names open.
        Assert.Collection(
            game.AnalyticsEvents.Where(line => line.StartsWith("game_ttt", StringComparison.Ordinal)),
            start => Assert.Matches("^game_ttt_start .*=3 .*=bot .*=3x3$", start),
            finish => Assert.Matches("^game_ttt_finish .*=3 .*=bot .*=3x3 .*=lose ", finish));

        game.Back();
        game.WaitForNoPopup();
        Assert.IsType<MainView>(game.Controller.ViewService.CurrentView);
        Assert.Null(game.Controller.Field);
    }

    [Fact]
    public void A_difficulty_changed_at_the_board_is_played_but_not_reported()
    {
        using var game = new BoardDriver();
        game.StartBot(BotType.Easy);
        game.Advance(0.5);
        game.StepDifficulty();
        // The game began as easy, and the reported difficulty stays at 1 although medium is now
        // playing.
        Assert.Equal((BotType.Medium, 1), (((BotGameMode)game.Mode).CurrentBotType, game.Mode.Difficulty));
    }

    [Theory]
    [InlineData(FieldType._3x3, "02 12 22", "00 10")]
    [InlineData(FieldType._3x3, "02 11 20", "00 10")]
    [InlineData(FieldType._6x6, "52 53 54 55", "00 10 20")]
    [InlineData(FieldType._6x6, "12 23 34 45", "00 10 20")]
    [InlineData(FieldType._10x10, "57 67 77 87 97", "00 10 20 30")]
    [InlineData(FieldType._10x10, "09 18 27 36 45", "00 10 20 30")]
    public void The_win_line_runs_from_the_first_cell_of_the_run_into_the_last(FieldType size, string crosses, string noughts)
    {
        using var game = new BoardDriver();
        game.StartTwoPlayers(size);
        // Crosses have one cell more than noughts, so an empty partner keeps Zip from dropping the
        // last one: "02 12 22" and "00 10" become "02 00 12 10 22". Trim removes the space left at
        // the end, which would otherwise be read as an empty cell.
        game.Play(string.Join(' ', crosses.Split(' ').Zip([.. noughts.Split(' '), ""], (cross, nought) => $"{cross} {nought}")).Trim());
        game.AdvanceUntil(() => !game.Controller.IsInGame);

        var line = game.The<WinStroke>();
        var run = BoardDriver.Positions(crosses).Select(cell => game.CellAt(cell.X, cell.Y).Node).ToList();
        Assert.Equal(1, line.Fill);
        Assert.All(run, cell => Assert.True(line.Node.Covers(cell.Position)));
        // The stroke's two ends, taken on its own axis, must lie in the first and last cell as
        // listed. This fixes its direction as well as its length, also on diagonals.
        Assert.True(run[0].Covers(line.Node.ToWorld(new Vector2(0, line.Node.LocalRect.Y))));
        Assert.True(run[^1].Covers(line.Node.ToWorld(new Vector2(0, line.Node.LocalRect.Top))));
    }

    [Fact]
    public void A_press_marks_the_cell_it_began_on_and_only_a_free_one_in_its_turn()
    {
        using var game = new BoardDriver();
        game.StartBot(BotType.Hard);
        game.AdvanceUntil(() => game.IsOwnTurn);
        var (pressed, marks) = (game.FreeCell, game.MarkCount);
        // The finger is released far from where it went down, yet the mark must land on the cell
        // under the press.
        game.Drag(game.ScreenPoint(pressed.Node), new Vector2(540, 1900));
        // The cast works because a player's number and that player's mark share the same value.
        Assert.Equal((CellType)game.Mode.CurrentPlayer, pressed.CellType);

        // It is the bot's turn now. Neither this tap nor the one 0.2 seconds later may add a mark,
        // so the count has grown only by the player's own.
        game.Tap(game.FreeCell.Node);
        game.Advance(0.2);
        game.Tap(game.FreeCell.Node);
        Assert.Equal(marks + 1, game.MarkCount);

        game.AdvanceUntil(() => game.IsOwnTurn);
        game.Tap(pressed.Node);
        // These calls go past the touch input, so the controller itself must refuse a taken cell
        // and, on a board with columns 0 to 2, one in column 3.
        game.Controller.NetworkClickEvent(pressed.Position);
        game.Controller.NetworkClickEvent(new CellPosition(3, 0));
        Assert.True(game.IsOwnTurn);
        Assert.Equal(marks + 2, game.MarkCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.15)]
    public void A_restart_drops_the_move_in_flight_and_the_bots_answer(double secondsAfterTap)
    {
        using var game = new BoardDriver();
        game.StartBot(BotType.Hard);
        // Several rounds are played because the player's side may differ from one to the next, and
        // each side expects another count.
        for (var restart = 0; restart < 4; restart++)
        {
            game.AdvanceUntil(() => game.IsOwnTurn);
            game.Tap(game.FreeCell.Node);
            game.Advance(secondsAfterTap);
            game.Controller.OnRestartEvent();
            // Two seconds are enough for a leftover move or bot answer to show up on the new
            // board.
            game.Advance(2);
            Assert.True(game.IsOwnTurn);
            // As first player the user finds an empty board; as second, just the bot's opening
            // mark. Anything more comes from the game before.
            Assert.Equal(game.Mode.CurrentPlayer == PlayerNumber.Player1 ? 0 : 1, game.MarkCount);
        }
    }

    [Fact]
    public void The_pause_popup_restarts_a_game_while_the_bot_is_thinking()
    {
        using var game = new BoardDriver();
        game.StartBot(BotType.Hard);
        game.AdvanceUntil(() => game.IsOwnTurn);
        game.Tap(game.FreeCell.Node);
        game.Tap("Settings");
        game.WaitForPopup<PausePopup>();
        // Makes sure that the popup really opened during the bot's turn, as otherwise the test
        // would prove nothing.
        Assert.NotEqual(game.Mode.CurrentPlayer, game.Mode.ActivePlayer);

        game.Tap("Restart");
        game.Advance(2);
        Assert.True(game.IsOwnTurn);
        Assert.Equal(game.Mode.CurrentPlayer == PlayerNumber.Player1 ? 0 : 1, game.MarkCount);
    }

    /// <summary>
    /// The first row closes the popup while a mark is still being placed; the other two do so at
    /// different moments after the winning move.
    /// </summary>
    [Theory]
    [InlineData("00", 0)]
    [InlineData(BoardDriver.CrossesWin, 0.2)]
    [InlineData(BoardDriver.CrossesWin, 0.7)]
    public void A_popup_that_closes_during_a_move_or_after_the_end_lets_no_mark_through(string moves, double secondsAfterTap)
    {
        using var game = new BoardDriver();
        game.StartTwoPlayers();
        game.Play(moves);
        game.Advance(secondsAfterTap);
        // Closing a popup gives the board its input back, which must not happen while a move is
        // running or the game is over.
        game.Controller.SettingPopupOnCloseEvent();
        game.Tap(game.FreeCell.Node);
        Assert.Equal(BoardDriver.Positions(moves).Length, game.MarkCount);
    }

    [Theory]
    [InlineData(0.2)]
    [InlineData(0.6)]
    public void Going_home_during_the_win_line_or_the_delay_after_it_leaves_nothing_for_the_next_game(double secondsAfterTap)
    {
        using var game = new BoardDriver();
        game.StartTwoPlayers();
        game.Play(BoardDriver.CrossesWin);
        game.Advance(secondsAfterTap);
        game.Tap("Back");
        game.StartTwoPlayers();
        // Long enough for the old game's line, delay and result popup to appear, had they
        // survived.
        game.Advance(3);

        Assert.True(game.Controller.CanMove);
        // A win that was left before its result appeared counts neither for the score nor for the
        // number of games.
        Assert.Equal((false, "0:0", 0), (game.Popups.IsAnyPopup, game.Score, game.Controller.TicTacToeSaveData.GameCount));
        Assert.Empty(game.All<WinStroke>());
    }

    [Theory]
    [InlineData("Resume", true)]
    [InlineData("Restart", false)]
    public void A_result_waits_behind_the_pause_popup_and_is_dropped_by_a_restart(string button, bool showsResult)
    {
        using var game = new BoardDriver();
        game.StartTwoPlayers();
        game.Play(BoardDriver.CrossesWin);
        game.Tap("Settings");
        // By now the result would have been shown without the pause popup, so it must be waiting.
        game.Advance(3);
        Assert.IsType<PausePopup>(game.Popups.CurrentPopup);

        game.Tap(button);
        game.Advance(2);
        // Exactly one of the two holds: either the result is shown and the board is locked, or a
        // new game takes moves.
        Assert.Equal((showsResult, !showsResult), (game.Popups.CurrentPopup is EndGamePopup, game.Controller.CanMove));
    }

    [Fact]
    public void The_result_follows_the_interstitial()
    {
        using var game = new BoardDriver(new GameOptions { AllowsAds = true });
        game.Advance(61);
        game.Save.PlaysCount = 5;
        game.StartTwoPlayers();
        game.Play(BoardDriver.CrossesWin);
        // The ad suspends the app, which marks the moment when the result must not be visible yet.
        game.AdvanceUntil(() => game.Runtime.IsSuspended);
        Assert.False(game.Popups.IsAnyPopup);

        game.Advance(6);
        // The back key leaves the ad, and only then may the result appear.
        game.Back();
        game.WaitForPopup<EndGamePopup>();
    }
}
