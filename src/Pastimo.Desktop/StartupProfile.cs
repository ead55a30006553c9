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

    public static void Begin(string dataFolder)
    {
        if (Directory.Exists(dataFolder))
        {
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(FileName);
            s_isRecording = true;
        }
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
}
