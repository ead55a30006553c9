/*
 * Plays whole air hockey matches through the interface and checks their life cycle: scoring, the
 * result, restarts, pauses, respawns and leaving. The tests tap buttons by name, let game time
 * pass, and read the score, the shown texts, the sounds and the analytics events. PlayTo brings a
 * match to its result popup, and AssertInFullPlay proves that a match against the computer is
 * really running.
 */
using Pastimo.AirHockey;
using Pastimo.AirHockey.AI;
using Pastimo.AirHockey.Popups;
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Testing.AirHockey;
using static Pastimo.Tests.AirHockey.Places;

namespace Pastimo.Tests.AirHockey;

public sealed class MatchTests
{
    private const string HardStart = "ah_start_match ah_bot_or_device=bot ah_bot_difficulty=Hard";
    /// <summary>
    /// Sent when a match against the computer is left. It is a prefix of HardStart, but events are
    /// compared as whole strings, so a start is not mistaken for it.
    /// </summary>
    private const string BotLeave = "ah_start_match ah_bot_or_device=bot";

    /// <summary>
    /// With two players the score puts the winner first, so 5 against 7 reads "7 : 5". Against the
    /// computer the player's own goals come first, so 3 against 7 stays "3 : 7".
    /// </summary>
    [Theory]
    [InlineData(null, 5, 7, "Red wins!", "7 : 5", "Player 2", "FinalPopupLose")]
    [InlineData(null, 7, 6, "Blue wins!", "7 : 6", "Player 1", "FinalPopupWin")]
    [InlineData(AiDifficulty.Medium, 3, 7, "You lose", "3 : 7", "Ada", "FinalPopupLose")]
    public void The_seventh_goal_ends_the_match(
        AiDifficulty? difficulty, int bottom, int top, string title, string score, string name, string sound)
    {
        using var match = new HockeyMatch(difficulty);
        match.Save.PlayerName = "Ada";

        PlayTo(match, bottom, top);

        Assert.Superset(new HashSet<string> { title, score, name, $"{bottom}", $"{top}" }, match.Texts.ToHashSet());
        Assert.Equal(bottom + top, match.Sounds.Count(played => played == "AirHockeyGoal"));
        Assert.Contains(sound, match.Sounds);
    }

    [Fact]
    public void Play_again_starts_one_match_at_the_same_difficulty_and_the_menu_offers_medium_again()
    {
        using var match = new HockeyMatch(AiDifficulty.Hard);
        for (var round = 0; round < 2; round++)
        {
            PlayTo(match, 7, 0);
            match.Tap("PlayAgain");
        }

        // The first match and two replays make three starts, all of them Hard.
        Assert.Equal((3, 3), (match.AnalyticsEvents.Count(name => name == HardStart), match.Save.PlaysCount));
        PlayTo(match, 0, 7);
        match.Tap("Home");
        match.Tap("VsBot");
        match.Advance(0.5);
        Assert.True(match.Shows("Medium"));
        Assert.False(match.Puck.IsRunning);
    }

    [Fact]
    public void A_finished_match_stays_frozen_when_the_settings_close_over_it()
    {
        using var match = new HockeyMatch();
        PlayTo(match, 7, 0);
        match.Tap("Close");
        match.Tap("Settings");
        match.WaitForPopup<SettingPopup>();
        match.Tap("Close");
        match.Drag(match.At(0, -5), match.At(2, -3));
        match.Advance(1);

        Assert.Equal((7, 0), match.Score);
        AssertAt(0, -5.6f, match.Bottom);
        Assert.False(match.Popups.IsAnyPopup);
    }

    [Fact]
    public void Nothing_moves_while_paused_and_the_puck_flies_on_afterwards()
    {
        using var match = new HockeyMatch(AiDifficulty.Easy);
        match.PutPuck(-3, 1, new Vector2(2, 1));
        match.Press(match.At(0, -5));
        match.Advance(0.2);
        match.Back();
        var before = (match.PuckBody.Position, match.Top.Position, match.Bottom.Position);

        match.Release(match.At(2, -3));
        match.Advance(2);
        Assert.Equal(before, (match.PuckBody.Position, match.Top.Position, match.Bottom.Position));

        match.Tap("Resume");
        match.Advance(0.25);
        // At 2 units a second, 0.25 seconds carry the puck at most 0.5 units. The two paused
        // seconds would have added far more.
        Assert.Equal(before.Item1.X + 0.46f, match.PuckBody.Position.X, tolerance: 0.1f);
    }

    [Fact]
    public void A_respawn_waits_out_a_pause()
    {
        using var match = new HockeyMatch(AiDifficulty.Hard);
        match.ScoreGoal();
        match.Advance(0.5);
        match.Back();
        match.Advance(3);
        Assert.False(match.PuckBody.IsSimulated);

        match.Tap("Resume");
        match.Advance(0.3);
        // Only game time counts: 0.5 seconds before the pause and 0.3 after it are too few for the
        // respawn, while 1.1 are enough. The three paused seconds add nothing.
        Assert.False(match.PuckBody.IsSimulated);
        match.Advance(0.3);
        AssertInFullPlay(match);
    }

    [Theory]
    [InlineData("Settings", "Restart")]
    [InlineData("Settings", "Home", "VsBot", "Play")]
    [InlineData("Back", "VsBot", "Play")]
    public void A_match_that_cuts_a_respawn_short_starts_in_full_play(params string[] taps)
    {
        using var match = new HockeyMatch(AiDifficulty.Medium);
        match.ScoreGoal();
        match.Advance(0.2);

        Array.ForEach(taps, match.Tap);

        Assert.Equal(((0, 0), 2), (match.Score, match.Save.PlaysCount));
        // Restart and Home in the settings report the match as left, whereas the Back button does
        // so without this event.
        Assert.Equal(taps[0] == "Settings", match.AnalyticsEvents.Contains(BotLeave));
        Assert.True(match.PuckBody.IsSimulated);
        match.WaitForNoPopup();
        AssertInFullPlay(match);
    }

    [Fact]
    public void The_back_key_pauses_and_then_leaves_and_no_goal_counts_on_the_way_out()
    {
        using var match = new HockeyMatch();
        // The bottom player is one goal short of winning and the puck is flying at the top goal,
        // so a goal counted while paused or leaving would change the score.
        match.Controller.Score.BotPlayerScore = 6;
        match.PutPuck(1.2f, 6, new Vector2(0, 15));
        match.Back();
        match.WaitForPopup<PausePopup>();
        Assert.True(match.Runtime.Input.IsMultiTouch);

        match.Back();
        match.WaitForScene(SceneName.MainCatalog);

        Assert.Equal((6, 0), match.Score);
        Assert.False(match.Runtime.Input.IsMultiTouch);
    }

    [Fact]
    public void Quitting_the_app_reports_the_running_match_as_left()
    {
        using var match = new HockeyMatch(AiDifficulty.Hard);

        match.Runtime.Dispose();

        Assert.Equal([HardStart, BotLeave], match.AnalyticsEvents.TakeLast(2));
    }

    [Theory]
    [InlineData(1080, 2700)]
    [InlineData(1600, 1920)]
    public void The_whole_table_is_visible_on_any_screen(int width, int height)
    {
        var screen = new ScreenInfo(width, height, new Rect(0, 0, width, height));
        using var match = new HockeyMatch(options: new GameOptions { Host = host => host.Screen = screen });

        // Only the upper right corner is tested, which is enough for a table centred on the
        // screen.
        Assert.True(screen.SafeArea.Contains(match.At(4.95f, 7.7f)));
    }

    /// <summary>
    /// Gives the loser's goals first, so that the winner's last goal ends the match: for 5 and 7
    /// the bottom scores five times, then the top seven times. One side must reach seven, or the
    /// wait for the result fails.
    /// </summary>
    private static void PlayTo(HockeyMatch match, int bottom, int top)
    {
        var isTopWinning = top > bottom;
        for (var goal = 0; goal < bottom + top; goal++)
        {
            match.ScoreGoal(byTop: goal < Math.Min(bottom, top) ? !isTopWinning : isTopWinning);
        }

        // A stray press of the hand that was still playing must not dismiss the result.
        var result = match.WaitForPopup<AirHockeyEndGamePopup>();
        match.Step(2);
        match.Tap(new Vector2(20, 300));
        Assert.True(result.IsShowing);
    }

    /// <summary>
    /// Needs a computer opponent: the puck is put on the computer's half, and the wait ends only
    /// when it has come over to the bottom half. The press shows that the player's paddle follows
    /// again too.
    /// </summary>
    private static void AssertInFullPlay(HockeyMatch match)
    {
        Assert.Equal(1, match.Puck.Node.GetAllInTree<Image>().Single().Alpha);
        AssertAt(0, -2.2f, match.PuckBody);
        match.Press(match.At(2, -5));
        match.PutPuck(0, 2);
        match.AdvanceUntil(() => match.Puck.GetFieldSide() == FieldSide.Bot, seconds: 2);
        AssertAt(2, -5, match.Bottom);
    }
}
