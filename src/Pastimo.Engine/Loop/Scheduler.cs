namespace Pastimo.Engine.Loop;

/// <summary>The passes of a frame and who takes part in each.</summary>
internal sealed class Scheduler(Clock clock, AppLog log)
{
    private readonly Queue<Action> _starts = new();
    private bool _hasStarted;

    public Pass<IFixedUpdatable> FixedUpdates { get; } = new(log, static component => component.FixedUpdate());
    public Pass<IFrameTick> Ticks { get; } = new(log, static entryPoint => entryPoint.Tick());
    public Pass<IUpdatable> Updates { get; } = new(log, static component => component.Update());
    public Pass<Waiter> Waits { get; } = new(log, static waiter => waiter.Test());
    public Pass<Tween> Tweens { get; } = new(log, tween => tween.Step(clock));
    public Pass<Waiter> EndOfFrameWaits { get; } = new(log, static waiter => waiter.Test());

    /// <summary>Something started in this frame, or joined or left a pass.</summary>
    private bool HasChanged => _hasStarted || FixedUpdates.HasChanged || Ticks.HasChanged || Updates.HasChanged || Waits.HasChanged
        || Tweens.HasChanged || EndOfFrameWaits.HasChanged;

    public void AtNextStartPass(Action start) => _starts.Enqueue(start);

    public void BeginFrame()
    {
        _hasStarted = false;
        FixedUpdates.HasChanged = Ticks.HasChanged = Updates.HasChanged = false;
        Waits.HasChanged = Tweens.HasChanged = EndOfFrameWaits.HasChanged = false;
    }

    public void RunStartPass()
    {
        while (_starts.TryDequeue(out var start))
        {
            _hasStarted = true;
            log.Guard(start, static call => call());
        }
    }

    public void RunFixedStep() => FixedUpdates.Run();

    public void RunUpdatePass()
    {
        Ticks.Run();
        Updates.Run();
        Waits.Run();
        Tweens.Run();
    }

    public void RunEndOfFrame() => EndOfFrameWaits.Run();

    /// <summary>
    /// How long, in real seconds, nothing here needs a frame: zero while anything moves, infinity when nothing is due. A frame in
    /// which anything started, joined a pass or left one is followed by another, in which every condition sees what it left behind.
    /// </summary>
    public double SecondsOfRest(bool isSuspended)
    {
        if (HasChanged || _starts.Count > 0 || Tweens.Members.Count > 0 || EndOfFrameWaits.Members.Count > 0
            || !Ticks.IsResting || !Updates.IsResting || !FixedUpdates.IsResting)
        {
            return 0;
        }

        var rest = double.PositiveInfinity;
        for (var index = 0; index < Waits.Members.Count; index++)
        {
            rest = Math.Min(rest, Waits.Members[index]?.SecondsLeft(clock, isSuspended) ?? double.PositiveInfinity);
        }

        return Math.Max(rest, 0);
    }
}
