using Solver = nkast.Aether.Physics2D.Dynamics;

namespace Pastimo.Engine.Physics;

/// <summary>
/// Makes its node slide and collide, without turning, with the shape of the colliders on the node and below it. The node's position
/// is the body's: setting either one puts the body there at once.
/// </summary>
public sealed class Body : Component
{
    private Vector2? _destination;
    private Vector2 _beforeStep;
    private Vector2 _afterStep;
    private Vector2 _trueOffset;

    public float Mass { get; set; } = 1;

    /// <summary>The rate, per second, at which the speed decays: a free body travels its speed divided by this.</summary>
    public float Damping { get; set; }

    /// <summary>World units per second, up to <see cref="Simulation.TopSpeed"/>.</summary>
    public Vector2 Velocity { get; set; }

    public Vector2 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>Where the body is drawn in this frame, between its last two steps: for trails and the like, not for rules.</summary>
    public Vector2 DrawnPosition => IsGliding ? Vector2.Lerp(_beforeStep, _afterStep, App.Clock.StepFraction) : Position;

    /// <summary>Off, the body stands still, keeps its velocity and touches nothing. Switching it off ends its contacts at once.</summary>
    public bool IsSimulated
    {
        get;
        set
        {
            field = value;
            if (!value && IsRunning)
            {
                Withdraw();
            }
        }
    } = true;

    internal bool IsInPlay => IsRunning && IsSimulated;

    internal Solver.Body? Proxy { get; private set; }

    /// <summary>It moved in the last step, and has not been put anywhere else since.</summary>
    private bool IsGliding => _beforeStep != _afterStep && Position == _afterStep;

    /// <summary>Travels to a point during the next step, pushing what is in the way. <see cref="Velocity"/> is left as it is.</summary>
    public void MoveTo(Vector2 point) => _destination = IsSimulated ? point : null;

    public bool IsTouching(Collider collider) => App.Physics.AreTouching(this, collider);

    internal void BeginStep() => _beforeStep = Position;

    internal void WriteTo(Solver.World world)
    {
        if (!IsSimulated)
        {
            return;
        }

        if (Proxy is null)
        {
            Proxy = world.CreateBody(Position.ToSolver(), 0, Solver.BodyType.Dynamic);
            (Proxy.IsBullet, Proxy.FixedRotation, Proxy.SleepingAllowed) = (true, true, false);
        }
        else if (Position != _afterStep)
        {
            Proxy.Position = Position.ToSolver();
        }

        Proxy.LinearVelocity = ((_destination - Position) / Clock.FixedDeltaTime ?? Velocity).ToSolver();
        Proxy.LinearDamping = _destination is null ? Damping : 0;
    }

    // Apart from the rest, since the solver forgets the mass whenever a shape is added or removed.
    internal void WriteMass() => Proxy?.Mass = Mass;

    internal void ReadBack()
    {
        if (Proxy is not null)
        {
            if (Proxy.Position != Position.ToSolver())
            {
                Position = Proxy.Position.ToWorld();
            }

            Velocity = _destination is null ? Proxy.LinearVelocity.ToWorld() : Velocity;
        }

        (_afterStep, _destination) = (Position, null);
    }

    internal void TakeDrawnPose()
    {
        _trueOffset = Node.Offset;
        if (IsGliding)
        {
            Position = DrawnPosition;
        }
    }

    internal void TakeTruePose() => Node.Offset = _trueOffset;

    protected override void OnEnable()
    {
        _beforeStep = _afterStep = Position;
        App.Physics.Add(this);
    }

    protected override void OnDisable()
    {
        App.Physics.Remove(this);
        Withdraw();
    }

    private void Withdraw()
    {
        var proxy = Proxy;
        (Proxy, _destination) = (null, null);
        App.Physics.Withdraw(this);
        proxy?.World.Remove(proxy);
    }
}
