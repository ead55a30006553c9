namespace Pastimo.Engine.Loop;

/// <summary>
/// Waits on the frame loop. They are ordinary tasks, so <c>Task.WhenAny</c> and <c>Task.WhenAll</c> combine them. A cancelled wait
/// ends at its next test, never inside the call that cancels it.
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
        return Until(() => clock.Time >= end, token);
    }

    /// <summary>Counts on while the app is suspended.</summary>
    public static Task RealSeconds(double seconds, CancellationToken token = default)
    {
        var clock = App.Clock;
        var end = clock.RealTime + seconds - Tolerance;
        return Until(() => clock.RealTime >= end, token);
    }

    public static Task NextFrame(CancellationToken token = default)
    {
        var clock = App.Clock;
        var frame = clock.Frame;
        return Until(() => clock.Frame > frame, token);
    }

    public static Task EndOfFrame(CancellationToken token = default) =>
        Enlist(App.Current.Scheduler.EndOfFrameWaits, static () => true, token);

    private static Task Enlist(Pass<Waiter> pass, Func<bool> condition, CancellationToken token)
    {
        var waiter = new Waiter(condition, token);
        pass.Add(waiter);
        return waiter.Task;
    }
}
