using System.Text.RegularExpressions;
using Pastimo.Protocol;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Popups;

namespace Pastimo.Tests.TicTacToe.Online;

public sealed class TwoDevicesTests : IDisposable
{
    private readonly SessionDirectory _relay = new();
    private readonly OnlineDevice _ann;
    private readonly OnlineDevice _bob;

    public TwoDevicesTests()
    {
        _ann = new OnlineDevice(_relay, "Ann", avatar: 2, seed: 1);
        _bob = new OnlineDevice(_relay, "Bob the Very Long-Named", avatar: 3, seed: 2);
        _ann.AfterFrame = () => _bob.Runtime.Step(Driver.FrameSeconds);
        _bob.AfterFrame = () => _ann.Runtime.Step(Driver.FrameSeconds);
    }

    private OnlineDevice Crosses => _ann.IsCrosses ? _ann : _bob;

    private OnlineDevice Noughts => _ann.IsCrosses ? _bob : _ann;

    public void Dispose()
    {
        _bob.Dispose();
        _ann.Dispose();
    }

    [Fact]
    public void Friends_play_on_the_creators_board_and_swap_sides_in_each_rematch()
    {
        _ann.Tap("Next");
        var code = MeetInRoom();
        _ann.Advance(1);

        Assert.Equal(FieldType._6x6, _bob.Controller.CurrentFieldType);
        Assert.True(_bob.Shows("Ann") && _ann.Shows("Bob the Very Lon"));
        Assert.Same(_ann.Controller.GetProfileSprite(), _bob.Mode.SecondProfileSprite);
        Assert.Equal("eu FieldType=6 GameMode=5 GameName=PT_TTT Version=1.0.0", Request(_ann));
        Assert.Equal("eu GameMode=5 GameName=PT_TTT Version=1.0.0", Request(_bob));

        for (var round = 0; round < 3; round++)
        {
            var (winner, loser) = (Crosses, Noughts);
            PlayUntilCrossesWin(length: 4);
            Assert.Equal(("You win!", "You lose"), (winner.Result(), loser.Result()));
            Assert.Equal(winner.Marks, loser.Marks);

            loser.Tap("PlayAgain");
            loser.Advance(3);
            Assert.True(loser.Shows(code) && loser.Shows("Waiting for your friend…"));
            winner.Tap("PlayAgain");
            WaitForBoards();
            Assert.Equal((true, false, ""), (loser.IsCrosses, winner.IsCrosses, winner.Marks));
        }

        Assert.Equal(4, RoundsStarted(_bob, code));
    }

    [Fact]
    public void Searchers_meet_only_on_the_same_board_size_and_get_a_bot_otherwise()
    {
        _bob.Tap("Next");
        _ann.Search();
        _bob.Search();
        _ann.Advance(5.8);
        Assert.False(_ann.IsOnBoard || _bob.IsOnBoard);
        Assert.Contains("OpponentSearch", _ann.Sounds);
        WaitForBoards(seconds: 4.4);
        Assert.True(_ann.Mode is NetworkBotGameMode && _bob.Mode is NetworkBotGameMode);
        Assert.Equal(0, _relay.SessionCount);

        _ann.Tap("Back");
        _bob.Tap("Back");
        _bob.Tap("Previous");
        MeetBySearch();
        Assert.Equal("world FieldType=3 GameMode=2 GameName=PT_TTT Version=1.0.0", Request(_bob));
        Assert.Equal(_ann.Mode.RoundId, _bob.Mode.RoundId);
        PlayUntilCrossesWin();
        Assert.Equal(("You win!", "You lose"), (Crosses.Result(), Noughts.Result()));
        Assert.False(_ann.CanTap("PlayAgain"));
    }

    [Fact]
    public void A_cancelled_search_neither_brings_a_bot_nor_disturbs_the_next_one()
    {
        _ann.Search();
        _ann.WaitForPopup<OnlineSearchPopup>();
        _ann.Back();
        Assert.Equal(0, _relay.SessionCount);
        _ann.WaitForNoPopup();

        MeetBySearch();
        _ann.Advance(12);

        Assert.True(_ann.Mode is NetworkGameMode && _ann.IsOnBoard && _bob.IsOnBoard);
    }

    [Fact]
    public void A_room_that_was_left_is_not_entered_later()
    {
        var left = _ann.CreateRoom();
        _ann.Tap("Back");
        _ann.Tap("FriendNetwork");
        _ann.Tap("CreateRoom");
        _bob.JoinRoom(left);
        _bob.Advance(3);
        Assert.False(_ann.IsOnBoard || _bob.IsOnBoard);

        _ann.Tap("Back");
        _ann.Tap("Back");
        _ann.JoinRoom(left);
        WaitForBoards();
        _ann.Advance(1);
        Assert.Equal(1, RoundsStarted(_ann, left));
    }

    [Theory]
    [InlineData("goes home")]
    [InlineData("loses the connection")]
    [InlineData("quits")]
    public void Whoever_stays_wins_when_the_peer_vanishes(string how)
    {
        MeetInRoom();
        Crosses.Move(1, 1);
        _bob.Advance(0.5);
        switch (how)
        {
            case "goes home": _bob.Tap("Back"); break;
            case "quits": _bob.Runtime.Dispose(); _ann.AfterFrame = null; break;
            default: _bob.Network.LastLink!.Dispose(); break;
        }

        Assert.Equal("You win!", _ann.Result());
    }

    [Fact]
    public void The_side_that_lets_its_time_run_out_loses_on_both_devices()
    {
        MeetBySearch();
        Crosses.Move(0, 0);
        _ann.Advance(29);
        Assert.True(_ann.IsOnBoard && _bob.IsOnBoard);

        Assert.Equal(("You win!", "You lose"), (Crosses.Result(), Noughts.Result()));
    }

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
        _ann.Result();
        _ann.Tap("PlayAgain");
        _ann.AdvanceUntil(() => _ann.CanTap("Share"));

        _ann.Tap("Back");

        _ann.Advance(1);
        Assert.True(_ann.CanTap("FriendNetwork"));
        Assert.Equal((false, 0), (_ann.Controller.IsInGame, _relay.SessionCount));
    }

    private static int RoundsStarted(OnlineDevice device, string code) =>
        device.AnalyticsEvents.Count(line => Regex.IsMatch(line, $"^game_ttt_start .*={code}"));

    private static string Request(OnlineDevice device)
    {
        var (_, region, _, properties) = device.Network.LastLink!.Request;
        return region + string.Concat(properties.Select(pair => $" {pair.Key}={pair.Value.Text ?? $"{pair.Value.Number}"}"));
    }

    private string MeetInRoom()
    {
        var code = _ann.CreateRoom();
        _bob.JoinRoom(code);
        WaitForBoards();
        return code;
    }

    private void MeetBySearch()
    {
        _ann.Search();
        _bob.Search();
        WaitForBoards(seconds: 3);
    }

    private void WaitForBoards(double seconds = 5) => _ann.AdvanceUntil(() => _ann.IsOnBoard && _bob.IsOnBoard, seconds);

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
