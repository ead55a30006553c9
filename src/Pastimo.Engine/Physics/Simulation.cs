using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Pastimo.Engine.Physics;

/// <summary>The app's flat world of bodies and colliders, seen from above: no gravity, no spin. Without bodies it does no work.</summary>
public sealed class Simulation
{
    /// <summary>No body moves faster than this many world units a second.</summary>
    public const float TopSpeed = 2 * SolverUnits.SubSteps / (SolverUnits.PerWorldUnit * Clock.FixedDeltaTime);

    public const int AllLayers = ~0;

    private readonly List<Body> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly ContactTracker _contacts;
    private Solver.Body? _ground;

    internal Simulation(AppLog log) => _contacts = new ContactTracker(log);

    /// <summary>Every collider, solid or trigger, that covers a world point, in the order in which they came to life.</summary>
    public List<Collider> CollidersAt(Vector2 point) => _colliders.FindAll(collider => collider.IsInPlay && collider.Contains(point));

    /// <summary>
    /// Slides a circle along a direction, however far, to the first collider on a layer of the mask (bit n stands for layer n).
    /// Colliders that it overlaps from the start do not count.
    /// </summary>
    public CastHit? CastCircle(Vector2 origin, float radius, Vector2 direction, int layerMask = AllLayers)
    {
        if (direction == Vector2.Zero)
        {
            return null;
        }

        direction = Vector2.Normalize(direction);
        CastHit? nearest = null;
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1 << collider.Node.Layer)) == 0 || !collider.IsInPlay)
            {
                continue;
            }

            var distance = collider.Sweep(origin, radius, direction);
            var isNearer = distance < (nearest?.Distance ?? float.PositiveInfinity);
            if (isNearer && Vector2.Distance(collider.ClosestPoint(origin), origin) > radius)
            {
                nearest = new CastHit(collider, origin + (direction * distance), distance);
            }
        }

        return nearest;
    }

    /// <summary>
    /// No body is in play. One that lies still is not at rest either: the steps still tell its lasting contacts, and the game may count them.
    /// </summary>
    internal bool IsAtRest => _bodies.TrueForAll(static body => !body.IsInPlay);

    internal void Add(Body body) => _bodies.Add(body);

    internal void Add(Collider collider) => _colliders.Add(collider);

    internal void Remove(Body body) => _bodies.Remove(body);

    internal void Remove(Collider collider)
    {
        _colliders.Remove(collider);
        collider.RemoveFixtures();
        _contacts.Withdraw(collider);
    }

    internal void Withdraw(Body body)
    {
        var own = _colliders.FindAll(collider => collider.Body == body);
        own.ForEach(collider => collider.RemoveFixtures());
        own.ForEach(_contacts.Withdraw);
    }

    internal bool AreTouching(Body body, Collider collider) => _contacts.AreTouching(body, collider);

    /// <summary>Comes before the fixed updates, so that a body which they move by hand is drawn gliding like any other.</summary>
    internal void BeginStep() => _bodies.ForEach(static body => body.BeginStep());

    internal void Step()
    {
        _contacts.BeginStep();
        if (_bodies.Count == 0)
        {
            return;
        }

        var world = WriteToSolver();
        for (var part = 0; part < SolverUnits.SubSteps; part++)
        {
            world.Step(Clock.FixedDeltaTime / SolverUnits.SubSteps);
        }

        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            if (contact.IsTouching)
            {
                _contacts.NoteLasting(contact);
                NudgeIfConcentric(contact.FixtureA, contact.FixtureB);
            }
        }

        _bodies.ForEach(static body => body.ReadBack());
        _contacts.Report();
    }

    internal void TakeDrawnPoses() => _bodies.ForEach(static body => body.TakeDrawnPose());

    /// <summary>Moving the bodies back also asks for the next frame, which therefore comes until all are drawn at rest.</summary>
    internal void TakeTruePoses() => _bodies.ForEach(static body => body.TakeTruePose());

    // The solver finds no direction in which to part two bodies on exactly the same spot.
    private static void NudgeIfConcentric(Solver.Fixture a, Solver.Fixture b)
    {
        if (a.Body.Position == b.Body.Position && a.Body.IsBullet && b.Body.IsBullet && !a.IsSensor && !b.IsSensor)
        {
            b.Body.Position += new Vector2(0.001f, 0).ToSolver();
        }
    }

    private Solver.World WriteToSolver()
    {
        _ground ??= CreateWorld().CreateBody();
        foreach (var body in _bodies)
        {
            body.WriteTo(_ground.World);
        }

        foreach (var collider in _colliders)
        {
            collider.WriteTo(_ground);
        }

        _bodies.ForEach(static body => body.WriteMass());
        return _ground.World;
    }

    private Solver.World CreateWorld()
    {
        var world = new Solver.World(Vector2.Zero.ToSolver());
        world.ContactManager.BeginContact = contact =>
        {
            contact.Restitution = Math.Min(((Collider)contact.FixtureA.Tag).Bounciness, ((Collider)contact.FixtureB.Tag).Bounciness);
            _contacts.NoteBegun(contact);
            return true;
        };
        return world;
    }
}
