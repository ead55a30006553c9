/*
 * Plays rounds between Ann and Bob over slow links and checks who wins, who loses and who counts
 * nothing when a clock, a frame loop or a link fails. Each test starts with Meet, which joins the
 * two by room code or by search and returns once both boards are free of popups. From there the
 * tests mostly speak of Crosses and Noughts, whichever device holds that side. Advancing one
 * device carries the other along, except inside Stall, which parts them for a while and then calls
 * InStep.
 */
using Pastimo.TicTacToe;
using System.Text.RegularExpressions;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>Two devices whose every notice takes 0.1 to 0.5 s, and whose links or frame loops fail in the ways that real ones do.</summary>
public sealed class SlowLinkTests : DevicePair
{
    internal const string Lost = "The connection was lost.\nPlease try again.";

    public SlowLinkTests()
        : base("Bob")
    {
        foreach (var device in new[] { Ann, Bob })
        {
            (device.Network.Delay, device.Network.Jitter) = (0.3, 0.2);
        }
    }

    /// <summary>
    /// Each tap comes 29.8 s after the turn reached the mover, and its notice may take another 0.5
    /// s, so it can arrive 30.3 s into the turn. The moves alternate from Noughts' (1, 0) to
    /// Crosses' (0, 2), which fills column 0 and wins.
    /// </summary>
    [Fact]
    public void Moves_in_the_last_moments_of_their_turns_count_on_both_devices()
    {
        Meet(inRoom: false);
        Crosses.Move(0, 0);
        Noughts.AdvanceUntil(() => Noughts.IsOnTurn);
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (1, 1), (0, 2) })
        {
            var (mover, other) = Ann.IsOnTurn ? (Ann, Bob) : (Bob, Ann);
            mover.Advance(29.8);
            mover.TapCell(x, y);
            // After the winning move no turn comes to the other side, so leaving the board also
            // ends the wait.
            mover.AdvanceUntil(() => other.IsOnTurn || !other.IsOnBoard, seconds: 1.5);
        }

        Assert.Equal(("You win!", "You lose"), (Crosses.Result(), Noughts.Result()));
        Assert.Equal("X00 X01 X02 O10 O11", Ann.Marks);
        Assert.Equal(Ann.Marks, Bob.Marks);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(45)]
    public void A_hitch_does_not_hold_back_the_clock_of_the_side_to_move(double seconds)
    {
        Meet(inRoom: true);
        var (waiting, moving) = (Crosses, Noughts);
        waiting.Move(1, 1);
        moving.AdvanceUntil(() => moving.IsOnTurn);
        moving.Advance(1);

        Stall(moving, seconds);
        // The turn is made to last just past its limit however long the hitch was. With 4 s it is
        // 1 + 4 + 25.2 = 30.2 s plus the grace; with 45 s the hitch alone is more than enough, Max
        // gives 0, and only the grace is left to wait out.
        moving.Advance(Math.Max(29.2 - seconds, 0) + GameController.WakeGraceSeconds);

        Assert.True(moving.Controller.IsTimerEnd);
        Assert.Equal(("You win!", "You lose"), (waiting.Result(), moving.Result()));
    }

    [Theory]
    [InlineData("is cut off", true)]
    [InlineData("stalls for 20 s", false)]
    [InlineData("is frozen for 15 s", true)]
    [InlineData("is frozen for 45 s while the peer is to move", false)]
    [InlineData("is frozen for 45 s while it is to move", true)]
    public void A_device_whose_own_link_fails_counts_no_result_while_the_other_wins(string how, bool inRoom)
    {
        Meet(inRoom);
        Crosses.Move(1, 1);
        // Crosses have just moved, so Noughts are to move. The failing side is therefore the one
        // on turn in each case but the one whose name ends with the peer to move.
        var (failing, staying) = how.EndsWith("the peer is to move", StringComparison.Ordinal) ? (Crosses, Noughts) : (Noughts, Crosses);
        Noughts.AdvanceUntil(() => Noughts.IsOnTurn);
        switch (how)
        {
            case "is cut off":
                failing.Network.LastLink!.Dispose();
                break;
            case "stalls for 20 s":
                // The relay finds the silent player gone about when that player's link gives up on the relay.
                failing.Network.IsStalled = true;
                failing.Advance(8);
                failing.Network.LastLink!.Dispose();
                break;
            case "is frozen for 15 s":
                Stall(failing, seconds: 15, midway: () => failing.Network.LastLink!.Dispose());
                break;
            case "is frozen for 45 s while it is to move":
                // It wakes with its time run out, and first hears that its link is gone.
                failing.Advance(1);
                Stall(failing, seconds: 45, midway: () => failing.Network.LastLink!.Dispose());
                break;
            // Takes the remaining case, 45 s frozen while the peer is to move; here the failing
            // side is Crosses, whose turn it is not.
            default:
                Stall(failing, seconds: 45, midway: () => failing.Network.LastLink!.Dispose());
                break;
        }

        Assert.Equal("You win!", staying.Result());
        AssertBrokenOff(failing, inRoom);
        // Lets through whatever the stall held back. The 12 s that follow give a late result time
        // to show up, and the failing side must still have reported no finish.
        failing.Network.IsStalled = false;
        failing.Advance(12);
        Assert.Empty(Finishes(failing));
        Assert.Equal(["win_status=win"], Finishes(staying));
    }

    [Fact]
    public void A_relay_that_goes_away_mid_round_gives_neither_player_a_win()
    {
        Meet(inRoom: false);
        Crosses.Move(1, 1);

        // No frame runs between the two breaks, so neither device can see the other leave while
        // its own link still works.
        Ann.Network.LastLink!.Break();
        Bob.Network.LastLink!.Break();

        AssertBrokenOff(Ann, inRoom: false);
        AssertBrokenOff(Bob, inRoom: false);
    }

    /// <summary>
    /// Gives one entry for each finish event, such as "win_status=win". An event without a status
    /// would give an empty string and still be counted.
    /// </summary>
    internal static IEnumerable<string> Finishes(OnlineDevice device) => device.AnalyticsEvents
        .Where(line => line.StartsWith("game_ttt_finish", StringComparison.Ordinal))
        .Select(line => Regex.Match(line, "win_status=[a-z]+").Value);

    // Taken back to where a failed start leads, told why, and nothing scored, counted or reported.
    private static void AssertBrokenOff(OnlineDevice device, bool inRoom)
    {
        device.AdvanceUntil(() => device.Texts.Any(text => text.StartsWith(Lost, StringComparison.Ordinal)), seconds: 10);
        // A round begun in a room leads back to the panel with CreateRoom, one begun by search to
        // the menu with Network.
        Assert.True(device.CanTap(inRoom ? "CreateRoom" : "Network"));
        Assert.False(device.IsOnBoard || device.Shows("You win!"));
        device.Advance(3);
        Assert.Empty(Finishes(device));
        Assert.Equal(0, device.Controller.TicTacToeSaveData.GameCount);
    }

    /// <summary>The device's frame loop stands still while the other's runs, and then takes all that time in one frame.</summary>
    private void Stall(OnlineDevice stalled, double seconds, Action? midway = null)
    {
        // The running device must be uncoupled first, or its frames would drive the stalled one
        // too. Its time is split in halves so that midway falls in the middle: in a 15 s stall the
        // link goes after 7.5 s, and the stalled device learns of it only in its single 15 s
        // frame.
        var running = stalled == Ann ? Bob : Ann;
        running.AfterFrame = null;
        running.Advance(seconds / 2);
        midway?.Invoke();
        running.Advance(seconds / 2);
        stalled.Runtime.Step(seconds);
        InStep();
    }

    private void Meet(bool inRoom)
    {
        if (inRoom)
        {
            Bob.JoinRoom(Ann.CreateRoom());
        }
        else
        {
            Ann.Search();
            Bob.Search();
        }

        Ann.AdvanceUntil(() => Ann.IsOnBoard && Bob.IsOnBoard, seconds: 5);
        Ann.WaitForNoPopup();
        Bob.WaitForNoPopup();
    }
}
