/*
 * Prepares the app platform once at start and publishes the outcome through ServiceStatus and
 * Instance. Other services, such as AnalyticsService, wait on it with WaitInit before they use the
 * platform.
 */
using Pastimo.Platform.AppPlatform;
using Pastimo.Systems.Log;

namespace Pastimo.Systems.Services.Global;

/// <summary>Brings up the backend that analytics and remote configuration wait for.</summary>
public sealed class AppPlatformService(IAppPlatform platform) : IAsyncService
{
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Analytics);

    public InitServiceStatus ServiceStatus { get; set; }

    /// <summary>Null until the backend has proved available.</summary>
    public PlatformApp? Instance { get; private set; }

    public async Task StartAsync(CancellationToken cancellation)
    {
        _logger.Info("AppPlatformIntegration:: Initialize:: Started");
        var availability = await platform.PrepareAsync();
        _logger.Info($"AppPlatformIntegration:: Initialize:: Completed Status {availability}");
        if (availability == PlatformAvailability.Available)
        {
            // Set before the status, so code that sees Completed also finds Instance filled.
            Instance = platform.DefaultApp;
            ServiceStatus = InitServiceStatus.Completed;
        }
        else
        {
            // A failed preparation still ends in a final status, with Instance left null, so code
            // that needs the app must check for null and not only for an end to the waiting.
            ServiceStatus = InitServiceStatus.CompletedWithError;
            _logger.Error($"AppPlatformIntegration:: Not resolved all platform dependencies: {availability}");
        }
    }

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }
}
