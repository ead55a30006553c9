namespace Pastimo.Engine.Loop;

/// <summary>The way to start a task without awaiting it.</summary>
public static class TaskExtensions
{
    /// <summary>Lets the task run on by itself. If it fails, the error is logged; if it is cancelled, it just ends.</summary>
    public static void Forget(this Task task) => _ = Observe(task, App.Log);

    private static async Task Observe(Task task, AppLog log)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        foreach (var exception in task.Exception?.InnerExceptions ?? [])
        {
            log.Exception(exception);
        }
    }
}
