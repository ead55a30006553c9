namespace Pastimo.Engine;

/// <summary>An app's two independent sources of chance. With a seed, a whole run repeats exactly.</summary>
public sealed class RandomSources(int? seed)
{
    private const int FloatSteps = 1 << 24;

    private readonly Random _uniform = seed is { } value ? new Random(value) : new Random();

    /// <summary>The generator for shuffles and picks from collections.</summary>
    public Random General { get; } = seed is { } value ? new Random(unchecked((value * 7919) + 104729)) : new Random();

    /// <summary>A value from 0 to 1, both included.</summary>
    public float Value() => _uniform.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>An integer from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => _uniform.Next(min, max);

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, Value());
}
