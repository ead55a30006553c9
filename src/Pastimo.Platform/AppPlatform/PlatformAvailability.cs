namespace Pastimo.Platform.AppPlatform;

/// <summary>Whether the backend can be used on this device.</summary>
public enum PlatformAvailability
{
    Available,
    StorageUnavailable,
}
