using System.Runtime;

namespace Pastimo.Desktop;

/// <summary>
/// Compiles the code that a start runs on spare cores, ahead of its use, from the list of it that an earlier start kept in the data
/// folder. The game's code is compiled once, optimised, so compiling is most of what a start waits for.
/// </summary>
internal static class StartupProfile
{
    private const string FileName = "startup.jitlist";

    private static bool s_isRecording;

    /// <summary>
    /// Starts compiling from the list and recording the next one. Only the copy that holds the data folder may do so, since the list
    /// is written over. A list that is there but cannot be read is left as it is, and nothing is compiled ahead; the reason is returned.
    /// A damaged one the runtime drops and records afresh.
    /// </summary>
    public static string? Begin(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (Unreadable(path) is { } reason)
        {
            return $"{path} cannot be read ({reason}). It is left as it is, and this start compiles as it goes.";
        }

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        s_isRecording = true;
        return null;
    }

    /// <summary>Keeps the list once the game first rests: what runs after that is compiled when it is first used.</summary>
    public static void End()
    {
        if (s_isRecording)
        {
            s_isRecording = false;
            ProfileOptimization.StartProfile(null);
        }
    }

    private static string? Unreadable(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder stands in its place";
        }

        try
        {
            using (File.Exists(path) ? File.OpenRead(path) : null)
            {
                return null;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
    }
}
