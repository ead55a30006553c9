namespace Pastimo.Engine.Hosting;

/// <summary>The platform log.</summary>
public sealed class AppLog(IHost host)
{
    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel Filter { get; set; } = LogLevel.Info;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception) => Write(LogLevel.Exception, exception.ToString());

    public void Write(LogLevel level, string message)
    {
        if (level >= Filter)
        {
            host.WriteLog(level, message);
        }
    }

    /// <summary>Calls into the app, so that one failing callback is logged and does not take the rest of the frame with it.</summary>
    internal void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (OperationCanceledException)
        {
            // Work that ended with its owner is no failure.
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
