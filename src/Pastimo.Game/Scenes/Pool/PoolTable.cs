/*
 * Builds the pool table's node tree in the constructor, from the sizes and places in
 * pool/table.json, and keeps the pieces that the scene and its controller need as properties.
 * Object balls and the cue ball both come from BuildBall and differ in component, depth and layer.
 * The pieces are made first, since the root node holds them.
 */
using Pastimo.Pool;
using Pastimo.Pool.Configs;

namespace Pastimo.Scenes.Pool;

/// <summary>Builds the table with its cushions and pockets, the racked balls, and what is shown while aiming.</summary>
internal sealed class PoolTable
{
    /// <summary>
    /// From the cloth up come the shadows, the balls and the cue, with the depth falling at each
    /// step.
    /// </summary>
    private const float BallDepth = -1.5f;
    private const float ShadowDepth = -0.5f;
    private const float CueDepth = -3;

    private readonly TableConfig _config = App.Assets.Json<TableConfig>("pool/table.json");

    public PoolTable()
    {
        Cloth = Picture("pool/table").At(Place.Center(_config.Size.X, _config.Size.Y));
        // Select passes each rack entry as the ball's number and its index as the place in the
        // rack.
        Balls = [.. _config.Rack.Select(ObjectBall)];
        CueBall = BuildCueBall();
        Ghost = new Node("Ghost").Holding(Halo(2 * _config.BallRadius * PoolController.GhostScale, fill: 0.22f, rim: 0.04f));
        // The width is the dots' diameter. The height is 1 so that the node's vertical scale is
        // the line's length, which DottedLine reads.
        Line = new Node("Line") { Size = new Vector2(0.11f, 1) }.With(new DottedLine(spacing: 0.21f, margin: _config.BallRadius));
        Cue = BuildCue();
        Node = new Node("Table")
            .Holding([Cloth, .. _config.Cushions.Select(Cushion), .. _config.Pockets.SelectMany(Pocket)])
            .Holding([.. Balls.Select(ball => ball.Node), CueBall, Ghost, Line, Cue]);
    }

    public Node Node { get; }
    public Image Cloth { get; }
    public IReadOnlyList<Ball> Balls { get; }
    public MainBall CueBall { get; }
    public Node Ghost { get; }
    public Node Line { get; }
    public CueStick Cue { get; }

    private static Image Picture(string sprite) => new Image(App.Assets.Sprite(sprite)) { KeepsLargestRaster = true }.On(sprite);

    private static Place Square(float size, float x = 0, float y = 0) => Place.Center(size, size, x, y);

    /// <summary>
    /// The rim is four times as opaque as the fill, 0.88 for a fill of 0.22, so a fill above 0.25
    /// would ask for an alpha over 1.
    /// </summary>
    private static Shape Halo(float diameter, float fill, float rim) => Kit.Disc("Halo", Color.White.WithAlpha(fill)).At(Square(diameter))
        .Holding(new Shape(Color.White.WithAlpha(4 * fill), Shape.Round) { Outline = rim }.On("Rim").At(Place.Fill));

    /// <summary>
    /// The circle is a trigger, which notices balls without stopping them, while the back is solid.
    /// The back's node has no position of its own, so its outline is in table coordinates.
    /// </summary>
    private static Node[] Pocket(PocketConfig pocket) =>
    [
        new Node("Pocket") { Position = pocket.Center }.With(new CircleCollider(pocket.Radius) { IsTrigger = true }, new Hole()),
        new Node("PocketBack").With(new PolygonCollider(pocket.Back)),
    ];

    private Node Cushion(Vector2[] outline) =>
        new Node("Cushion").With(new PolygonCollider(outline) { Bounciness = _config.CushionBounciness });

    private Ball ObjectBall(int number, int index) =>
        BuildBall(number, _config.RackPosition(index), BallDepth, (body, collider) => new Ball(body, collider));

    private MainBall BuildCueBall()
    {
        var marker = Halo(2 * _config.BallRadius, fill: 0.13f, rim: 0.01f);
        marker.Node.Depth = ShadowDepth - PoolController.GhostDepth;
        var ball = BuildBall(0, _config.CueSpot, PoolController.GhostDepth, (body, collider) => new MainBall(body, collider, marker));
        ball.Node.Layer = PoolController.CueBallLayer;
        return ball.Holding(marker);
    }

    /// <summary>
    /// The caller supplies the component through a function because it needs the body and collider
    /// made here.
    /// </summary>
    private T BuildBall<T>(int number, Vector2 position, float depth, Func<Body, CircleCollider, T> behaviour) where T : Ball
    {
        var body = new Body { Mass = _config.BallMass, Damping = _config.Damping };
        var collider = new CircleCollider(_config.BallRadius) { Bounciness = _config.BallBounciness };
        var ball = new Node($"Ball{number}") { Position = position, Depth = depth }
            .With(body, collider, new RollingResistance(body, _config.RollingResistance))
            .Add(behaviour(body, collider));

        var diameter = 2 * _config.BallRadius;
        // The look is a child node, so BallMotion can shift and shrink it without moving the body.
        // Only the face is turned, so shadow and light keep their direction.
        var look = new Node("Look").Holding(
            Picture("pool/ball-shadow").At(Square(diameter * 1.3f, diameter * 0.1f, diameter * -0.14f)).As(out var shadow),
            new BallFace(number, Theme.TitleFont).On("Face").At(Square(diameter)).As(out var face),
            Picture("pool/ball-light").At(Square(diameter * 1.04f)));
        // A child's depth adds to its parent's, so the ball's is taken off: -0.5 - (-1.5) = 1 puts
        // an object ball's shadow at -0.5 on the table.
        shadow.Node.Depth = ShadowDepth - depth;
        ball.Node.Add(new BallMotion(ball, look, face));
        return ball.Holding(look);
    }

    private CueStick BuildCue()
    {
        var stick = Picture("pool/cue");
        (stick.Node.Size, stick.Node.Pivot, stick.Alpha) = (new Vector2(0.4f, 7), new Vector2(0.5f, 1), 0);
        // The pivot at the middle of the top edge makes the stick hang from this node by its upper
        // end; it starts out invisible.
        return new Node("Cue") { Depth = CueDepth }.Holding(stick).Add(new CueStick(stick, _config.BallRadius));
    }
}
