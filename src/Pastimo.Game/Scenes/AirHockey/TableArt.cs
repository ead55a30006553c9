using Pastimo.AirHockey;

namespace Pastimo.Scenes.AirHockey;

/// <summary>What is only to be seen on the table. Inside a <see cref="Layer"/> it is measured in logical pixels.</summary>
internal static class TableArt
{
    private const float PixelsPerUnit = 100;
    private const float GoalLine = Rink.HalfLength * PixelsPerUnit;

    public static Node Layer(string name, params IEnumerable<Node> parts) =>
        new Node(name) { Scale = new Vector2(1 / PixelsPerUnit) }.Holding(parts);

    public static Image Picture(string name) => Kit.Picture("air-hockey/" + name);

    public static Node Ice() => Picture("rink").At(Place.Center(1000, 1560));

    /// <summary>The piece of rail under which the puck slides into a goal.</summary>
    public static Node Hood(int end, string art)
    {
        var hood = Picture(art).At(Place.Center(440, 56, y: end * (GoalLine + 24))).Node;
        hood.Scale = new Vector2(1, end);
        return hood;
    }

    public static Label Score(int end, Color color) => Kit.Title(150, color.WithAlpha(0.8f)).At(Place.Center(190, 190, 350, end * 105));

    public static Node KeysHint(out Fader fader) => new Node("KeysHint").At(Place.Center(0, 0, y: 320))
        .With(new Fader().As(out fader))
        .Holding(
            Picture("keys").At(Place.Center(420, 116, y: 20)),
            Kit.Label(36, Theme.Red.Darker(0.2f)).Translate("hockey_keys_hint").At(Place.Center(780, 52, y: -80)));

    /// <summary>Light and sparks out of the goal at one end in the scorer's colour, the word for it, and a swell of the score.</summary>
    /// <param name="beneath">What is printed on the ice where the word appears, and gives way to it.</param>
    public static ClipPlayer GoalBurst(int end, Color color, Label score, Fader? beneath = null)
    {
        var glow = Picture("glow").At(Place.Center(880, 440, y: 220));
        glow.Color = color.WithAlpha(0);
        var sparks = new Particles
        {
            Colors = [color, Theme.Gold, color.Darker(0.2f), Theme.Cyan],
            Speed = 2400,
            Spread = 150,
            Drag = 4,
            Size = 34,
            Life = 0.9f,
        }.On("Sparks");
        var mouth = new Node("Mouth") { Scale = new Vector2(1, -end) }.At(Place.Center(0, 0, y: end * GoalLine)).Holding(glow, sparks);

        var fader = new Fader { Alpha = 0 };
        var cheer = new Shape(color, Shape.Round) { Sheen = 0.16f, Lip = 10 }.On("Cheer").Node.At(Place.Center(440, 150, y: end * 330))
            .With(fader)
            .Holding(Kit.Title(92).Translate("hockey_goal").At(Place.Inset(30, 0, 30, 10)));

        var clip = new Clip()
            .Cue(0, () => sparks.Burst(60))
            .Track(0, 0.8f, Ease.InQuad, progress => glow.Alpha = 1 - progress)
            .Scale(cheer, 0.5f, 1, 0, 0.3f, Ease.OutBack)
            .Fade(fader, 1, 0, 0.7f, 0.2f)
            .Scale(score, 1.7f, 1, 0, 0.45f, Ease.OutBack);
        if (beneath is not null)
        {
            clip.Fade(beneath, 0, 1, 0.8f, 0.2f);
        }

        return new ClipPlayer { [AirHockeyController.GoalClip] = clip }.On("GoalBurst").Holding(mouth, cheer);
    }
}
