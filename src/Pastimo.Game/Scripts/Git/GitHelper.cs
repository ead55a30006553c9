using Pastimo.Systems.Log;

namespace Pastimo.Git;

/// <summary>The commit that the build was made from, where the build recorded one.</summary>
public static class GitHelper
{
    public const string CommitHashFileName = "GitCommitHash";

    private static readonly ICustomLogger Logger = CustomLogger.GetInstance(LogLayer.Debug);

    public static bool TryGetCommitHash(out string hash)
    {
        Logger.Warning("Commit hash is not available");
        hash = "";
        return false;
    }
}
