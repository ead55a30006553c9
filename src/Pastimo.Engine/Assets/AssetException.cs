namespace Pastimo.Engine.Assets;

/// <summary>A shipped file is missing or broken. The message names the file and, where there is one, the field.</summary>
public sealed class AssetException(string file, string problem, Exception? cause = null) : Exception($"assets/{file}: {problem}", cause)
{
    /// <summary>The broken asset behind a failure, however deeply it was wrapped.</summary>
    public static AssetException? Behind(Exception? failure) =>
        failure is null ? null : failure as AssetException ?? Behind(failure.InnerException);
}
