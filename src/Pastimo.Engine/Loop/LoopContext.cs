using System.Collections.Concurrent;

namespace Pastimo.Engine.Loop;

/// <summary>Brings continuations from other threads back to the frame loop.</summary>
internal sealed class LoopContext(AppLog log) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("The frame loop never blocks.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is queued now; what that queues in turn waits for the next frame.</summary>
    public void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            log.Guard(work, static item => item.Callback(item.State));
        }
    }
}
