/*
 * Checks how fingers, the mouse and the keys are turned into paddle positions. Each test plays its
 * own HockeyMatch: it feeds input at table coordinates converted by At, lets frames run with
 * Advance or Step, and then compares paddles through AssertAt, since fed input takes effect only
 * as frames run. The middle line is y = 0, with the bottom paddle's half below it and the top
 * paddle's above.
 */
using Pastimo.AirHockey.AI;
using Pastimo.Testing.AirHockey;
using static Pastimo.Tests.AirHockey.Places;

namespace Pastimo.Tests.AirHockey;

public sealed class ControlTests
{
    [Fact]
    public void Two_fingers_steer_their_own_paddles_within_their_halves_and_a_third_gets_none()
    {
        using var match = new HockeyMatch();
        match.Press(match.At(-2, -4), finger: 1);
        match.Press(match.At(2, 4), finger: 2);
        match.Press(match.At(3, -3), finger: 3);
        match.Advance(0.2);
        AssertAt(-2, -4, match.Bottom);
        AssertAt(2, 4, match.Top);

        // Finger 1 aims far outside its half, so its paddle stops at the limits: (-9, 5) becomes
        // (-3.8, -0.7). Finger 3 came down where the paddle was already taken, and sliding onto
        // the top half after finger 2 lifts does not win it the free paddle.
        match.Move(match.At(-9, 5), finger: 1);
        match.Release(match.At(2.5f, 4), finger: 2);
        match.Move(match.At(0, 3), finger: 3);
        match.Advance(0.3);
        AssertAt(-3.8f, -0.7f, match.Bottom);
        AssertAt(2.5f, 4, match.Top);
    }

    [Fact]
    public void A_finger_that_came_down_on_the_other_half_or_on_the_interface_takes_no_paddle()
    {
        using var match = new HockeyMatch(AiDifficulty.Easy);
        match.Drag(match.At(3, 3), match.At(3, -3));
        match.Tap("Settings");
        match.Tap("Resume");
        match.WaitForNoPopup();

        AssertAt(0, -5.6f, match.Bottom);
        AssertAt(ComputerHome.X, ComputerHome.Y, match.Top);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(240)]
    public void A_flick_that_begins_and_ends_within_one_frame_still_moves_the_paddle(int framesPerSecond)
    {
        using var match = new HockeyMatch();
        // Both phases are queued before any frame runs. At 15 frames per second one frame spans
        // several physics steps, while at 240 one physics step spans several frames.
        match.Runtime.Input.FeedTouch(1, match.At(0, -5), TouchPhase.Began);
        match.Runtime.Input.FeedTouch(1, match.At(1, -5), TouchPhase.Ended);
        match.Step(framesPerSecond, 1.0 / framesPerSecond);

        AssertAt(1, -5, match.Bottom);
    }

    [Fact]
    public void A_finger_held_through_a_goal_keeps_its_paddle_and_a_lifted_one_makes_way()
    {
        using var match = new HockeyMatch();
        match.Press(match.At(-2, -4), finger: 1);
        match.Press(match.At(-2, 4), finger: 2);
        match.Step(5);
        match.ScoreGoal();
        match.Release(match.At(-2, 4), finger: 2);
        // The bottom paddle waits at its start place during the respawn, yet the held finger is
        // still tracked: once play resumes, (-3, 2) is cut to (-3, -0.7).
        match.Move(match.At(-3, 2), finger: 1);
        match.Advance(0.5);
        AssertAt(0, -5.6f, match.Bottom);

        match.Advance(1);
        match.Press(match.At(2, 3), finger: 3);
        match.Advance(0.2);
        AssertAt(-3, -0.7f, match.Bottom);
        AssertAt(2, 3, match.Top);
    }

    [Fact]
    public void The_mouse_pressed_anew_during_a_respawn_takes_the_paddle_of_that_half_only()
    {
        using var match = new HockeyMatch();
        match.Press(match.At(-2, -4));
        match.Step(5);
        match.ScoreGoal();
        match.Release(match.At(-2, -4));
        match.Press(match.At(2, 3));
        match.Advance(1.5);

        AssertAt(0, -5.6f, match.Bottom);
        AssertAt(2, 3, match.Top);
    }

    [Theory]
    [InlineData(Key.A, Key.S, -3.8f, 0.7f)]
    [InlineData(Key.Right, Key.Down, 3.8f, 0.7f)]
    [InlineData(Key.D, Key.Up, 3.8f, 6.5f)]
    [InlineData(Key.Left, Key.W, -3.8f, 6.5f)]
    public void The_keys_move_the_top_paddle_within_its_half_while_the_mouse_moves_the_other(Key across, Key along, float x, float y)
    {
        using var match = new HockeyMatch();
        match.Press(match.At(2, -3));
        match.Runtime.Input.FeedKey(across, isDown: true);
        match.Runtime.Input.FeedKey(along, isDown: true);
        match.Advance(1.5);

        AssertAt(x, y, match.Top, tolerance: 0.1f);
        AssertAt(2, -3, match.Bottom);
        Assert.True(match.Shows("These keys move the red paddle"));
    }

    [Fact]
    public void The_keys_stop_when_let_go_leave_the_buttons_working_and_do_nothing_against_the_computer()
    {
        using var match = new HockeyMatch();
        match.Runtime.Input.FeedKey(Key.D, isDown: true);
        match.Advance(0.15);
        match.Runtime.Input.FeedKey(Key.D, isDown: false);
        match.Advance(1);
        Assert.InRange(match.Top.Position.X, 0.3f, 1.5f);

        // D stays down across the change of match, so the game against the computer begins with a
        // key held.
        match.Runtime.Input.FeedKey(Key.D, isDown: true);
        match.Step(5);
        match.Tap("Back");
        match.Begin(AiDifficulty.Easy);
        match.Advance(1);
        AssertAt(ComputerHome.X, ComputerHome.Y, match.Top);
        Assert.Empty(match.Runtime.Input.StepTouches);
        Assert.False(match.Shows("These keys move the red paddle"));
    }
}
