namespace Pastimo.Engine.Loop;

/// <summary>The passes of a frame and who takes part in each.</summary>
internal sealed class Scheduler(Clock clock, AppLog log)
{
    private readonly Queue<Action> _starts = new();

    public Pass<IFixedUpdatable> FixedUpdates { get; } = new(log, static component => component.FixedUpdate());
    public Pass<IFrameTick> Ticks { get; } = new(log, static entryPoint => entryPoint.Tick());
    public Pass<IUpdatable> Updates { get; } = new(log, static component => component.Update());
    public Pass<Waiter> Waits { get; } = new(log, static waiter => waiter.Test());
    public Pass<Tween> Tweens { get; } = new(log, tween => tween.Step(clock));
    public Pass<Waiter> EndOfFrameWaits { get; } = new(log, static waiter => waiter.Test());

    public void AtNextStartPass(Action start) => _starts.Enqueue(start);

    public void RunStartPass()
    {
        while (_starts.TryDequeue(out var start))
        {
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
}
