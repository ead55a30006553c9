namespace Pastimo.Engine.Physics;

/// <summary>Distances along a ray with a unit direction are infinite where the ray misses.</summary>
internal static class Geometry
{
    public static Vector2 ClosestOnSegment(Vector2 point, Vector2 a, Vector2 b) =>
        Vector2.Lerp(a, b, Math.Clamp(Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b), 0, 1));

    public static float RayToCircle(Vector2 origin, Vector2 direction, Vector2 center, float radius)
    {
        var along = Vector2.Dot(center - origin, direction);
        var halfChordSquared = (radius * radius) - Vector2.DistanceSquared(origin + (direction * along), center);
        return along > 0 && halfChordSquared >= 0 ? along - MathF.Sqrt(halfChordSquared) : float.PositiveInfinity;
    }

    /// <summary>The distance to the nearer long side of the band that reaches a half-width to both sides of a segment.</summary>
    public static float RayToBand(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b, float halfWidth)
    {
        var tangent = Vector2.Normalize(b - a);
        var normal = new Vector2(-tangent.Y, tangent.X);
        var height = Vector2.Dot(origin - a, normal);
        var approach = -Vector2.Dot(direction, normal) * Math.Sign(height);
        var distance = (Math.Abs(height) - halfWidth) / approach;
        var along = Vector2.Dot(origin + (direction * distance) - a, tangent);
        return approach > 0 && distance >= 0 && along >= 0 && along <= Vector2.Distance(a, b) ? distance : float.PositiveInfinity;
    }
}
