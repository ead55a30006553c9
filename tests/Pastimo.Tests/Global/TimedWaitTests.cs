/*
 * Checks that operations which give up after a time limit do so punctually even when the loop
 * sleeps as long as the app allows. RefusedSearch and Cloud each bring an app to rest, start one
 * operation that cannot succeed, and hand back a Timed with its start time and a way to ask
 * whether it has ended. RunOnRests then sleeps from rest to rest until that happens. The test
 * compares the time taken with the limit, and the number of frames with what a loop that stayed
 * awake would need.
 */
using Pastimo.Global;
using Pastimo.Protocol;
using Pastimo.Systems.Services.Global.CloudSaves;
using Pastimo.Tests.Systems;
using Pastimo.Tests.Systems.Saves;
using Pastimo.Tests.TicTacToe.Online;
using Pastimo.TicTacToe.GameModes;

namespace Pastimo.Tests.Global;

public sealed class TimedWaitTests
{
    private const double Frame = Driver.FrameSeconds;
    private const int SearchSeconds = 7;

    [Fact]
    public void A_wait_that_gives_up_at_a_time_ends_on_time_although_nothing_else_keeps_the_loop_awake()
    {
        (string Case, Func<Timed> Start, double Seconds)[] cases =
        [
            ("a search for an opponent that the relay refuses", RefusedSearch, SearchSeconds),
            ("a sign-in to the cloud that is never answered", () => Cloud(new ScriptedSaver { SignInAnswer = null }), 12),
            ("a load from the cloud that is never answered", () => Cloud(new ScriptedSaver { AnswersLoads = false }), 13),
        ];

        foreach (var (name, start, seconds) in cases)
        {
            var timed = start();
            using var app = timed.App;
            var (took, frames) = RunOnRests(name, timed);

            Assert.True(took > seconds - 1e-3 && took <= seconds + Frame + 1e-3, $"{name}: ended after {took} s");
            // Allows less than a tenth of the frames that running without sleep would take.
            Assert.True(frames < seconds / Frame / 10, $"{name}: {frames} frames, so the loop hardly slept");
        }
    }

    /// <summary>Lets the loop sleep for as long as the app offers, as the desktop host does, and counts the frames that run.</summary>
    private static (double Seconds, int Frames) RunOnRests(string name, Timed timed)
    {
        var (app, hasEnded) = (timed.App, timed.HasEnded);
        var pacer = new FramePacer(app.Runtime);
        var (start, frames) = (timed.StartedAt, 0);
        while (!hasEnded())
        {
            var rest = pacer.OfferRest();
            // A limit that the app does not count among the things due would show up here as an
            // endless or overlong rest.
            Assert.True(rest < 60, $"{name}: the loop would sleep for {rest} s");
            pacer.Step(Math.Max(rest, Frame));
            frames++;
        }

        return (app.Runtime.Clock.Time - start, frames);
    }

    /// <summary>Steps until nothing is under way any more, so that only what is then started can wake the loop.</summary>
    private static void Settle(Driver app) =>
        app.AdvanceUntil(() => app.Runtime.SecondsOfRest > 1, seconds: 30);

    private static Timed RefusedSearch()
    {
        var device = new OnlineDevice(new SessionDirectory(maxSessions: 1), "Ann", avatar: 2, seed: 1);
        var controller = device.Controller;
        // Equal bounds leave no choice in how long the search lasts, so the expected time is
        // exact.
        var bots = controller.BotDifficultyConfig with { MinTimer = SearchSeconds, MaxTimer = SearchSeconds };
        controller.Construct(controller.FieldConfig, bots, controller.ProfileImageConfig, controller.GlobalAnimationConfig);
        device.Network.IsUnreachable = true;
        Settle(device);

        device.Search();
        // Taken before the popup is awaited below, since that wait already uses up part of the
        // seven seconds.
        var startedAt = device.Runtime.Clock.Time;
        var hasEnded = false;
        ((NetworkGameMode)device.Mode).ChangeToBotEvent += () => hasEnded = true;

        // A still popup, so that its sonar does not keep the loop awake by itself.
        device.AdvanceUntil(() => device.Nodes("Sonar").Any());
        device.Nodes("Sonar").Single().IsActive = false;
        return new(device, startedAt, () => hasEnded);
    }

    private static Timed Cloud(ScriptedSaver saver)
    {
        var app = new ServicesApp(options: new() { AllowsAds = false });
        app.WaitForScene(SceneName.MainCatalog);
        Settle(app);

        var cloud = new CloudSavesService(app.Saves, app.Loader, saver);
        var hasEnded = false;
        // Subscribed before the start, so that an early completion would not be missed.
        cloud.CloudDataProcessCompleted += (_, _) => hasEnded = true;
        cloud.StartAsync(CancellationToken.None).Forget();
        return new(app, app.Runtime.Clock.Time, () => hasEnded);
    }

    /// <summary>
    /// HasEnded is a function because a plain bool would be copied while still false. Whoever
    /// receives the record disposes App.
    /// </summary>
    private sealed record Timed(Driver App, double StartedAt, Func<bool> HasEnded);
}
