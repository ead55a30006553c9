using Pastimo.AirHockey;
using Pastimo.AirHockey.AI;
using Pastimo.AirHockey.Config;
using Pastimo.AirHockey.Entities;
using Pastimo.AirHockey.MovementControls;

namespace Pastimo.Scenes.AirHockey;

/// <summary>Builds the table and all that is on it, hidden, and names the parts that the scene needs.</summary>
internal sealed class Table
{
    private const int Top = 1;
    private const int Bottom = -1;

    // The pictures of the puck and the paddles are this much larger than their bodies, to hold their shadows.
    private const float WithShadow = 1.4f;

    // In the puck's diameters.
    private const float HitTriggerLift = 0.6f;

    private readonly AirHockeyConfig _config;
    private readonly PlayerController _fingers;
    private readonly Node _areas = new("Areas");

    public Table(AirHockeyConfig config, PlayerController fingers)
    {
        (_config, _fingers) = (config, fingers);
        BottomPaddle = BuildPaddle(Bottom, "paddle-blue");
        TopPaddle = BuildPaddle(Top, "paddle-red");
        Puck = BuildPuck(out var puckSprite, out var trail);

        var topGoal = Rink.Goal(Top);

        // The computer insets its area by the puck's picture, which leaves it the same reach as a finger.
        var aiArea = Area("AiArea", Reach(Top).Inset(-config.GetPuckConfig.GetDiameter * WithShadow / 2));
        Ai = new Ai(aiArea, Puck, Puck.Node.Get<Collider>()!, TopPaddle.RigidBody, topGoal, puckSprite) { IsEnabled = false };
        TopPaddle.Node.Add(Ai);

        var keyFinger = new KeyFinger(TopPaddle, Area("KeysArea", Reach(Top))) { TopSpeed = 14, RunUp = 0.16f };
        Keys = TableArt.KeysHint(out var hint).With(keyFinger);
        (BottomScore, TopScore) = (TableArt.Score(Bottom, Theme.Blue), TableArt.Score(Top, Theme.Red));
        GoalBursts = [TableArt.GoalBurst(Top, Theme.Blue, BottomScore, hint), TableArt.GoalBurst(Bottom, Theme.Red, TopScore)];

        Node = new Node("Table").Hidden().Holding(
            _areas,
            Rink.Walls(),
            topGoal,
            Rink.Goal(Bottom),
            TableArt.Layer("Ice", TableArt.Ice(), Keys, BottomScore, TopScore),
            trail,
            Puck,
            TableArt.Layer("Hoods", TableArt.Hood(Top, "goal-red"), TableArt.Hood(Bottom, "goal-blue")),
            BottomPaddle,
            TopPaddle,
            TableArt.Layer("Bursts", GoalBursts[0], GoalBursts[1]));
    }

    public Node Node { get; }
    public Paddle BottomPaddle { get; }
    public Paddle TopPaddle { get; }
    public Puck Puck { get; }
    public Ai Ai { get; }
    public Node Keys { get; }
    public Label BottomScore { get; }
    public Label TopScore { get; }
    public IReadOnlyList<ClipPlayer> GoalBursts { get; }

    /// <summary>A disc one unit across, which its piece scales to size.</summary>
    private static Node Disc(string name, string tag, string art, float bounciness, out Body body, out Image sprite) =>
        new Node(name) { Tag = tag }
            .With(new Body().As(out body), new CircleCollider(0.5f) { Bounciness = bounciness })
            .Holding(TableArt.Picture(art).At(Place.Center(WithShadow, WithShadow)).As(out sprite));

    private Paddle BuildPaddle(int end, string art)
    {
        var node = Disc(end == Top ? "TopPaddle" : "BottomPaddle", Tags.Paddle, art, bounciness: 0.7f, out var body, out _);
        var reach = Area("Reach", Reach(end));
        var paddle = node.Add(new Paddle(reach, body));

        // A finger takes a paddle anywhere on its side of the middle line, also on the rails and beyond them.
        var half = Rink.Half(end);
        node.Add(new TouchPaddleController(reach, Area("TouchArea", Rect.Between(half.Min * 2, half.Max * 2)), _fingers, paddle));
        return paddle;
    }

    private Puck BuildPuck(out Image sprite, out Trail trail)
    {
        var node = Disc("Puck", Tags.Puck, "puck", bounciness: 1, out var body, out sprite);
        // Lifted toward the computer's goal: its paddle lunges at a puck from above, while one that comes from below meets the puck
        // before the trigger and does not punch it into its own goal, unless it is as fast as Hard's.
        var hitTrigger = new Node("HitTrigger") { Tag = Tags.AiHitTrigger, LocalPosition = new Vector2(0, HitTriggerLift) }
            .Add(new CircleCollider(1) { IsTrigger = true });
        var width = _config.GetPuckConfig.GetDiameter;
        trail = new Trail(() => body.DrawnPosition) { Color = Theme.Cyan, Width = width, Life = 0.26f }.On("Trail");
        Collider[] alerting = [BottomPaddle.Node.Get<Collider>()!];
        return node.Holding(hitTrigger).Add(new Puck(body, sprite, trail, Area("TopHalf", Rink.Half(Top)), hitTrigger, alerting));
    }

    /// <summary>Where a paddle's centre can be.</summary>
    private Rect Reach(int end) => Rink.Half(end).Inset(_config.GetPaddleConfig.GetDiameter / 2);

    private Node Area(string name, Rect rect)
    {
        var area = Rink.Area(name, rect);
        area.SetParent(_areas);
        return area;
    }
}
