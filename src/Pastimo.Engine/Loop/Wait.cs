namespace Pastimo.Engine.Loop;

/// <summary>
/// Waits on the frame loop. They are ordinary tasks, so <c>Task.WhenAny</c> and <c>Task.WhenAll</c> combine them. A cancelled wait
/// ends at its next test, never inside the call that cancels it. A condition is tested at every frame that runs, but a sleeping loop
/// is not woken for it: it must be about the app's own state, which changes only in frames.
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

    public static Task Seconds(double seconds, CancellationToken token = default)
    {
        var clock = App.Clock;
        var end = clock.Time + seconds - Tolerance;
        return Enlist(App.Current.Scheduler.Waits, () => clock.Time >= end, token, WaitKind.GameTime, end);
    }

    /// <summary>Counts on while the app is suspended.</summary>
    public static Task RealSeconds(double seconds, CancellationToken token = default)
    {
        var clock = App.Clock;
        var end = clock.RealTime + seconds - Tolerance;
        return Enlist(App.Current.Scheduler.Waits, () => clock.RealTime >= end, token, WaitKind.RealTime, end);
    }

    public static Task NextFrame(CancellationToken token = default)
    {
        var clock = App.Clock;
        var frame = clock.Frame;
        return Enlist(App.Current.Scheduler.Waits, () => clock.Frame > frame, token, WaitKind.Frame);
    }

    public static Task EndOfFrame(CancellationToken token = default) =>
        Enlist(App.Current.Scheduler.EndOfFrameWaits, static () => true, token);

    private static Task Enlist(
        Pass<Waiter> pass, Func<bool> condition, CancellationToken token, WaitKind kind = WaitKind.Condition, double due = 0)
    {
        var waiter = new Waiter(condition, token, kind, due);
        pass.Add(waiter);
        return waiter.Task;
    }
}
