namespace Pastimo.Engine.Audio;

/// <summary>The raw material of a <see cref="SoundLayer"/>.</summary>
public enum Waveform
{
    Sine,

    /// <summary>A sine with overtones that die away sooner, like a struck bar.</summary>
    Chime,

    /// <summary>Noise, filtered to a band around the layer's frequency.</summary>
    Noise,
}
