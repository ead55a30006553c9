/*
 * Runs the physics engine one fixed step at a time and checks speeds, positions and contact events
 * against values worked out by hand. Ball and Wall build nodes and put them on App.Stage through
 * Keep, so the Driver in _app has to exist first; as a field it does, and xUnit creates the class
 * anew for each test case. Steps then moves time on, after which bodies and colliders are read
 * directly. Recorder logs the callbacks its node receives, and Probe notes where a node stands
 * while it is being drawn.
 */
namespace Pastimo.Tests.Engine;

public sealed class PhysicsTests : IDisposable
{
    private const float Radius = 0.25f;

    private readonly Driver _app = new();

    public void Dispose() => _app.Dispose();

    [Theory]
    [InlineData(0.3f)]
    [InlineData(95)]
    public void A_ball_rebounds_at_any_speed_and_hears_of_it_once(float speed)
    {
        // At speed 95 the ball covers 1.9 units in a step of 0.02 s, so comparing end positions
        // alone would miss a wall 0.05 thick.
        Wall(new Rect(0.5f, -5, 0.05f, 10), bounciness: 0.5f);
        var ball = Ball(Vector2.Zero);
        var heard = ball.Node.Add(new Recorder());

        ball.Velocity = new Vector2(speed, 0);
        Steps(100);

        Assert.Equal(-speed / 2, ball.Velocity.X, tolerance: speed / 100);
        // How many steps the contact lasts may differ with speed, so "stay" is left out and just
        // one enter and one exit must remain.
        Assert.Equal(["enter", "exit"], heard.Events.Where(name => name != "stay"));
        Assert.Equal(-Vector2.UnitX, heard.Normal);
    }

    [Theory]
    [InlineData(2, 30)]
    [InlineData(80, 15)]
    [InlineData(80, 60)]
    public void A_cut_sends_the_other_ball_along_the_line_of_centres(float speed, float degrees)
    {
        var angle = float.DegreesToRadians(degrees);
        // The centres are 2 * Radius apart at contact, so this height tilts the line between them
        // by the given angle: for 30 degrees it is 0.5 * 0.5 = 0.25.
        var target = Ball(new Vector2(2, 2 * Radius * MathF.Sin(angle)));

        Ball(Vector2.Zero).Velocity = new Vector2(speed, 0);
        Steps(60);

        Assert.Equal(degrees, float.RadiansToDegrees(MathF.Atan2(target.Velocity.Y, target.Velocity.X)), tolerance: 1);
    }

    [Fact]
    public void A_moved_body_arrives_in_one_step_and_throws_what_it_meets_but_cannot_press_it_through_a_wall()
    {
        Wall(new Rect(3, -5, 1, 10));
        var (paddle, puck) = (Ball(Vector2.Zero), Ball(new Vector2(1.2f, 0)));
        (paddle.Mass, paddle.Damping, paddle.Node.Scale) = (1000, 5, new Vector2(2));

        paddle.MoveTo(new Vector2(0.6f, 0));
        Steps(1);
        Assert.Equal(0.6f, paddle.Position.X, tolerance: 0.01f);
        Assert.Equal(Vector2.Zero, paddle.Velocity);
        // Moving 0.6 units in 0.02 s amounts to 30 units per second, and a far heavier paddle in a
        // full rebound passes on about twice its own speed.
        Assert.Equal(60, puck.Velocity.X, tolerance: 1);

        for (var step = 0; step < 50; step++)
        {
            // At 2.5 the paddle, whose radius Scale doubles to 0.5, reaches the wall's face at 3
            // and leaves the puck no room between them.
            paddle.MoveTo(paddle.Position with { X = Math.Min(paddle.Position.X + 1, 2.5f) });
            Steps(1);
            Assert.True(puck.Position.X < 3);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Taking_a_body_out_of_play_ends_its_contacts_and_putting_it_back_renews_them(bool byNode)
    {
        var zone = Keep(new CircleCollider(2) { IsTrigger = true }.On("Zone"));
        var ball = Ball(Vector2.Zero);
        var (zoneHeard, ballHeard) = (zone.Node.Add(new Recorder()), ball.Node.Add(new Recorder()));
        Action<bool> setInPlay = byNode ? value => ball.Node.IsActive = value : value => ball.IsSimulated = value;
        ball.Velocity = Vector2.UnitX;
        Steps(1);
        Assert.True(ball.IsTouching(zone));

        setInPlay(false);
        var stoppedAt = ball.Position;
        Steps(3);
        Assert.False(ball.IsTouching(zone));
        Assert.Equal(stoppedAt, ball.Position);

        // Takes the ball out from inside the enter callback, while contacts are still being
        // reported. Both listeners must then hear an exit to match the enter, with no stay
        // between.
        zoneHeard.Entered = () => ball.IsSimulated = false;
        setInPlay(true);
        Steps(3);
        string[] expected = ["trigger enter", "trigger stay", "trigger exit", "trigger enter", "trigger exit"];
        Assert.Equal(expected, zoneHeard.Events);
        Assert.Equal(expected, ballHeard.Events);
    }

    [Fact]
    public void A_concave_polygon_holds_a_ball_and_answers_queries()
    {
        // A cup whose hollow spans x from -1 to 1 above y = 0. The convex hull would fill that
        // hollow, so the point (0, 1) tells the two shapes apart.
        Vector2[] outline = [new(-2, 2), new(-1, 2), new(-1, 0), new(1, 0), new(1, 2), new(2, 2), new(2, -1), new(-2, -1)];
        var cup = Keep(new PolygonCollider(outline).On("Cup"));
        var ball = Ball(new Vector2(0, 3));
        ball.Node.Layer = 3;
        var physics = App.Physics;

        Assert.Equal([cup], physics.CollidersAt(new Vector2(1.5f, 1)));
        Assert.Empty(physics.CollidersAt(new Vector2(0, 1)));
        Assert.Equal(new Vector2(1, 1.5f), cup.ClosestPoint(new Vector2(0.5f, 1.5f)));
        Assert.Equal(new Rect(-2, -1, 4, 3), cup.Bounds);
        // The bits of 7 cover layers 0 to 2, so the cast passes the ball on layer 3 and stops on
        // the floor, its centre one radius above. Without the argument it stops at the ball: 3 +
        // 0.25 + 0.5 = 3.75.
        Assert.Equal(new CastHit(cup, new Vector2(0, 0.5f), 4.5f), physics.CastCircle(new Vector2(0, 5), 0.5f, -Vector2.UnitY, 7));
        Assert.Equal(3.75f, physics.CastCircle(new Vector2(0, 5), 0.5f, -Vector2.UnitY)?.Center.Y);
        // Here the circle catches the rim corner (1, 2): 0.3 to the side and a radius of 0.5 leave
        // a height of 0.4 above it.
        Assert.Equal(2.4f, physics.CastCircle(new Vector2(0.7f, 5), 0.5f, -Vector2.UnitY, 7)!.Value.Center.Y, tolerance: 1e-4f);
        // A cast that starts inside a collider does not report that collider.
        Assert.Null(physics.CastCircle(ball.Position, 0.2f, Vector2.UnitY));

        ball.Velocity = new Vector2(0, -50);
        Steps(10);
        Assert.Equal(Radius, ball.Position.Y, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0)]
    public void Overlapping_bodies_part_without_being_thrown(float distance)
    {
        // At distance 0 the centres give no direction to part in, yet the bodies must still end up
        // 2 * Radius apart.
        var (first, second) = (Ball(Vector2.Zero), Ball(new Vector2(distance, 0)));

        Steps(25);

        Assert.Equal(2 * Radius, Vector2.Distance(first.Position, second.Position), tolerance: 0.01f);
        Assert.Equal(Vector2.Zero, first.Velocity);
    }

    [Fact]
    public void A_body_is_drawn_between_its_steps_unseen_by_the_game_and_costs_no_frames_at_rest()
    {
        Keep(new Camera(5).On("Camera"));
        var ball = Ball(Vector2.Zero);
        var probe = ball.Node.Add(new Probe());
        ball.Velocity = new Vector2(50, 0);

        // 0.03 s holds one step of 0.02 s and half of the next, so the body has moved 50 * 0.02 =
        // 1 while the drawing shows it halfway, at 0.5.
        _app.Step(1, 0.03);
        _app.Render(8, 8).Dispose();
        Assert.Equal(0.5f, probe.DrawnAt.X, tolerance: 0.001f);
        Assert.Equal(1, ball.Position.X, tolerance: 0.001f);

        (ball.Position, ball.Velocity) = (new Vector2(-3.3f, 0.7f), Vector2.Zero);
        _app.Render(8, 8).Dispose();
        // A position set by hand is drawn as it is, not blended with the one before.
        Assert.Equal(ball.Position, probe.DrawnAt);
        for (var frame = 0; frame < 20; frame++)
        {
            // 0.013 s is no multiple of the step, so the leftover time differs from frame to
            // frame, and a body at rest must still ask for no redraw.
            _app.Step(1, 0.013);
            Assert.False(_app.Runtime.NeedsRedraw);
            _app.Render(8, 8).Dispose();
        }
    }

    private static T Keep<T>(T component) where T : Component
    {
        App.Stage.Keep(component.Node);
        return component;
    }

    private static Body Ball(Vector2 position) =>
        Keep(new Node("Ball") { Position = position }.With(new CircleCollider(Radius) { Bounciness = 1 }).Add(new Body()));

    private static void Wall(Rect area, float bounciness = 0) =>
        Keep(new Node("Wall") { Position = area.Center, Size = area.Size }.Add(new BoxCollider { Bounciness = bounciness }));

    /// <summary>
    /// Frames as long as a fixed step make one frame equal one physics step.
    /// </summary>
    private void Steps(int count) => _app.Step(count, Clock.FixedDeltaTime);

    private sealed class Probe : Graphic
    {
        public Vector2 DrawnAt { get; private set; }

        protected override void Draw(Painter painter) => DrawnAt = Node.Position;
    }

    private sealed class Recorder : Component, IContactListener, ITriggerListener
    {
        public List<string> Events { get; } = [];
        public Vector2 Normal { get; private set; }
        public Action? Entered { get; set; }

        public void OnContactEnter(Contact contact)
        {
            Normal = contact.Normal;
            Events.Add("enter");
        }

        public void OnContactStay(Contact contact) => Events.Add("stay");

        public void OnContactExit(Contact contact) => Events.Add("exit");

        public void OnTriggerEnter(Collider other)
        {
            Events.Add("trigger enter");
            Entered?.Invoke();
        }

        public void OnTriggerStay(Collider other) => Events.Add("trigger stay");

        public void OnTriggerExit(Collider other) => Events.Add("trigger exit");
    }
}
