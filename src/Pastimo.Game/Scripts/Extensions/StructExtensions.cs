/*
 * Converts between two and three dimensions, turns vectors, and fits points and rectangles to each
 * other. Each method returns a new value and leaves its arguments unchanged.
 */
namespace Pastimo.Extensions;

/// <summary>Shorthands for vectors and rectangles. Angles are degrees.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "The small letter names the added axis.")]
public static class StructExtensions
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector2 XZ(this Vector3 v) => new(v.X, v.Z);

    public static Vector3 To_XYz(this Vector2 v, float z) => new(v.X, v.Y, z);

    /// <summary>
    /// The vector's second component becomes Z, the reverse of XZ.
    /// </summary>
    public static Vector3 To_XyZ(this Vector2 v, float y) => new(v.X, y, v.Y);

    public static Vector2 Rotate(this Vector2 v, float angle) => Vector2.Transform(v, Matrix3x2.CreateRotation(angle.ToRadians()));

    /// <summary>Turns about z, then x, then y.</summary>
    public static Vector3 Rotate(this Vector3 v, Vector3 euler) =>
        Vector3.Transform(v, Quaternion.CreateFromYawPitchRoll(euler.Y.ToRadians(), euler.X.ToRadians(), euler.Z.ToRadians()));

    /// <summary>
    /// The right and top edges can be returned here, while InBounds excludes them, so a point
    /// clamped to those edges does not count as in bounds.
    /// </summary>
    public static Vector2 Clamp(this Vector2 v, Rect rect) => new(v.X.Clamp(rect.X, rect.Right), v.Y.Clamp(rect.Y, rect.Top));

    public static bool InBounds(this Vector2 v, Rect rect) => v.X >= rect.X && v.X < rect.Right && v.Y >= rect.Y && v.Y < rect.Top;

    public static float GetAspectRatio(this Rect rect) => rect.Height / rect.Width;

    public static float GetDiagonal(this Rect rect) => rect.Size.Length();

    /// <summary>Grows a rectangle about the point at <paramref name="pivot"/> of its extent.</summary>
    public static Rect Expand(this Rect rect, Vector2 expand, Vector2 pivot, bool multiplicative)
    {
        var size = multiplicative ? rect.Size * expand : rect.Size + expand;
        // The corner shifts by the pivot's share of the size change: adding 4 to a width of 10 at
        // pivot 0.5 moves the left edge by -2, and at pivot 0 leaves it in place.
        return new Rect(rect.Min + ((rect.Size - size) * pivot), size);
    }
}
