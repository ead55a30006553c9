namespace Pastimo.Engine.Hosting;

/// <summary>The short vibrations that a device may offer.</summary>
public enum HapticPreset
{
    LightImpact,
    MediumImpact,
    HeavyImpact,
}
