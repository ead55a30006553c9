using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.Global.Popup;

/// <summary>
/// What the settings and pause popups share: the sound and vibration switches, which write straight into the save record, and have
/// it written out as progress is, so that a crash or a kill does not lose the change.
/// </summary>
public abstract class SettingsBasePopup(SimpleButton closeButton, SettingToggle soundToggle, SettingToggle vibrationToggle)
    : Systems.Services.Popup.Popup(closeButton)
{
    private readonly SettingToggle _soundToggle = soundToggle;
    private readonly SettingToggle _vibrationToggle = vibrationToggle;
    private SaveService _saveService = null!;

    public event Action<bool> SoundClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action<bool> VibrationClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action HomeClickEvent { add => Attach(value); remove => Detach(value); }
    public event Action RestartClickEvent { add => Attach(value); remove => Detach(value); }

    protected GlobalSaveData GlobalSaveData => _saveService.GetSaveData<GlobalSaveData>();

    [Inject]
    public void Construct(SaveService saveService) => _saveService = saveService;

    /// <summary>To be called right after the popup was asked for.</summary>
    public void Init()
    {
        _soundToggle.SetActive(GlobalSaveData.IsSoundActive);
        _vibrationToggle.SetActive(GlobalSaveData.IsVibrationActive);
        OnInit();
    }

    protected abstract void OnInit();

    protected override void Subscribe()
    {
        _soundToggle.ClickEvent += SoundToggleOnClickEvent;
        _vibrationToggle.ClickEvent += VibrationToggleOnClickEvent;
    }

    protected override void UnSubscribe()
    {
        _soundToggle.ClickEvent -= SoundToggleOnClickEvent;
        _vibrationToggle.ClickEvent -= VibrationToggleOnClickEvent;
        NullifyEvents();
    }

    protected void KeepSettings() => _saveService.SaveAllDataInBackground();

    protected void OnHomeClickEvent() => Raise(nameof(HomeClickEvent));

    protected void OnRestartClickEvent() => Raise(nameof(RestartClickEvent));

    private void SoundToggleOnClickEvent(bool active)
    {
        GlobalSaveData.IsSoundActive = active;
        KeepSettings();
        Raise(nameof(SoundClickEvent), active);
    }

    private void VibrationToggleOnClickEvent(bool active)
    {
        GlobalSaveData.IsVibrationActive = active;
        KeepSettings();
        Raise(nameof(VibrationClickEvent), active);
    }
}
