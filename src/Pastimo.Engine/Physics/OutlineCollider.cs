/*
 * Implements the collider queries for any closed ring of corners that a subclass supplies through
 * CornerCount and Corner. Queries place the corners in the world anew on each call, so they follow
 * the node at once, while Shapes builds solver polygons from a given placement.
 */
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common.Decomposition;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Pastimo.Engine.Physics;

/// <summary>A solid shape with straight sides.</summary>
public abstract class OutlineCollider : Collider
{
    public override Rect Bounds
    {
        get
        {
            // Starts from corner 0, so an outline needs at least one corner.
            var (min, max) = (WorldCorner(0), WorldCorner(0));
            for (var index = 1; index < CornerCount; index++)
            {
                (min, max) = (Vector2.Min(min, WorldCorner(index)), Vector2.Max(max, WorldCorner(index)));
            }

            return Rect.Between(min, max);
        }
    }

    private protected abstract int CornerCount { get; }

    public override bool Contains(Vector2 point)
    {
        var isInside = false;
        for (var index = 0; index < CornerCount; index++)
        {
            var (a, b) = Side(index);
            // Each side crossed to the right of the point flips the answer. For the square (0, 0)
            // to (2, 2) and point (1, 1), only the side at x = 2 counts: one flip, inside. A level
            // side fails the first test, so the division by zero is never reached.
            isInside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return isInside;
    }

    public override Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }

        var closest = WorldCorner(0);
        for (var index = 0; index < CornerCount; index++)
        {
            var (a, b) = Side(index);
            var candidate = Geometry.ClosestOnSegment(point, a, b);
            // A side without length gives a NaN candidate, which fails the comparison and leaves
            // the best so far.
            closest = Vector2.Distance(point, candidate) < Vector2.Distance(point, closest) ? candidate : closest;
        }

        return closest;
    }

    /// <summary>
    /// Treats the circle as a ray against the outline grown by its radius: a disc at each corner, a
    /// band along each side. With radius 1 and a wall 5 ahead, the result is 4.
    /// </summary>
    internal override float Sweep(Vector2 origin, float radius, Vector2 direction)
    {
        var nearest = float.PositiveInfinity;
        for (var index = 0; index < CornerCount; index++)
        {
            var (a, b) = Side(index);
            nearest = Math.Min(nearest, Geometry.RayToCircle(origin, direction, a, radius));
            nearest = Math.Min(nearest, Geometry.RayToBand(origin, direction, a, b, radius));
        }

        return nearest;
    }

    /// <summary>
    /// Local coordinates, in order around the outline; Side joins the last corner to the first.
    /// </summary>
    private protected abstract Vector2 Corner(int index);

    private protected override IEnumerable<SolverShape> Shapes(Matrix3x2 placement)
    {
        var corners = Enumerable.Range(0, CornerCount).Select(index => Vector2.Transform(Corner(index), placement));
        var outline = new Vertices(corners.Select(SolverUnits.ToSolver));
        // A mirroring scale reverses the winding, and the partition expects counter-clockwise
        // corners.
        outline.ForceCounterClockWise();
        // Solver polygons must be convex, so a hollow outline becomes several. Density is zero
        // because Body.WriteMass sets the mass.
        return Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit).Select(piece => new PolygonShape(piece, density: 0));
    }

    private Vector2 WorldCorner(int index) => Node.ToWorld(Corner(index));

    private (Vector2 From, Vector2 To) Side(int index) => (WorldCorner(index), WorldCorner((index + 1) % CornerCount));
}
