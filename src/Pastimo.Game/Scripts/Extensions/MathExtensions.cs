/*
 * Offers stateless helpers for limits, comparison, rounding, angles and parity. Comparisons with
 * NaN are false, which decides what several of them return for it.
 */
namespace Pastimo.Extensions;

/// <summary>Small numeric rules.</summary>
public static class MathExtensions
{
    /// <summary>
    /// The lower limit is tested first and both limits can be returned. NaN fails both tests and
    /// comes back unchanged.
    /// </summary>
    public static float Clamp(this float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(this int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static bool IsInfinity(this float value) => float.IsInfinity(value);

    public static bool IsPositiveInfinity(this float value) => float.IsPositiveInfinity(value);

    public static bool IsNegativeInfinity(this float value) => float.IsNegativeInfinity(value);

    public static bool IsNaN(this float value) => float.IsNaN(value);

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, about 0.001 near 1000. The tiny floor
    /// keeps it above zero, so that 0 equals 0 under the strict comparison.
    /// </summary>
    public static bool Approximately(this float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

    /// <summary>
    /// The added half carries exact powers of ten over the boundary: 1000 gives 3.0002, hence 4,
    /// while 999 stays at 3. The minus sign is not counted, and the cast to double lets the lowest
    /// int pass through Abs.
    /// </summary>
    public static int Digits(this int value) => value == 0 ? 1 : (int)Math.Ceiling(Math.Log10(Math.Abs((double)value) + 0.5));

    /// <summary>
    /// Zero counts as positive, so the result is never 0.
    /// </summary>
    public static int Sign(this float value) => value >= 0 ? 1 : -1;

    public static int Sign(this int value) => value >= 0 ? 1 : -1;

    public static bool IsInBounds(this float value, float min, float max) => value >= min && value <= max;

    /// <summary>Adds a half and truncates toward zero, so negative values round up.</summary>
    public static int Round(this float value) => (int)(value + 0.5);

    public static float Abs(this float value) => Math.Abs(value);

    public static float Pow(this float value, float power) => MathF.Pow(value, power);

    public static float Sqrt(this float value) => MathF.Sqrt(value);

    public static float Saturate(this float value) => value.Clamp(0, 1);

    public static float ToDegrees(this float radians) => radians * 57.29578f;

    public static float ToRadians(this float degrees) => degrees * 0.017453292f;

    public static bool IsEven(this byte value) => (value & 1) == 0;

    public static bool IsEven(this int value) => (value & 1) == 0;

    public static int ToInt(this bool value) => value ? 1 : 0;

    public static bool ToBool(this int value) => value != 0;
}
