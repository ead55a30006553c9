namespace Pastimo.Engine.Audio;

/// <summary>One ingredient of a sound: a tone or a band of noise under an envelope. Times are seconds, frequencies hertz.</summary>
/// <param name="To">The frequency that the layer glides to; none keeps it steady.</param>
/// <param name="At">When the layer sets in.</param>
/// <param name="Decay">How fast it dies away: over its length it falls by this power of e.</param>
public sealed record SoundLayer(
    Waveform Wave, float Hertz, float Length, float Gain, float? To = null, float At = 0, float Attack = 0.004f, float Decay = 4)
    : ICheckedAsset
{
    public void Check(AssetCheck check)
    {
        check.InRange(Hertz, 20, 7000);
        check.InRange(To ?? Hertz, 20, 7000, nameof(To));
        check.InRange(Length, 0.01, 5);
        check.InRange(Gain, 0, 1);
        check.InRange(At, 0, 5);
        check.InRange(Attack, 0.0005, Length);
    }

    internal void AddTo(Span<float> samples)
    {
        var count = (int)(Length * Mixer.SampleRate);
        var start = (int)(At * Mixer.SampleRate);
        var noise = new Random(start + count);
        float phase = 0, low = 0, band = 0;
        for (var index = 0; index < count; index++)
        {
            var progress = index / (count - 1f);
            var step = MathF.Tau * Hertz * MathF.Pow((To ?? Hertz) / Hertz, progress) / Mixer.SampleRate;
            phase = (phase + step) % MathF.Tau;
            if (Wave == Waveform.Noise)
            {
                low += step * band;
                band += step * ((noise.NextSingle() * 2) - 1 - low - (0.6f * band));
            }

            samples[start + index] += Gain * Envelope(progress) * Wave switch
            {
                Waveform.Sine => MathF.Sin(phase),
                Waveform.Chime => (0.75f * MathF.Sin(phase)) + (Overtones(phase) * MathF.Exp(-5 * progress)),
                _ => band * 0.6f / MathF.Sqrt(step),
            };
        }
    }

    private static float Overtones(float phase) => (0.2f * MathF.Sin(2 * phase)) + (0.12f * MathF.Sin(4 * phase));

    // Starts and ends at exactly zero, so that no sound clicks.
    private float Envelope(float progress) =>
        Math.Min(1, progress * Length / Attack) * MathF.Exp(-Decay * progress) * Math.Min(1, (1 - progress) * 6);
}
