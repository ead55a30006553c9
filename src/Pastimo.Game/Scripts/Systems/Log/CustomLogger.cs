/*
 * Turns a channel's messages into prefixed platform log lines. GetInstance hands out one cached
 * logger per LogLayer. Its Info, Warning and Error methods all end in LogMessage, which splits
 * text over the device's limit and writes each piece at the same level.
 */
using System.Collections.Concurrent;

namespace Pastimo.Systems.Log;

/// <summary>Writes a channel's lines to the running app's platform log, cut to the length that the platform keeps.</summary>
public sealed class CustomLogger : ICustomLogger
{
    public const string APPLICATION_PREFIX = "kemby::";
    public const bool IS_ENABLED = true;
    public const bool SPLIT_BIG_MESSAGES = true;

    private const string Continuation = "<continuation of previous message>";

    /// <summary>
    /// When two threads ask for a new layer at once, both may build a logger, but GetOrAdd gives
    /// both the one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<LogLayer, CustomLogger> _loggers = new();

    private readonly string _prefix;

    private CustomLogger(LogLayer layer) => _prefix = Prefix(layer);

    private static int MessageSizeLimit => App.Host.Device switch
    {
        DeviceKind.Editor => 15360,
        DeviceKind.Android or DeviceKind.Ios => 900,
        _ => int.MaxValue,
    };

    public static ICustomLogger GetInstance(LogLayer layer) => _loggers.GetOrAdd(layer, static key => new CustomLogger(key));

    public static void SetUpLogger() =>
        App.Log.Info($"{Prefix(LogLayer.Service)}Logger enabled:{IS_ENABLED}, filter type: {App.Log.Filter}");

    /// <summary>
    /// Interpolation turns null into empty text, so a null message logs just the prefix.
    /// </summary>
    public void Info(object? message) => Info($"{message}");

    public void Info(string message) => LogMessage(LogLevel.Info, message);

    public void Warning(object? message) => Warning($"{message}");

    public void Warning(string message) => LogMessage(LogLevel.Warning, message);

    public void Error(object? message) => Error($"{message}");

    public void Error(string message) => LogMessage(LogLevel.Error, message);

    private static string Prefix(LogLayer layer) => $"{APPLICATION_PREFIX}$t:#{layer}# ";

    private void LogMessage(LogLevel level, string message)
    {
        var (line, limit) = (_prefix + message, MessageSizeLimit);
        // With a limit of 900, the 17-character Ludo prefix and a message of 2000, line starts at
        // 2017. Later pieces repeat 52 characters of prefix, marker and line break, so the writes
        // are 900, 900 and 321 long.
        while (SPLIT_BIG_MESSAGES && line.Length > limit)
        {
            App.Log.Write(level, line[..limit]);
            // The repeated part must stay shorter than the limit, or line would never shrink and
            // the loop never end.
            line = _prefix + Continuation + Environment.NewLine + line[limit..];
        }

        App.Log.Write(level, line);
    }
}
