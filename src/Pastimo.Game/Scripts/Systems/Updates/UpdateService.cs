using Pastimo.Platform.Store;
using Pastimo.Systems.Log;
using Pastimo.Systems.Services;

namespace Pastimo.Systems.Updates;

/// <summary>Checks for an update at its start. It is for builds that come from a store; no scope of this one registers it.</summary>
public sealed class UpdateService(IStoreUpdates store) : IService, IUpdateManager
{
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Service);

    public InitServiceStatus ServiceStatus { get; set; }

    public void Initialize() => StartUpdateCheck();

    public void StartUpdateCheck()
    {
        _logger.Info("UpdateManager:: Start Update Check");
        new AndroidUpdater(store).Init(UpdateCheckCompleted, UpdateAvailable, UpdateFailed);
    }

    public void UpdateCheckCompleted()
    {
        _logger.Info("UpdateService:: Update Check Completed");
        ServiceStatus = InitServiceStatus.Completed;
    }

    public void UpdateAvailable(int verCode)
    {
        _logger.Info($"UpdateService:: Update Available {verCode}");
        ServiceStatus = InitServiceStatus.Completed;
    }

    public void UpdateFailed() => _logger.Info("UpdateService:: UpdateFailed");

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }
}
