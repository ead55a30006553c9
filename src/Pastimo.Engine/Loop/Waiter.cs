namespace Pastimo.Engine.Loop;

/// <summary>A task that a pass completes once its condition holds. Whoever awaits it resumes right there, inside the pass.</summary>
internal sealed class Waiter(Func<bool> condition, CancellationToken token, WaitKind kind = WaitKind.Condition, double due = 0)
    : TaskCompletionSource, IFinishing
{
    public bool IsFinished => Task.IsCompleted;

    public void Test()
    {
        try
        {
            if (token.IsCancellationRequested)
            {
                TrySetCanceled(token);
            }
            else if (condition())
            {
                TrySetResult();
            }
        }
        catch (Exception exception)
        {
            TrySetException(exception);
        }
    }

    /// <summary>The real seconds left until the wait ends by itself; infinity for a condition, which ends only at a frame run for it.</summary>
    public double SecondsLeft(Clock clock, bool isSuspended) => IsFinished ? double.PositiveInfinity
        : token.IsCancellationRequested ? 0
        : kind switch
        {
            WaitKind.GameTime => isSuspended ? double.PositiveInfinity : due - clock.Time,
            WaitKind.RealTime => due - clock.RealTime,
            WaitKind.Frame => 0,
            _ => double.PositiveInfinity,
        };
}
