using Pastimo.AirHockey;

namespace Pastimo.Scenes.AirHockey;

/// <summary>The shape of the rink around the world's origin, as <c>assets/air-hockey/rink.svg</c> draws it, and its colliders.</summary>
public static class Rink
{
    public const float HalfWidth = 4.5f;
    public const float HalfLength = 7.2f;
    public const float GoalHalfWidth = 1.8f;

    /// <summary>Hardly more than a paddle's radius: in a wider curve, a paddle that is held into the corner rattles against it.</summary>
    public const float CornerRadius = 0.75f;

    /// <summary>How far the puck's rim must get behind the goal line.</summary>
    public const float GoalDepth = 0.4f;

    // Far thicker than the rails look, so that a squeezed puck is never nearer to a wall's back than to its face.
    private const float Thickness = 3;
    private const int CornerSides = 8;
    private const float Bounciness = 0.9f;

    /// <param name="end">1 for the top of the table and -1 for the bottom, here and in all of the table's builders.</param>
    public static Rect Half(int end) => Rect.Between(new Vector2(-HalfWidth, 0), new Vector2(HalfWidth, end * HalfLength));

    public static Node Area(string name, Rect area) =>
        new Node(name).At(Place.Center(area.Width, area.Height, area.Center.X, area.Center.Y));

    /// <summary>Two walls meet in the middle of each corner, so that a puck pinned there counts as wedged and is pushed out.</summary>
    public static Node Walls() => new Node("Walls").Holding(
        Side(-1), Side(1), End(new(-1, -1)), End(new(-1, 1)), End(new(1, -1)), End(new(1, 1)), Net(-1), Net(1));

    public static BoxCollider Goal(int end)
    {
        var goal = Area("Goal", BehindLine(end, GoalDepth));
        goal.Tag = end > 0 ? Tags.TopGoal : Tags.BotGoal;
        return goal.Add(new BoxCollider { IsTrigger = true });
    }

    private static Node Side(int side) => Wall(
    [
        Outer(new(side, 1)),
        .. Arc(new(side, 1), 0).Reverse(),
        .. Arc(new(side, -1), 0),
        Outer(new(side, -1)),
    ]);

    private static Node End(Vector2 corner) => Wall(
    [
        Outer(corner),
        .. Arc(corner, CornerSides / 2),
        corner * new Vector2(GoalHalfWidth, HalfLength),
        corner * new Vector2(GoalHalfWidth, HalfLength + Thickness),
    ]);

    // It stops the puck dead, so that the winning goal stays under the rail.
    private static Node Net(int end) => Area("Net", BehindLine(end, GoalDepth + 0.02f)).With(new BoxCollider());

    private static Rect BehindLine(int end, float depth) => Rect.Between(
        new Vector2(-GoalHalfWidth, end * (HalfLength + depth)), new Vector2(GoalHalfWidth, end * (HalfLength + Thickness)));

    private static Node Wall(Vector2[] outline) =>
        new Node("Wall") { Tag = Tags.Wall }.With(new PolygonCollider(outline) { Bounciness = Bounciness });

    private static Vector2 Outer(Vector2 corner) => corner * new Vector2(HalfWidth + Thickness, HalfLength + Thickness);

    /// <summary>Half of a corner's curve, which runs from the side to the end of the table.</summary>
    private static IEnumerable<Vector2> Arc(Vector2 corner, int firstPoint) => Enumerable.Range(firstPoint, (CornerSides / 2) + 1)
        .Select(point => MathF.SinCos(MathF.PI / 2 * point / CornerSides))
        .Select(turn => corner * (new Vector2(HalfWidth, HalfLength) + (CornerRadius * new Vector2(turn.Cos - 1, turn.Sin - 1))));
}
