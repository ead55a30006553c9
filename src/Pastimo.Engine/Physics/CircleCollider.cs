/*
 * Answers point and sweep queries for a disc and builds its solver circle, all from one world
 * radius.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Pastimo.Engine.Physics;

/// <summary>A disc around its node's pivot.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    /// <summary>The radius before the node's scale.</summary>
    public float Radius { get; set; } = radius;

    public override Rect Bounds => Rect.Around(Node.Position, new Vector2(2 * WorldRadius));

    private protected override Vector2 Extent => new(Radius);

    /// <summary>
    /// The larger axis of the scale decides, so the disc stays round: radius 2 under scale (1, -3)
    /// gives 6.
    /// </summary>
    private float WorldRadius => Radius * Math.Max(Math.Abs(Node.WorldScale.X), Math.Abs(Node.WorldScale.Y));

    public override bool Contains(Vector2 point) => Vector2.Distance(point, Node.Position) <= WorldRadius;

    /// <summary>
    /// Contains goes first, so a point at the centre returns before Normalize would divide by zero.
    /// </summary>
    public override Vector2 ClosestPoint(Vector2 point) =>
        Contains(point) ? point : Node.Position + (Vector2.Normalize(point - Node.Position) * WorldRadius);

    internal override float Sweep(Vector2 origin, float radius, Vector2 direction) =>
        Geometry.RayToCircle(origin, direction, Node.Position, WorldRadius + radius);

    /// <summary>
    /// Only the translation is used: turning leaves a disc as it is, and WorldRadius already holds
    /// the scale.
    /// </summary>
    private protected override IEnumerable<SolverShape> Shapes(Matrix3x2 placement) =>
        [new CircleShape(WorldRadius * SolverUnits.PerWorldUnit, density: 0) { Position = placement.Translation.ToSolver() }];
}
