/*
 * Tests the computer opponent in simulated air hockey matches. The computer holds the top paddle
 * and defends the goal at the upper end, so a good hit drives the puck towards negative y. The
 * first tests place the puck by hand and watch how the paddle or the puck moves; the last two let
 * a ScriptedPlayer finish a match through PlayOut and check the score.
 */
using Pastimo.AirHockey;
using Pastimo.AirHockey.AI;
using Pastimo.Testing.AirHockey;
using static Pastimo.Tests.AirHockey.Places;

namespace Pastimo.Tests.AirHockey;

public sealed class AiTests
{
    [Fact]
    public void The_computer_punches_a_puck_on_its_half_goes_home_and_shadows_the_puck_once_the_player_has_touched_it()
    {
        using var match = new HockeyMatch(AiDifficulty.Medium);
        match.PutPuck(1, 2);
        match.AdvanceUntil(() => match.Puck.GetFieldSide() == FieldSide.Bot, seconds: 2);
        Assert.True(match.PuckBody.Velocity.Length() > 6);

        // With the puck on the player's half and untouched, the paddle returns to its home and
        // does not follow the puck to x -3.
        match.PutPuck(-3, -3);
        match.Advance(1.5);
        AssertAt(ComputerHome.X, ComputerHome.Y, match.Top);

        match.PutPuck(-1.5f, -5.6f, new Vector2(3, 0));
        match.Advance(1.2);
        // Only x has changed from the home position: the paddle shadows the puck sideways and
        // keeps its distance from the goal.
        AssertAt(-1.8f, ComputerHome.Y, match.Top);
    }

    [Fact]
    public void After_a_hit_the_computer_falls_back_and_comes_again_while_the_puck_stays_on_its_half()
    {
        using var match = new HockeyMatch(AiDifficulty.Medium);
        var ai = match.The<Ai>();
        match.PutPuck(0, 3);
        // The puck rested, so its first movement marks the computer's hit. It is then put back on
        // the upper half, where it still has to be cleared.
        match.AdvanceUntil(() => match.PuckBody.Velocity != Vector2.Zero);
        match.PutPuck(-3, 1);

        match.Advance(0.2);
        Assert.Equal(AIState.MovesToOwnGoal, ai.State);
        match.Advance(0.6);
        Assert.Equal(AIState.MovesToBall, ai.State);
    }

    // Hard's paddle closes in too far in one step to be kept out of the trigger from below.
    [Theory]
    [InlineData(AiDifficulty.Easy)]
    [InlineData(AiDifficulty.Medium)]
    public void The_computer_punches_a_puck_down_the_table_but_never_up_into_its_own_goal(AiDifficulty difficulty)
    {
        using var match = new HockeyMatch(difficulty);
        // From below, a punch would send the puck up, so it may hardly move; from above, the same
        // puck must come down faster than 4.
        Assert.InRange(FastestAlongTable(match, paddleY: 1, puckY: 3), -1, 1);
        Assert.True(FastestAlongTable(match, paddleY: 6.5f, puckY: 3) < -4);
    }

    [Theory]
    [InlineData(AiDifficulty.Easy)]
    [InlineData(AiDifficulty.Hard)]
    public void The_computer_clears_a_puck_that_rests_in_an_awkward_place(AiDifficulty difficulty)
    {
        using var match = new HockeyMatch(difficulty);
        // These spots lie near the walls, near the upper end and only 0.02 above the middle line,
        // where the paddle has little room to get behind the puck.
        foreach (var (x, y) in new[] { (3.95f, 6.65f), (-4.05f, 3), (2.4f, 6.75f), (4.05f, 0.02f), (0, 0.02f) })
        {
            match.Controller.ResetGame();
            match.Step(3);
            match.PutPuck(x, y);
            match.AdvanceUntil(() => match.Puck.GetFieldSide() == FieldSide.Bot, seconds: 15);
        }
    }

    [Fact]
    public void A_beginner_plays_a_whole_match_with_the_mouse_and_beats_easy()
    {
        using var match = new HockeyMatch(AiDifficulty.Easy);
        PlayOut(match, new ScriptedPlayer(match, ScriptedPlayer.Beginner));

        match.Advance(1);
        Assert.True(match.Shows("You win!"));
        Assert.True(match.Shows($"7 : {match.Score.Top}"));
        Assert.Contains("FinalPopupWin", match.Sounds);
        Assert.Equal("ah_start_match ah_win_lose=win ah_bot_or_device=bot ah_bot_difficulty=Easy", match.AnalyticsEvents.Last());
    }

    [Theory]
    [InlineData(ScriptedPlayer.Style.Careful)]
    [InlineData(ScriptedPlayer.Style.Pusher)]
    [InlineData(ScriptedPlayer.Style.Attacker)]
    public void Hard_beats_a_practised_player_whatever_his_habit(ScriptedPlayer.Style habit)
    {
        using var match = new HockeyMatch(AiDifficulty.Hard);
        PlayOut(match, new ScriptedPlayer(match, ScriptedPlayer.Practised) { Habit = habit });

        Assert.Equal(7, match.Score.Top);
        Assert.InRange(match.Score.Bottom, 0, 6);
    }

    /// <summary>Lets the computer go for a resting puck from below or above; gives the puck's fastest speed along the table, y up.</summary>
    private static float FastestAlongTable(HockeyMatch match, float paddleY, float puckY)
    {
        match.Controller.ResetGame();
        match.Step(3);
        match.Top.Position = new Vector2(0.2f, paddleY);
        match.PutPuck(0, puckY);
        var fastest = 0f;
        for (var frame = 0; frame < 60 && match.Puck.GetFieldSide() == FieldSide.Top; frame++)
        {
            match.Step();
            // Keeps the sign of the largest speed: -2, 5, -4 in turn give 5. An untouched puck
            // gives 0.
            fastest = match.PuckBody.Velocity.Y is var speed && Math.Abs(speed) > Math.Abs(fastest) ? speed : fastest;
        }

        return fastest;
    }

    private static void PlayOut(HockeyMatch match, ScriptedPlayer player)
    {
        // The limit of 108,000 rounds keeps a match that never ends from hanging the test; the
        // callers' score checks then fail instead.
        for (var frame = 0; frame < 30 * 3600 && match.Controller.InGame; frame++)
        {
            player.Play();
        }
    }
}
