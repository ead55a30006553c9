/*
 * Passes a haptic preset to the platform if the saved vibration setting is on, and otherwise drops
 * the request.
 */
using Pastimo.Systems.Log;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Systems.Services.Global;

/// <summary>Plays haptic presets while the player's vibration setting is on.</summary>
public sealed class VibrationService(SaveService saveService) : IService
{
    private readonly SaveService _saveService = saveService;
    private readonly ICustomLogger _logger = CustomLogger.GetInstance(LogLayer.Debug);

    public InitServiceStatus ServiceStatus { get; set; }

    /// <summary>
    /// Looked up at each use, because a reset in SaveService puts a new record in place of the old
    /// one, and a kept reference would go on showing the former setting.
    /// </summary>
    private GlobalSaveData GlobalSaveData => _saveService.GetSaveData<GlobalSaveData>();

    public void Initialize() => ServiceStatus = InitServiceStatus.Completed;

    public void ReinitService()
    {
    }

    public void Dispose()
    {
    }

    public void PlayVibration(HapticPreset preset)
    {
        if (GlobalSaveData.IsVibrationActive)
        {
            _logger.Info($"Vibration {preset}");
            App.Haptics.Play(preset);
        }
    }
}
