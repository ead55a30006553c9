/*
 * Makes the data folder on demand: preparing creates the directory that the default app points to,
 * which succeeds if it already exists, and turns an I/O or access error into an unavailable result
 * instead of a fault.
 */
namespace Pastimo.Platform.AppPlatform;

/// <summary>A backend whose only dependency is the app's data folder.</summary>
public sealed class LocalAppPlatform : IAppPlatform
{
    public PlatformApp DefaultApp => new(App.Host.DataFolder);

    public Task<PlatformAvailability> PrepareAsync()
    {
        try
        {
            Directory.CreateDirectory(DefaultApp.Location);
            return Task.FromResult(PlatformAvailability.Available);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Task.FromResult(PlatformAvailability.StorageUnavailable);
        }
    }
}
