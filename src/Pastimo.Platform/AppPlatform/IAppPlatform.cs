namespace Pastimo.Platform.AppPlatform;

/// <summary>The backend that analytics and remote configuration stand on.</summary>
public interface IAppPlatform
{
    PlatformApp DefaultApp { get; }

    /// <summary>Checks what the backend needs on this device, and repairs what it can.</summary>
    Task<PlatformAvailability> PrepareAsync();
}
