/*
 * Plays Ludo matches from start to end popup through taps, rolls and time steps, covering turn
 * order, marking, odds, reminders and the result shown. In a seat string P is a person, E, M and H
 * are bots, and a dash is an empty seat. Interrupt brings a match into the middle of a turn, and
 * the tests that leave or restart then check that nothing of it lives on. Events shortens the
 * recorded analytics names to the order in which matches started and finished.
 */
using Pastimo.Global.Popup;
using Pastimo.Global.UI;
using Pastimo.Ludo.Board;
using Pastimo.Ludo.Dice;
using Pastimo.Ludo.UI;
using Pastimo.Ludo.UI.Popups;
using Pastimo.Scenes;

namespace Pastimo.Tests.Ludo;

public sealed class MatchTests : IDisposable
{
    private const string Hint = "Tap to roll!";
    private const int Final = LudoDriver.FinalStep;

    private readonly LudoDriver _game = new();

    private string Events => string.Join(' ', _game.AnalyticsEvents.Where(name => name.StartsWith("match_ludo_", StringComparison.Ordinal))
        .Select(name => name["match_ludo_".Length..]));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_person_plays_a_whole_match_against_the_bot_by_taps_and_starts_another()
    {
        _game.Tap("VsBot");
        _game.Tap("Play");
        // The person taps a marked piece if there is one and the die otherwise. The limit turns a
        // stuck match into a failure instead of an endless loop.
        for (var taps = 0; !_game.Round.IsFinished; taps++)
        {
            Assert.True(taps < 1000, "The match does not end.");
            if (_game.Marked is [var piece, ..])
            {
                _game.Tap(piece.Node);
            }
            else
            {
                _game.TapDie();
            }

            // Time runs until the person has something to tap again, which covers the bot's whole
            // turn.
            _game.AdvanceUntil(() => _game.Round.IsFinished || _game.AwaitsRoll || _game.Marked.Count > 0, seconds: 30);
        }

        _game.WaitForPopup<LudoEndGamePopup>();
        // The rolls are random, so either side may win; the heading must fit whichever did.
        Assert.True(_game.Shows(_game.Steps(0).All(step => step == Final) ? "Victory!" : "You lose"));

        _game.Tap("Restart");
        _game.WaitForNoPopup();
        Assert.Equal([0, 0, 0, 0], _game.Steps(0));
        Assert.True(_game.Round.IsVsBot && _game.AwaitsRoll);
        Assert.Equal(("start finish start", 2), (Events, _game.Save.PlaysCount));
    }

    [Fact]
    public void Two_people_tap_through_leaving_the_base_a_capture_a_shared_cell_and_the_exact_finish()
    {
        _game.Begin("-P-P");
        // Seat 1 has only base pieces, so a 5 is no move and the turn passes. Seat 3's six brings
        // a piece out and keeps the turn.
        _game.Play(5);
        _game.Play(6, piece: 0);
        Assert.Equal((3, 1), (_game.SeatOnTurn, _game.Steps(3)[0]));

        // Seat 3 goes from step 1 to 3, which is seat 1's step 29. From 25 a roll of 4 captures it
        // there, and the capture earns no extra turn.
        _game.Play(2);
        Assert.Equal((1, 2), (_game.SeatOnTurn, _game.Round.TurnController.TurnCounter));
        _game.Arrange(1, 25, 26, Final, Final);
        _game.Play(4, piece: 0);
        Assert.Equal([0, 0, 0, 0], _game.Steps(3));
        Assert.Equal(3, _game.SeatOnTurn);

        // Seat 3 is back on its base and cannot use a 1, so this roll only hands the turn to seat
        // 1.
        _game.Play(1);
        _game.Play(3, piece: 1);
        Assert.Equal([29, 29, Final, Final], _game.Steps(1));
        // Two pieces of one colour make this cell safe.
        Assert.True(_game.Pieces(1)[0].Cell.IsSafe);

        _game.Play(1);
        // Arrange changes only the pieces it is given steps for: the last two keep Final from
        // before, so just one piece is still on its way.
        _game.Arrange(1, Final, Final - 2);
        // Two steps are left, so neither 6 nor 3 can be used. The six still keeps the turn, and
        // the 3 then passes it to seat 3.
        _game.Play(6);
        _game.Play(3);
        Assert.Equal((3, Final - 2), (_game.SeatOnTurn, _game.Steps(1)[1]));

        _game.Play(1);
        _game.Play(2);
        _game.WaitForPopup<LudoEndGamePopup>();
        Assert.True(_game.Shows("Victory!") && _game.Logged("Winner: 0"));
        Assert.Contains("FinalPopupWin", _game.Sounds);
    }

    [Fact]
    public void Only_the_pieces_that_may_move_are_marked_and_answer_a_tap()
    {
        _game.Begin("P-P-");
        // With a 3, piece 0 and piece 2 can go on. Piece 1 would overshoot the last step, and
        // piece 3 needs a six to leave the base.
        _game.Arrange(0, 10, Final - 1, 30);
        _game.TapDie(3);
        _game.Advance(1);
        Assert.Equal([_game.Pieces(0)[0], _game.Pieces(0)[2]], _game.Marked);

        _game.Tap(_game.Pieces(0)[3].Node);
        _game.Advance(1);
        _game.Tap(_game.Pieces(0)[2].Node);
        Assert.Empty(_game.Marked);
        _game.Advance(1);
        Assert.Equal([10, Final - 1, 33, 0], _game.Steps(0));
    }

    [Fact]
    public void A_seat_that_is_blocked_for_three_turns_gets_better_odds_on_the_roll_that_it_needs()
    {
        _game.Begin("P-P-");
        _game.Arrange(2, 2);
        // The two seats take four turns each. Seat 2 can move its piece every time, while seat 0
        // is blocked; its third and fourth blocked turns give the two log lines below.
        for (var turn = 0; turn < 8; turn++)
        {
            _game.Play(1);
        }

        Assert.Equal(["Increase chance for 6 to 1.5", "Increase chance for 6 to 2"], _game.LogLines.Where(line => line.Contains("chance")));
    }

    [Theory]
    [InlineData(true, "You lose", false)]
    [InlineData(false, "Victory!", true)]
    public void A_bot_that_wins_beats_the_person_or_is_celebrated_as_one_of_the_players(bool isVsBot, string heading, bool showsBot)
    {
        _game.Begin("M-P-", isVsBot);
        _game.Arrange(0, Final, Final, Final, Final - 1);
        // The bot rolls by itself, so its number is set through the override. A 1 takes its last
        // piece home.
        DiceCheat.DiceValue = 1;

        _game.WaitForPopup<LudoEndGamePopup>();
        Assert.True(_game.Shows(heading));
        Assert.Equal(showsBot, _game.Shows("Bot"));
        Assert.Equal(showsBot ? Theme.Green : Theme.Blue, _game.The<ProfileAvatarView>().Node.GetAllInTree<Shape>().First().Color);
        Assert.Contains("FinalPopupLose", _game.Sounds);

        _game.Back();
        _game.WaitForNoPopup();
        Assert.True(_game.CanTap("VsBot"));
        // Leaving after the end must not record a second finish.
        Assert.Equal("start finish", Events);
    }

    [Fact]
    public void A_person_is_waited_for_even_in_an_instant_match_and_is_reminded_until_the_one_press_that_counts()
    {
        _game.MakeInstant();
        _game.Begin("E-P-");
        // The bot in seat 0 plays without delay, yet the match then stands still at the person's
        // seat. The reminder is absent after two seconds and there after three.
        _game.Advance(2);
        Assert.Equal((2, false), (_game.SeatOnTurn, _game.Shows(Hint)));
        _game.Advance(1);
        Assert.True(_game.Shows(Hint));

        _game.Sounds.Clear();
        _game.TapDie(6);
        // The second press comes while the first roll is taken, so only one shuffle may sound.
        _game.Tap(_game.Nodes("Roll").Last());
        Assert.Equal(["LudoDiceShuffle"], _game.Sounds);
        Assert.Equal((4, false), (_game.Marked.Count, _game.Shows(Hint)));
    }

    [Theory]
    [InlineData("P-M-", false, 0.5)]
    [InlineData("P-M-", true, 0.1)]
    [InlineData("P-M-", true, 1)]
    [InlineData("M-P-", false, 0.1)]
    [InlineData("M-P-", false, 1)]
    public void Leaving_while_waiting_rolling_or_moving_leaves_nothing_running(string seats, bool tapsDie, double seconds)
    {
        Interrupt(seats, tapsDie, seconds);
        _game.Back();
        _game.Advance(1);
        // Drawing once settles the redraw that leaving asked for; any request seen after the next
        // five seconds would then come from something still running.
        _game.Render();
        var (lines, sounds) = (_game.LogLines.Count(), _game.Sounds.Count);

        _game.Advance(5);

        Assert.Equal((lines, sounds, false), (_game.LogLines.Count(), _game.Sounds.Count, _game.Runtime.NeedsRedraw));
        Assert.Empty(_game.Runtime.Stage.Root.GetAllInTree<Piece>());
        Assert.DoesNotContain(_game.Runtime.Stage.Root.GetAllInTree<BubbleHint>(), hint => hint.Node.IsActive);
        Assert.Equal("start finish", Events);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.7, 1)]
    public void Restarting_in_mid_roll_or_mid_move_gives_a_fresh_match_that_the_old_one_does_not_touch(double seconds, int moving)
    {
        Interrupt("P-M-", tapsDie: true, seconds);
        _game.Tap("Settings");
        _game.WaitForPopup<PausePopup>();
        // Confirms that the case was really caught where intended: no piece moves straight after
        // the tap, and one does after 0.7 seconds.
        Assert.Equal(moving, _game.Pieces(0).Count(piece => piece.IsUnderWay));
        _game.Tap("Restart");
        _game.Advance(5);

        Assert.True(_game.AwaitsRoll && _game.SeatOnTurn == 0);
        Assert.Equal([0, 0, 0, 0], _game.Steps(0));
        // Only one picture may run among all dice, so a roll animation left over from the old
        // match would show up here.
        Assert.Equal(["ludo/die-ready"], _game.All<LudoUIDice>().SelectMany(die => die.Node.GetAllInTree<Image>())
            .Where(image => image.IsRunning).Select(image => image.Node.Name));
        Assert.Equal("start finish start", Events);
    }

    // The first seat rolls a 5 and walks its one piece on the ring.
    private void Interrupt(string seats, bool tapsDie, double seconds)
    {
        _game.Begin(seats);
        _game.Arrange(0, 10);
        // Fixes the roll for bots as well, which throw without a tap.
        DiceCheat.DiceValue = 5;
        if (tapsDie)
        {
            _game.TapDie(5);
        }

        _game.Advance(seconds);
    }
}
