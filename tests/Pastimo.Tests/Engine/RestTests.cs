/*
 * Checks how long the app says it may sleep (SecondsOfRest) and that sleeping for that long
 * changes nothing a player could notice. Some tests arrange one activity and read the rest offered
 * after a frame. Others drive a FramePacer as a host loop would: OfferRest gives the sleep, and
 * Step is then told how much time went by. App.Clock is static and follows the driver started
 * last, so a test with two drivers reads its figures from the first before it starts the second.
 */
using Pastimo.Global;

namespace Pastimo.Tests.Engine;

public sealed class RestTests
{
    private const double Frame = Driver.FrameSeconds;

    [Fact]
    public void The_app_offers_a_rest_only_while_nothing_moves_and_until_the_next_thing_that_is_due()
    {
        (string Case, Action<Driver> Arrange, double Expected)[] cases =
        [
            ("nothing at all", _ => { }, double.PositiveInfinity),
            ("a condition", _ => Wait.Until(() => false).Forget(), double.PositiveInfinity),
            ("game seconds", _ => Wait.Seconds(2).Forget(), 2),
            ("real seconds", _ => Wait.RealSeconds(3).Forget(), 3),
            ("game seconds while suspended", app => Suspended(app, () => Wait.Seconds(2)), double.PositiveInfinity),
            ("real seconds while suspended", app => Suspended(app, () => Wait.RealSeconds(3)), 3),
            ("a delayed call", app => Started(app).CallLater("later", 4, () => { }), 4),
            ("the next frame", _ => Wait.NextFrame().Forget(), 0),
            ("a cancelled wait", _ => Wait.Seconds(2, new CancellationToken(canceled: true)).Forget(), 0),
            ("a tween", app => app.Show().ScaleTo(2, 5), 0),
            ("a component that cannot tell", app => app.Show(new Node().Add(new Ticking()).Node), 0),
            ("a finger on the screen", app => app.Press(new Vector2(540, 960)), 0),
            ("a key held", app => app.Runtime.Input.FeedKey(Key.Left, isDown: true), 0),
            ("work posted from another thread", app => Task.Run(() => app.Runtime.Post(() => { })).Wait(), 0),
        ];

        foreach (var (name, arrange, rest) in cases)
        {
            using var app = new Driver();
            app.Step();
            arrange(app);
            var start = App.Clock.RealTime;
            app.Step();
            // The frame after arranging has used up part of the rest, so its length is taken off,
            // down to 0 at the least. Both sides are capped at 1e9 because infinity minus infinity
            // is NaN and would fail the comparison.
            Assert.True(Math.Abs(Math.Min(app.Runtime.SecondsOfRest, 1e9) - Math.Min(Math.Max(rest - (App.Clock.RealTime - start), 0), 1e9)) < 1e-3, name);
        }
    }

    [Fact]
    public void A_frame_in_which_anything_changed_is_followed_by_one_more_so_that_waits_see_what_it_left()
    {
        using var app = new Driver();
        var status = 0;
        var reached = Wait.Until(() => status == 1);
        app.Step();
        Assert.True(double.IsPositiveInfinity(app.Runtime.SecondsOfRest));

        // Changed after the waits were tested, by a tween that ends in this frame.
        app.Show().ScaleTo(2, 0.001f).Then(() => status = 1);
        app.Step();
        // The wait was tested before the tween set status, so it is still open. A rest of 0 asks
        // for the further frame in which it completes.
        Assert.Equal((false, 0.0), (reached.IsCompleted, app.Runtime.SecondsOfRest));
        app.Step();
        Assert.True(reached.IsCompleted);

        app.Runtime.Invalidate();
        Assert.Equal(0, app.Runtime.SecondsOfRest);
    }

    [Fact]
    public void Sleeping_through_rests_brings_waits_and_calls_due_on_time_although_a_frame_is_capped()
    {
        using var app = new Driver();
        var owner = app.Show().Add(new Shield());
        double? calledAt = null;
        owner.CallLater("later", 12, () => calledAt = App.Clock.Time);
        var wait = Wait.Seconds(30);
        var pacer = new FramePacer(app.Runtime);

        var (frames, slept) = (0, 0.0);
        while (!wait.IsCompleted)
        {
            // Between rests the loop goes on at the frame rate. The last sleep overruns, as on a machine that stalls.
            var rest = pacer.OfferRest();
            // A rest of 0 still has to move the clock, or the loop would not get on, so it counts
            // as one frame.
            var elapsed = rest == 0 ? Frame : App.Clock.Time > 20 ? rest + 5 : rest;
            pacer.Step(elapsed);
            (frames, slept) = (frames + 1, slept + elapsed);
        }

        // The small allowance below 12 covers rounding; above it the call may come at most one
        // frame late.
        Assert.True(calledAt is > 12 - 1e-5 and <= 12 + Frame, $"called at {calledAt}");
        Assert.True(App.Clock.Time is > 30 - 1e-5 and <= 30 + 0.1, $"done at {App.Clock.Time}");
        // Game time may pass the wait's end by no more than 0.1 s, whereas WallTime must account
        // for the whole time slept.
        Assert.Equal(slept, App.Clock.WallTime, 6);
        Assert.InRange(frames, 3, 8);
    }

    [Fact]
    public void At_the_idle_catalog_the_loop_sleeps_until_the_banner_changes_which_comes_when_it_would_at_every_frame()
    {
        var options = new GameOptions { AllowsAds = true };
        using var stepped = GameDriver.Start(SceneName.MainCatalog, options);
        var changedAt = TimeOfNextBanner(stepped, () => stepped.Step());
        // Read before the second driver starts, since App.Clock then belongs to that one.
        var steppedFrames = App.Clock.Frame;

        using var paced = GameDriver.Start(SceneName.MainCatalog, options);
        var pacer = new FramePacer(paced.Runtime);
        var framesBefore = App.Clock.Frame;
        pacer.OfferRest();
        var pacedAt = TimeOfNextBanner(paced, () => pacer.Step(Math.Max(pacer.OfferRest(), Frame)));

        Assert.InRange(pacedAt - changedAt, -Frame, Frame);
        // framesBefore takes the frames of starting up out of both counts, so that a tenth is
        // measured on the idle time alone.
        Assert.True(App.Clock.Frame - framesBefore < (steppedFrames - framesBefore) / 10, "The loop should have slept");
    }

    [Fact]
    public void No_poll_keeps_waking_the_idle_catalog()
    {
        using var game = GameDriver.Start(SceneName.MainCatalog);
        var pacer = new FramePacer(game.Runtime);
        game.Advance(3);
        // A poll that repeats more often than every five seconds would hold the rest below this.
        Assert.True(pacer.OfferRest() > 5);
    }

    [Fact]
    public void A_tap_at_the_idle_catalog_is_answered_in_the_frame_that_it_wakes()
    {
        using var game = GameDriver.Start(SceneName.MainCatalog);
        var pacer = new FramePacer(game.Runtime);
        game.Advance(1);
        Assert.True(pacer.OfferRest() > 0.1);

        var settings = game.Nodes("Settings").Single(game.CanTap);
        game.Tap(settings);
        // Input ends the rest at once, before a frame has run, and the single frame that follows
        // must already open the popup.
        Assert.Equal(0, game.Runtime.SecondsOfRest);
        pacer.Step(0.05);
        Assert.True(game.Popups.IsAnyPopup);
    }

    /// <summary>
    /// Steps once before returning, so that a delay the caller then sets is counted from after this
    /// frame.
    /// </summary>
    private static Shield Started(Driver app)
    {
        var component = app.Show().Add(new Shield());
        app.Step();
        return component;
    }

    /// <summary>
    /// Suspends first, so that the wait begins with the game clock already standing.
    /// </summary>
    private static void Suspended(Driver app, Func<Task> wait)
    {
        app.Runtime.Suspend();
        wait().Forget();
    }

    /// <summary>
    /// Counts the loads already logged and runs the given frame until one more appears. The limit
    /// of 40 game seconds turns a banner that does not change into a failure instead of an endless
    /// loop.
    /// </summary>
    private static double TimeOfNextBanner(GameDriver game, Action frame)
    {
        const string loaded = "BannerOnAdLoadedEvent";
        var loads = game.LogLines.Count(line => line.Contains(loaded, StringComparison.Ordinal));
        var end = App.Clock.Time + 40;
        while (game.LogLines.Count(line => line.Contains(loaded, StringComparison.Ordinal)) == loads)
        {
            Assert.True(App.Clock.Time < end, "The banner never changed");
            frame();
        }

        return App.Clock.Time;
    }

    /// <summary>
    /// The engine cannot tell whether an Update has work to do, so an empty one is enough to forbid
    /// resting.
    /// </summary>
    private sealed class Ticking : Component, IUpdatable
    {
        public void Update()
        {
        }
    }
}
