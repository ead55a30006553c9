namespace Pastimo.Engine.Loop;

/// <summary>
/// Waits on the frame loop. They are ordinary tasks, so <c>Task.WhenAny</c> and <c>Task.WhenAll</c> combine them. A cancelled wait
/// ends at its next test, never inside the call that cancels it. A condition is tested at every frame that runs, but a sleeping loop
/// is not woken for it: it must be about the app's own state, which changes only in frames. A condition that may give up at a time
/// takes its seconds as an argument, never the clock inside it, so that a sleeping loop wakes when they run out.
/// </summary>
public static class Wait
{
    private const double Tolerance = 1e-6;

    /// <summary>Tests first at the next update pass, never inside the call.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) =>
        Enlist(App.Current.Scheduler.Waits, condition, token);

    /// <summary>Tests at once, and then at every update pass.</summary>
    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        condition() ? Until(() => !condition(), token) : Task.CompletedTask;

    /// <summary>
    /// Tests first at the next update pass, and gives up once the game seconds have passed. True if the condition came to hold in
    /// time.
    /// </summary>
    public static async Task<bool> Until(Func<bool> condition, double seconds, CancellationToken token = default)
    {
        var clock = App.Clock;
        var due = clock.Time + seconds;
        var holds = false;
        await Enlist(App.Current.Scheduler.Waits, () => (holds = condition()) || IsDue(clock.Time, due), token, WaitKind.GameTime, due);
        return holds;
    }

    /// <summary>Tests at once, and gives up once the game seconds have passed. True if the condition came to an end in time.</summary>
    public static Task<bool> While(Func<bool> condition, double seconds, CancellationToken token = default) =>
        condition() ? Until(() => !condition(), seconds, token) : Task.FromResult(true);

    public static Task Seconds(double seconds, CancellationToken token = default)
    {
        var clock = App.Clock;
        var due = clock.Time + seconds;
        return Enlist(App.Current.Scheduler.Waits, () => IsDue(clock.Time, due), token, WaitKind.GameTime, due);
    }

    /// <summary>Counts on while the app is suspended.</summary>
    public static Task RealSeconds(double seconds, CancellationToken token = default)
    {
        var clock = App.Clock;
        var due = clock.RealTime + seconds;
        return Enlist(App.Current.Scheduler.Waits, () => IsDue(clock.RealTime, due), token, WaitKind.RealTime, due);
    }

    public static Task NextFrame(CancellationToken token = default)
    {
        var clock = App.Clock;
        var frame = clock.Frame;
        return Enlist(App.Current.Scheduler.Waits, () => clock.Frame > frame, token, WaitKind.Frame);
    }

    public static Task EndOfFrame(CancellationToken token = default) =>
        Enlist(App.Current.Scheduler.EndOfFrameWaits, static () => true, token);

    // A loop that sleeps until a moment wakes at it give or take a rounding, and must find it due.
    private static bool IsDue(double now, double due) => now >= due - Tolerance;

    private static Task Enlist(
        Pass<Waiter> pass, Func<bool> condition, CancellationToken token, WaitKind kind = WaitKind.Condition, double due = 0)
    {
        var waiter = new Waiter(condition, token, kind, due);
        pass.Add(waiter);
        return waiter.Task;
    }
}
