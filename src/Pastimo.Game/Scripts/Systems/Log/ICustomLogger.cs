/*
 * Pairs a string overload with an object one per level, so callers can log any value.
 */
namespace Pastimo.Systems.Log;

/// <summary>One channel of the log.</summary>
public interface ICustomLogger
{
    void Info(object? message);

    void Info(string message);

    void Warning(object? message);

    void Warning(string message);

    void Error(object? message);

    void Error(string message);
}
