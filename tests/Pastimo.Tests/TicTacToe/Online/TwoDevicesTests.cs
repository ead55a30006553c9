/*
 * Plays complete online games between Ann and Bob, from meeting in a room or by search to results,
 * rematches and departures. MeetInRoom and MeetBySearch bring both onto a board, and PlayOpening
 * and PlayUntilCrossesWin then play a fixed line of moves. Crosses and Noughts are looked up
 * afresh at each use, so a test that needs the same device after a rematch must keep it in a
 * variable. Request and RoundsStarted show what a device asked of the relay and which rounds it
 * reported.
 */
using System.Text.RegularExpressions;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Popups;

namespace Pastimo.Tests.TicTacToe.Online;

public sealed class TwoDevicesTests : DevicePair
{
    public TwoDevicesTests()
        : base("Bob the Very Long-Named")
    {
    }

    [Fact]
    public void Friends_play_on_the_creators_board_and_swap_sides_in_each_rematch()
    {
        Ann.Tap("Next");
        var code = MeetInRoom();
        Ann.Advance(1);

        Assert.Equal(FieldType._6x6, Bob.Controller.CurrentFieldType);
        // Bob's name is cut to its first 16 characters on Ann's screen.
        Assert.True(Bob.Shows("Ann") && Ann.Shows("Bob the Very Lon"));
        Assert.Same(Ann.Controller.GetProfileSprite(), Bob.Mode.SecondProfileSprite);
        Assert.Equal("eu FieldType=6 GameMode=5 GameName=PT_TTT Version=1.0.0", Request(Ann));
        // The joiner's request names no board size, so the 6x6 board Bob shows above comes from
        // the session Ann created.
        Assert.Equal("eu GameMode=5 GameName=PT_TTT Version=1.0.0", Request(Bob));

        for (var round = 0; round < 3; round++)
        {
            // Kept before the round, because the rematch swaps the sides and Crosses would then be
            // the other device.
            var (winner, loser) = (Crosses, Noughts);
            PlayUntilCrossesWin(length: 4);
            Assert.Equal(("You win!", "You lose"), (winner.Result(), loser.Result()));
            Assert.Equal(winner.Marks, loser.Marks);

            // The loser asks first and has to wait in the room with the same code; the new round
            // starts only once the winner asks too.
            loser.Tap("PlayAgain");
            loser.Advance(3);
            Assert.True(loser.Shows(code) && loser.Shows("Waiting for your friend…"));
            winner.Tap("PlayAgain");
            WaitForBoards();
            Assert.Equal((true, false, ""), (loser.IsCrosses, winner.IsCrosses, winner.Marks));
        }

        // The first round and three rematches make four starts, all under the same code.
        Assert.Equal(4, RoundsStarted(Bob, code));
    }

    /// <summary>
    /// Bob searches for the larger board and Ann for the small one. Neither has a game after 5.8 s,
    /// both have a bot by 5.8 + 4.4 = 10.2 s, and no session is left on the relay. Once Bob returns
    /// to Ann's size, they meet each other.
    /// </summary>
    [Fact]
    public void Searchers_meet_only_on_the_same_board_size_and_get_a_bot_otherwise()
    {
        Bob.Tap("Next");
        Ann.Search();
        Bob.Search();
        Ann.Advance(5.8);
        Assert.False(Ann.IsOnBoard || Bob.IsOnBoard);
        Assert.Contains("OpponentSearch", Ann.Sounds);
        WaitForBoards(seconds: 4.4);
        Assert.True(Ann.Mode is NetworkBotGameMode && Bob.Mode is NetworkBotGameMode);
        Assert.Equal(0, Relay.SessionCount);

        Ann.Tap("Back");
        Bob.Tap("Back");
        Bob.Tap("Previous");
        MeetBySearch();
        Assert.Equal("world FieldType=3 GameMode=2 GameName=PT_TTT Version=1.0.0", Request(Bob));
        Assert.Equal(Ann.Mode.RoundId, Bob.Mode.RoundId);
        PlayUntilCrossesWin();
        Assert.Equal(("You win!", "You lose"), (Crosses.Result(), Noughts.Result()));
        Assert.False(Ann.CanTap("PlayAgain"));
    }

    [Fact]
    public void A_cancelled_search_neither_brings_a_bot_nor_disturbs_the_next_one()
    {
        Ann.Search();
        Ann.WaitForPopup<OnlineSearchPopup>();
        Ann.Back();
        Assert.Equal(0, Relay.SessionCount);
        Ann.WaitForNoPopup();

        MeetBySearch();
        // Longer than the 10.2 s within which a search turns to a bot in the test above, so a
        // timer left over from the cancelled search would show itself here.
        Ann.Advance(12);

        Assert.True(Ann.Mode is NetworkGameMode && Ann.IsOnBoard && Bob.IsOnBoard);
    }

    [Fact]
    public void A_room_that_was_left_is_not_entered_later()
    {
        var left = Ann.CreateRoom();
        Ann.Tap("Back");
        Ann.Tap("FriendNetwork");
        Ann.Tap("CreateRoom");
        // Bob now waits alone under the old code while Ann sits in a newer room, so neither gets a
        // board.
        Bob.JoinRoom(left);
        Bob.Advance(3);
        Assert.False(Ann.IsOnBoard || Bob.IsOnBoard);

        Ann.Tap("Back");
        Ann.Tap("Back");
        // Ann enters the old code on purpose and finds Bob there. One start under that code shows
        // that her first stay in the room started nothing.
        Ann.JoinRoom(left);
        WaitForBoards();
        Ann.Advance(1);
        Assert.Equal(1, RoundsStarted(Ann, left));
    }

    [Theory]
    [InlineData("goes home")]
    [InlineData("loses the connection")]
    [InlineData("quits")]
    public void Whoever_stays_wins_when_the_peer_vanishes(string how)
    {
        MeetInRoom();
        Crosses.Move(1, 1);
        Bob.Advance(0.5);
        switch (how)
        {
            case "goes home": Bob.Tap("Back"); break;
            // Ann's frames also drive Bob's, so the link between them has to go along with his
            // runtime.
            case "quits": Bob.Runtime.Dispose(); Ann.AfterFrame = null; break;
            default: Bob.Network.LastLink!.Dispose(); break;
        }

        Assert.Equal("You win!", Ann.Result());
    }

    [Fact]
    public void The_side_that_lets_its_time_run_out_loses_on_both_devices()
    {
        MeetBySearch();
        Crosses.Move(0, 0);
        Ann.Advance(29);
        Assert.True(Ann.IsOnBoard && Bob.IsOnBoard);

        Assert.Equal(("You win!", "You lose"), (Crosses.Result(), Noughts.Result()));
    }

    /// <summary>
    /// With Noughts stalled, the winning move and the end of the session pile up until Crosses have
    /// their result. Both then reach Noughts together, and the move has to count before the
    /// departure, which would otherwise look like a win.
    /// </summary>
    [Fact]
    public void A_device_that_gets_the_winning_move_and_the_sessions_end_together_still_loses()
    {
        MeetBySearch();
        PlayOpening(length: 3);
        Noughts.Network.IsStalled = true;
        Crosses.Move(0, 2);
        Assert.Equal("You win!", Crosses.Result());

        Noughts.Network.IsStalled = false;

        Assert.Equal("You lose", Noughts.Result());
    }

    [Fact]
    public void Leaving_the_wait_for_a_rematch_returns_to_a_menu_with_no_game_behind_it()
    {
        MeetInRoom();
        PlayUntilCrossesWin();
        Ann.Result();
        Ann.Tap("PlayAgain");
        Ann.AdvanceUntil(() => Ann.CanTap("Share"));

        Ann.Tap("Back");

        Ann.Advance(1);
        Assert.True(Ann.CanTap("FriendNetwork"));
        Assert.Equal((false, 0), (Ann.Controller.IsInGame, Relay.SessionCount));
    }

    private static int RoundsStarted(OnlineDevice device, string code) =>
        device.AnalyticsEvents.Count(line => Regex.IsMatch(line, $"^game_ttt_start .*={code}"));

    private static string Request(OnlineDevice device)
    {
        var (_, region, _, properties) = device.Network.LastLink!.Request;
        // A property holds either a text or a number; the number is written when the text is null,
        // as in "FieldType=6".
        return region + string.Concat(properties.Select(pair => $" {pair.Key}={pair.Value.Text ?? $"{pair.Value.Number}"}"));
    }

    private string MeetInRoom()
    {
        var code = Ann.CreateRoom();
        Bob.JoinRoom(code);
        WaitForBoards();
        return code;
    }

    /// <summary>
    /// The 3 s limit ends well before a bot steps in, so a game against a bot cannot pass for a
    /// meeting.
    /// </summary>
    private void MeetBySearch()
    {
        Ann.Search();
        Bob.Search();
        WaitForBoards(seconds: 3);
    }

    private void WaitForBoards(double seconds = 5) => Ann.AdvanceUntil(() => Ann.IsOnBoard && Bob.IsOnBoard, seconds);

    /// <summary>
    /// Leaves Crosses one mark short of a line and on turn. For length 3 the moves are X00, O10,
    /// X01, O11, and X02 then wins.
    /// </summary>
    private void PlayOpening(int length)
    {
        for (var y = 0; y < length - 1; y++)
        {
            Crosses.Move(0, y);
            Noughts.Move(1, y);
        }
    }

    private void PlayUntilCrossesWin(int length = 3)
    {
        PlayOpening(length);
        Crosses.Move(0, length - 1);
    }
}
