namespace Pastimo.Engine.Audio;

/// <summary>A short mono sound, synthesised from its layers when it is first played.</summary>
public sealed class SoundClip(string name, IReadOnlyList<SoundLayer> layers)
{
    public string Name => name;

    public float[] Samples => field ??= Synthesise();

    private float[] Synthesise()
    {
        var samples = new float[(int)(layers.Max(layer => layer.At + layer.Length) * Mixer.SampleRate) + 2];
        foreach (var layer in layers)
        {
            layer.AddTo(samples);
        }

        return samples;
    }
}
