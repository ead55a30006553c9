/*
 * Turns the arguments into a LaunchOptions, hands it to the play callback and returns that
 * callback's result as the exit code. The custom parsers for the window and the relay run during
 * parsing and report a bad value as a parse error, so play is not reached with one. Help and
 * version go through the same final Invoke but do not call play.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pastimo.Desktop;

/// <summary>Reads the options, and answers <c>--help</c> and <c>--version</c>.</summary>
internal static class CommandLine
{
    private const int SmallestSide = 180;
    private const int LargestSide = 8192;

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; otherwise the result
    /// would be empty and the saves would land under the current directory.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Pastimo");

    public static int Run(string[] args, Func<LaunchOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "The folder for saves and settings.",
            HelpName = "PATH",
            DefaultValueFactory = _ => DefaultDataFolder,
        };
        // Nullable, so that leaving the option out gives null rather than a 0 by 0 window.
        var window = new Option<(int, int)?>("--window")
        {
            Description = "The window's size. By default, the largest 9:16 that fits the display.",
            HelpName = "WIDTHxHEIGHT",
            CustomParser = ParseSize,
        };
        var relay = new Option<Uri?>("--relay")
        {
            Description = "The server for online play. By default, the one in the settings file, which is on this machine.",
            HelpName = "URL",
            CustomParser = ParseRelay,
        };
        var command = new RootCommand("Five casual games behind one catalog.") { dataFolder, window, relay };
        command.SetAction(result =>
            play(new LaunchOptions(result.GetRequiredValue(dataFolder), result.GetValue(window), result.GetValue(relay))));

        var parsed = command.Parse(args);
        // Only the first error is shown, and 2 tells a bad command line from the 1 of a failed
        // start.
        if (parsed.Errors is [var error, ..])
        {
            Console.Error.WriteLine($"Pastimo: {error.Message} See --help.");
            return 2;
        }

        // With the library's own handler off, exceptions from play reach the caller; with no
        // termination timeout, the library leaves signals to the handlers that play registers.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static Uri? ParseRelay(ArgumentResult result)
    {
        var address = RelayAccess.ParseAddress(result.Tokens[0].Value);
        if (address is null)
        {
            result.AddError("--relay takes an address such as https://relay.example.org:7657.");
        }

        return address;
    }

    private static (int, int)? ParseSize(ArgumentResult result)
    {
        static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;

        // "540x960" splits into two sides; "540", "540x960x2" and "100x960" all fall through to
        // the error.
        if (result.Tokens[0].Value.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
        {
            return (width, height);
        }

        result.AddError($"--window takes a size such as 540x960, each side from {SmallestSide} to {LargestSide}.");
        return null;
    }
}
