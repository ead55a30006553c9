/*
 * Checks the order of work within a frame, the life of components, and the timing of waits,
 * repeated calls and tweens. A Driver stands for the running app, and time moves only when a test
 * calls Step or Advance, so results do not depend on the speed of the machine. Recorder writes its
 * callbacks into a list that tests compare as a whole, which catches missing and surplus calls as
 * well as a wrong order.
 */
namespace Pastimo.Tests.Engine;

public sealed class LoopTests
{
    [Fact]
    public void A_frame_runs_its_passes_in_order()
    {
        using var app = new Driver();
        var calls = new List<string>();
        async Task After(Task wait, string name)
        {
            await wait;
            calls.Add(name);
        }

        // The work is registered in another order than it must run in, so the result cannot come
        // from registration order alone. Create and enable are already recorded by Show, before
        // the step, and 0.04 seconds hold two physics steps.
        After(Wait.EndOfFrame(), "end of frame").Forget();
        Tween.Run(app.Show(), 1, _ => calls.Add("tween"));
        After(Wait.Until(() => true), "wait").Forget();
        app.Show(new Recorder(calls).On("Recorder"));
        app.Runtime.Post(() => calls.Add("posted"));
        app.Step(frameSeconds: 0.04);

        Assert.Equal(["create", "enable", "posted", "start", "fixed", "fixed", "update", "wait", "tween", "end of frame"], calls);
    }

    [Fact]
    public void A_component_follows_its_ancestors_and_starts_only_once()
    {
        using var app = new Driver();
        var calls = new List<string>();
        var parent = new Node("Parent").Holding(new Recorder(calls).On("Child")).Hidden();
        app.Show(parent);
        Assert.Empty(calls);

        foreach (var isActive in new[] { true, false, true })
        {
            parent.IsActive = isActive;
            // Three frames of a millisecond are too short for a physics step, which keeps "fixed"
            // out of the list.
            app.Step(frameSeconds: 0.001);
        }

        parent.Destroy();
        app.Step();
        Assert.Equal(["create", "enable", "start", "update", "disable", "enable", "update", "disable", "destroy"], calls);
    }

    [Fact]
    public void Work_ends_silently_with_its_owner_but_a_failure_is_logged()
    {
        using var app = new Driver();
        var owner = app.Show();
        var resumed = 0;
        async Task After(Task wait)
        {
            await wait;
            resumed++;
            throw new InvalidOperationException("boom");
        }

        After(Wait.Seconds(0.2, owner.WhileActive)).Forget();
        After(owner.ScaleTo(2, 0.2f).Task).Forget();
        After(Wait.Seconds(0.2)).Forget();
        app.Advance(0.1);
        // The owner goes at 0.1 seconds, before any of the three waits of 0.2 is over. The first
        // two are tied to it and never resume; the third has no owner, so it resumes and throws.
        owner.Destroy();
        app.Advance(0.2);

        Assert.Equal(1, resumed);
        Assert.Contains("boom", Assert.Single(app.TakeExceptions()));
    }

    [Fact]
    public void Named_calls_repeat_until_their_name_is_cancelled()
    {
        using var app = new Driver();
        var owner = app.Show().Add(new Shield());
        var calls = new List<string>();
        owner.CallRepeating("tick", 0.1f, 0.25f, () => calls.Add("tick"));
        owner.CallLater("once", 1.5f, () => calls.Add("once"));

        // Ticks fall at 0.1, 0.35 and 0.6 seconds; the one due at 0.85 is cancelled. The call
        // named "once" is untouched by that and comes at 1.5.
        app.Advance(0.7);
        owner.CancelCalls("tick");
        app.Advance(3);
        owner.Node.Destroy();
        owner.CallRepeating("late", 0, 0.25f, () => calls.Add("late"));
        app.Advance(1);

        Assert.Equal(["tick", "tick", "tick", "once"], calls);
    }

    [Fact]
    public void A_stall_does_not_fast_forward_but_counts_on_the_wall_and_suspension_stops_game_time_and_input()
    {
        using var app = new Driver();
        var pauses = new List<bool>();
        App.Lifecycle.PauseChanged += pauses.Add;
        app.Step(frameSeconds: 3600);
        // An hour in one frame moves the game clock by about a tenth of a second at most, while
        // the wall clock counts all of it.
        Assert.InRange(App.Clock.Time, 0.01, 0.11);
        Assert.InRange(App.Clock.WallTime, 3600, 3600.1);

        app.Runtime.Suspend();
        var (game, real) = (Wait.Seconds(0.5), Wait.RealSeconds(0.5));
        app.Advance(1);
        app.Back();
        Assert.Equal((false, true, false), (game.IsCompleted, real.IsCompleted, App.Input.BackPressed));

        app.Runtime.Resume();
        app.Advance(0.5);
        Assert.True(game.IsCompleted);
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void Two_apps_in_one_process_share_no_state()
    {
        using var first = new Driver();
        var wait = Wait.Seconds(1);
        App.Local<List<int>>().Add(1);
        using var second = new Driver();

        // App now refers to the second app, but the wait was made under the first and follows only
        // that one's clock.
        second.Advance(2);
        Assert.Empty(App.Local<List<int>>());
        Assert.False(wait.IsCompleted);
        first.Advance(1);
        Assert.True(wait.IsCompleted);
    }

    [Fact]
    public void A_sequence_plays_its_steps_on_one_timeline_from_the_values_they_find()
    {
        using var app = new Driver();
        var node = new Node();
        var seenAtCall = Vector2.Zero;
        // The turn goes to 90 and back during the first half second of the move. The pause runs
        // from 1 to 1.5 seconds, then the call is made and the second move lasts until 2.5.
        var sequence = Tween.Sequence(node)
            .Append(node.MoveLocalTo(new Vector2(10, 0), 1).Eased(Ease.Linear))
            .Join(node.RotateTo(90, 0.25f).Looped(2, yoyo: true))
            .Pause(0.5f)
            .Call(() => seenAtCall = node.LocalPosition)
            .Append(node.MoveLocalTo(new Vector2(10, 20), 1).Eased(Ease.Linear));

        app.Advance(0.25);
        Assert.Equal(90, node.Rotation, 0.1);
        app.Advance(1.75);
        Assert.Equal((new Vector2(10, 0), 0f), (seenAtCall, node.Rotation));
        // At 2 seconds the second move is half done. It gives (10, 10) because its start is read
        // when it begins; a start read at creation, (0, 0), would give (5, 10).
        Assert.Equal(0, Vector2.Distance(new Vector2(10, 10), node.LocalPosition), 0.01);
        app.Advance(0.5);
        Assert.True(sequence.Task.IsCompletedSuccessfully);
    }

    private sealed class Recorder(List<string> calls) : Component, IUpdatable, IFixedUpdatable
    {
        public void Update() => calls.Add("update");

        public void FixedUpdate() => calls.Add("fixed");

        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");
    }
}
