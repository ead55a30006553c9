namespace Pastimo.Engine.Hosting;

/// <summary>The weight of a line in the platform log.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>An exception that nothing handled.</summary>
    Exception,
}
