namespace Pastimo.Engine.Hosting;

/// <summary>Preset vibrations behind one global switch.</summary>
public sealed class Haptics(IHost host)
{
    public bool IsEnabled { get; set; } = true;

    public void Play(HapticPreset preset)
    {
        if (IsEnabled)
        {
            host.Vibrate(preset);
        }
    }
}
