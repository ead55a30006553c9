namespace Pastimo.Platform.AppPlatform;

/// <summary>Where a configuration value came from.</summary>
public enum ValueOrigin
{
    /// <summary>The key has neither a remote value nor a default, and reads as zero, false or empty.</summary>
    Static,
    Remote,
    Default,
}
