namespace Pastimo.Platform.AppPlatform;

/// <summary>Why pushed values could not be taken.</summary>
public enum RemoteUpdateError
{
    None,
    Unreadable,
}
