using Solver = nkast.Aether.Physics2D.Dynamics;
using SolverShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Pastimo.Engine.Physics;

/// <summary>
/// A shape that is placed, turned and scaled by its node. It moves with the nearest <see cref="Physics.Body"/> on the node or above
/// it, and stands fast without one. Its contacts are reported to the listeners on its own node.
/// </summary>
public abstract class Collider : Component
{
    private const float PlacementTolerance = 1e-4f;

    private readonly List<Solver.Fixture> _fixtures = [];
    private (Matrix3x2 Placement, Vector2 Extent) _built;

    /// <summary>A trigger stops nothing; it only reports the solid colliders that overlap it.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>The share of the approach speed that a hit gives back, from 0 to 1. Of two colliders the duller one decides.</summary>
    public float Bounciness { get; init; }

    public Body? Body => BodyAbove(Node);

    /// <summary>The box around the shape, in the world.</summary>
    public abstract Rect Bounds { get; }

    internal bool IsInPlay => IsRunning && Body?.IsInPlay != false;

    /// <summary>The measures of the shape that can change after it is made.</summary>
    private protected abstract Vector2 Extent { get; }

    public abstract bool Contains(Vector2 point);

    /// <summary>The point of the shape that is nearest to a world point; that point itself when it lies inside.</summary>
    public abstract Vector2 ClosestPoint(Vector2 point);

    /// <summary>How far a circle travels along a unit direction until it touches the shape; infinity if it never does.</summary>
    internal abstract float Sweep(Vector2 origin, float radius, Vector2 direction);

    internal void WriteTo(Solver.Body ground)
    {
        var body = Body;
        if ((body is null ? ground : body.Proxy) is not { } owner)
        {
            return;
        }

        var placement = Node.LocalToWorld;
        placement.Translation -= body?.Position ?? Vector2.Zero;
        if (_fixtures.Count > 0 && _fixtures[0].Body == owner && _built.Extent == Extent && IsClose(_built.Placement, placement))
        {
            return;
        }

        RemoveFixtures();
        _built = (placement, Extent);
        foreach (var shape in Shapes(placement))
        {
            var fixture = owner.CreateFixture(shape);
            (fixture.Tag, fixture.IsSensor, fixture.Friction) = (this, IsTrigger, 0);
            _fixtures.Add(fixture);
        }
    }

    internal void RemoveFixtures()
    {
        _fixtures.ForEach(fixture => fixture.Body.Remove(fixture));
        _fixtures.Clear();
    }

    protected override void OnEnable() => App.Physics.Add(this);

    protected override void OnDisable() => App.Physics.Remove(this);

    private protected abstract IEnumerable<SolverShape> Shapes(Matrix3x2 placement);

    private static Body? BodyAbove(Node? node) => node is null ? null : node.Get<Body>() ?? BodyAbove(node.Parent);

    private static bool IsClose(Matrix3x2 a, Matrix3x2 b) =>
        Vector2.Distance(a.Translation, b.Translation) < PlacementTolerance && (a with { Translation = b.Translation }) == b;
}
