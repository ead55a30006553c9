/*
 * Shapes draws from one shared random source into ranges, chances, curves, parities and random
 * data. The integer draws exclude their upper end, and the other methods count on that.
 */
namespace Pastimo.Extensions;

/// <summary>Draws from the app's uniform source.</summary>
public static class Rnd
{
    /// <summary><paramref name="max"/> is never returned.</summary>
    public static int Random(int min, int max) => App.Random.Range(min, max);

    /// <summary>Both ends are possible.</summary>
    public static float Random(float min, float max) => App.Random.Range(min, max);

    public static float Random(float range) => Random(-range, range);

    public static int Random(int min, int max, int except)
    {
        // With the excluded value as the only candidate, the loop below would never end.
        if (min == except && max - min <= 1)
        {
            throw new ArgumentException("The range holds no other value.", nameof(except));
        }

        int value;
        do
        {
            value = Random(min, max);
        }
        while (value == except);
        return value;
    }

    /// <summary>
    /// The highest draw stays below 1, so a chance of 1 always succeeds and a chance of 0 never
    /// does.
    /// </summary>
    public static bool Chance(float chance) => Random(0, 0.9999999f) < chance;

    public static float RandomNonLinear(float min, float max, Dependence type)
    {
        var (span, share) = (max - min, App.Random.Value());
        // Both curves fall from max to min as the share rises, and favour values near min: from 0
        // to 1, a share of 0.5 gives 0.25 for Square and about 0.134 for Circle.
        return type == Dependence.Square ? (span * (1 - share) * (1 - share)) + min : max - (span * MathF.Sqrt(share * (2 - share)));
    }

    /// <summary>
    /// Clearing the lowest bit rounds down, so one is added first to stay at or above min: 1 to 6
    /// draws 1 to 4 and gives 2 or 4.
    /// </summary>
    public static int RandomEven(int min, int max) => (Random(min, max - 1) + 1) & ~1;

    public static int RandomOdd(int min, int max) => Random(min, max - 1) | 1;

    public static string RandomString(int length, bool oneByteValue) =>
        new([.. Enumerable.Range(0, length).Select(_ => (char)Random(0, oneByteValue ? 256 : 65536))]);

    public static byte[] RandomByteArray(int length) => [.. Enumerable.Range(0, length).Select(_ => (byte)Random(0, 256))];
}
