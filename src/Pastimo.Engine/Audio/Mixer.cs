namespace Pastimo.Engine.Audio;

/// <summary>The app's one sound source: overlapping one-shots at a shared pitch. The host's audio thread pulls from it.</summary>
public sealed class Mixer
{
    public const int SampleRate = 48000;

    private const int MostVoices = 24;
    private const float FadePerSample = 1 / (0.008f * SampleRate);
    private const float Knee = 0.7f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    /// <summary>Raised with the clip and its volume whenever one starts.</summary>
    public event Action<SoundClip, float>? Played;

    /// <summary>The playback speed of everything that sounds, including what started earlier.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Nothing sounds: a device may be paused until the next <see cref="Played"/>.</summary>
    public bool IsSilent
    {
        get
        {
            lock (_lock)
            {
                return _voices.Count == 0;
            }
        }
    }

    public void Play(SoundClip clip, float volume = 1)
    {
        var voice = new Voice(clip.Samples, Math.Clamp(volume, 0, 1));
        lock (_lock)
        {
            if (_voices.Count == MostVoices)
            {
                _voices.RemoveAt(0);
            }

            _voices.Add(voice);
        }

        Played?.Invoke(clip, volume);
    }

    /// <summary>Cuts everything that sounds, over a few milliseconds so that it does not click.</summary>
    public void Stop()
    {
        lock (_lock)
        {
            _voices.ForEach(voice => voice.IsStopping = true);
        }
    }

    /// <summary>Fills a buffer with the next samples.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (_lock)
        {
            if (_voices.Count == 0)
            {
                return;
            }

            foreach (var voice in _voices)
            {
                voice.AddTo(buffer, Math.Max(Pitch, 0.05f));
            }

            _voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref var sample in buffer)
        {
            sample = Limit(sample);
        }
    }

    // Leaves ordinary levels alone and bends loud overlaps smoothly under full scale.
    private static float Limit(float sample)
    {
        var excess = Math.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + ((0.98f - Knee) * MathF.Tanh(excess / (0.98f - Knee))), sample);
    }

    private sealed class Voice(float[] samples, float volume)
    {
        private double _position;
        private float _fade = 1;

        public bool IsStopping { get; set; }

        public bool IsOver => _fade <= 0 || _position >= samples.Length - 1;

        public void AddTo(Span<float> buffer, float pitch)
        {
            for (var index = 0; index < buffer.Length && !IsOver; index++)
            {
                var whole = (int)_position;
                buffer[index] += float.Lerp(samples[whole], samples[whole + 1], (float)(_position - whole)) * volume * _fade;
                _position += pitch;
                _fade -= IsStopping ? FadePerSample : 0;
            }
        }
    }
}
