namespace Pastimo.Engine.Loop;

/// <summary>A task that a pass completes once its condition holds. Whoever awaits it resumes right there, inside the pass.</summary>
internal sealed class Waiter(Func<bool> condition, CancellationToken token) : TaskCompletionSource, IFinishing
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
}
