using System.Collections.Concurrent;

namespace Pastimo.Engine.Loop;

/// <summary>Brings continuations from other threads back to the frame loop.</summary>
/// <param name="wake">Rouses a loop that sleeps; called on the posting thread.</param>
internal sealed class LoopContext(AppLog log, Action wake) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public bool HasPosted => !_posted.IsEmpty;

    public override void Post(SendOrPostCallback d, object? state)
    {
        _posted.Enqueue((d, state));
        wake();
    }

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("The frame loop never blocks.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued now; what that queues in turn waits for the next frame. Returns whether there was any.</summary>
    public bool RunPosted()
    {
        var hasRun = false;
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            hasRun = true;
            log.Guard(work, static item => item.Callback(item.State));
        }

        return hasRun;
    }
}
