namespace Pastimo.Engine.Physics;

/// <summary>The area inside corners given in its node's coordinates. It may be concave, but its sides must not cross.</summary>
public sealed class PolygonCollider(params Vector2[] corners) : OutlineCollider
{
    private protected override int CornerCount => corners.Length;

    private protected override Vector2 Extent => Vector2.One;

    private protected override Vector2 Corner(int index) => corners[index];
}
