/*
 * Puts the pool scene together and wires its parts. Build makes the cameras, table, background,
 * menu and field, hands them to one PoolController and returns the root nodes. Table and
 * background share the fader on World, which starts at 0 and is raised by the TableReveal on the
 * field. The two Seats are shared as well: the field shows them, and the background's turn clips
 * light them.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Pool;
using Pastimo.Pool.Configs;
using Pastimo.Pool.GameModes;
using Pastimo.Pool.UI;
using Pastimo.Scopes;

namespace Pastimo.Scenes.Pool;

/// <summary>The pool scene: the menu, and the table under its display.</summary>
public static class PoolScene
{
    private const float CameraSize = PoolController.DefaultCameraSize;
    private const float ChipWidth = 316;
    private const float ChipHeight = 116;
    /// <summary>
    /// Chips centred 170 to either side of the middle leave 2 * 170 - 316 = 24 between them, so a
    /// wider chip needs a larger shift.
    /// </summary>
    private const float ChipShift = 170;

    // The table lies in the middle between the top bar and the banner.
    private static readonly Vector2 CameraPosition = new(0, 0.17f);

    public static Scope Scope() => new PoolLifetimeScope(App.Assets.Json<MainPollConfig>("pool/config.json"));

    public static IEnumerable<Node> Build()
    {
        var camera = new Node("Camera") { Position = CameraPosition }.Add(new Camera(CameraSize));
        // Starts with the same place and size as the drawing camera but draws nothing; the
        // controller is handed both.
        var inputCamera = new Node("InputCamera") { Position = CameraPosition }.Add(new Camera(CameraSize) { Draws = false });
        var table = new PoolTable();
        var (blue, red) = (new Seat(1, Theme.Blue, Color.Hex(0x24509E)), new Seat(2, Theme.Red, Color.Hex(0x6E2758)));
        var background = Background(camera, blue, red);
        var world = new Node("World").With(new Fader { Alpha = 0 }.As(out var worldFader)).Holding(background, table.Node);

        var menu = Menu(out var menuSettings);
        var field = Field(blue, red, Hint(camera, table.CueBall), out var fieldSettings);
        // Sits on the field's own node, so that its enabling and disabling follow that screen: the
        // world fades in over 0.25 seconds and goes dark at once.
        field.Node.Add(new TableReveal(worldFader));
        var frame = Screens.Frame([menu, field]);
        // The screens and their settings buttons are passed in the same order, menu first.
        var controller = new PoolController(
            table.Balls, table.CueBall, camera, inputCamera, [menu, field], [menuSettings, fieldSettings],
            table.Ghost, table.Line, table.Cue, frame, background, table.Cloth);

        // The controller comes first, so that the background follows its zoom within the same frame.
        return [controller.On("Controller"), camera, inputCamera, world, frame];
    }

    private static MainView Menu(out SimpleButton settings)
    {
        var topBar = new TopBar(GameLook.Pool.TitleTerm);
        settings = topBar.Settings;
        return Screens
            .Menu(
                "Menu",
                topBar,
                Screens.Hero(GameLook.Pool),
                Kit.Paragraph(44).Translate("pool_rules").At(Place.Row(200)),
                Kit.Button("OnePlayer", "pool_one_player", Theme.Green, "person").As(out var onePlayer),
                Kit.Button("TwoPlayers", "two_players", Theme.Blue, "people").As(out var twoPlayers))
            .Add(new MainView(topBar.Back, onePlayer, twoPlayers));
    }

    private static FieldView Field(Seat blue, Seat red, Node hint, out SimpleButton settings)
    {
        var topBar = new TopBar();
        settings = topBar.Settings;

        // From the right, since the first of the list is lost first.
        var lives = Enumerable.Range(0, OnePlayerGameMode.MaxLifeCount).Select(_ => Heart("Life", Theme.Red).At(Place.Fill)).ToList();
        // Indexes 0, 1 and 2 give offsets of 86, 0 and -86, so the row is centred for three lives.
        // Each heart lies in a socket of its own, which stays in view when the heart is hidden.
        // The query is lazy, and enumerating it again would make new sockets for the same hearts.
        var sockets = lives.Select((life, index) => Heart("Socket", Theme.Panel).At(Place.Center(76, 76, 86 * (1 - index))).Holding(life));
        // The solo and duo groups take up the same space in the top bar, so both start hidden and
        // are handed to the FieldView.
        var solo = new Node("OnePlayer").At(Place.Fill).Hidden().Holding(
            Chip("Lives", -ChipShift).Holding(sockets),
            Chip("Count", ChipShift).Holding(Kit.Title(64).At(Place.Inset(16)).As(out var count)));
        var duo = new Node("TwoPlayers").At(Place.Fill).Hidden().Holding(
            Chip("First", -ChipShift).Holding(blue.Node),
            Chip("Second", ChipShift).Holding(red.Node));
        topBar.Node.Holding(solo, duo);
        return Screens.Screen("Field", [topBar, hint]).Add(new FieldView(solo, duo, lives, count, blue.Score, red.Score, topBar.Back));
    }

    private static Node Heart(string name, Color color) => new Image(App.Assets.Sprite("icons/heart")) { Color = color }.On(name);

    private static Shape Chip(string name, float x) => Kit.Well(name, 36).At(Place.Top(48, ChipWidth, ChipHeight, x));

    /// <summary>
    /// The bubble belongs to the field screen and not to the world, because FirstShotHint places it
    /// in screen coordinates above the cue ball.
    /// </summary>
    private static Node Hint(Camera camera, MainBall ball) => Controls.Bubble(Kit.Paragraph(40).Translate("pool_hint"), width: 600)
        .With(new Fader().As(out var fader), new FirstShotHint(camera, ball, fader));

    private static BackColorController Background(Camera camera, Seat blue, Seat red)
    {
        // Wide enough for any screen lying on its side.
        var wash = new Shape(Theme.Night) { TopColor = Theme.Dusk }.On("Wash").At(Place.Center(6 * CameraSize, 2 * CameraSize));
        var ripple = Kit.Disc("Ripple", Color.Clear).At(Place.Center(2.4f * CameraSize, 2.4f * CameraSize));
        // Both turns are the same clip with the seats swapped: the first seat passed is lit, the
        // second is put out.
        var clips = new ClipPlayer
        {
            [BackColorController.BlueTurn] = Turn(wash, ripple, blue, red),
            [BackColorController.RedTurn] = Turn(wash, ripple, red, blue),
        };
        // Depth falls towards the viewer, and the balls and cue have negative depths, so 1 puts
        // this behind the table.
        return new Node("Background") { Position = CameraPosition, Depth = 1 }
            .With(new ScaleSpriteWithCameraSize(camera, CameraSize, defaultScale: 1), clips)
            .Holding(wash, ripple)
            .Add(new BackColorController(ripple, clips));
    }

    // Each colour is blended from what it is now, so a turn looks right whichever came before it.
    private static Clip Turn(Shape wash, Shape ripple, Seat shooter, Seat waiter) => new Clip()
        .Scale(ripple, 0.4f, 1, 0, 0.45f, Ease.OutQuad)
        .Track(0, 0.45f, Ease.InQuad, progress =>
        {
            (ripple.IsEnabled, ripple.Color) = (progress < 1, shooter.Color.WithAlpha(0.45f * (1 - progress)));
            // TopColor must have a value here, which Background gives it. Each step blends from
            // the last step's result, so the colour runs ahead of progress: steps at 0.5 and 0.75
            // leave 0.5 * 0.25 = 0.125 of the old colour. The step at 1 lands exactly on the new
            // one.
            wash.TopColor = Color.Lerp(wash.TopColor!.Value, shooter.Wash, progress);
            wash.Color = Color.Lerp(wash.Color, Color.Lerp(Theme.Night, shooter.Wash, 0.3f), progress);
            shooter.Light(1, progress);
            waiter.Light(0, progress);
        });

    /// <summary>One of two players' score chips, lit while that player is to shoot.</summary>
    private sealed class Seat
    {
        private readonly Shape _glow;
        private readonly Label _caption;

        public Seat(int number, Color color, Color wash)
        {
            (Color, Wash) = (color, wash);
            _glow = new Shape(color, 36) { Sheen = 0.16f }.On("Glow").At(Place.Fill);
            // The right inset of 110 is the score's width of 96 plus its margin of 14, so a long
            // caption can't run under the score.
            _caption = Kit.Label(40, align: TextAlign.Left).Translate("pool_player", number).At(Place.Inset(left: 26, right: 110));
            Score = Kit.Title(68).At(Place.Right(14, 96, ChipHeight));
            Node = new Node("Seat").At(Place.Fill).Holding(_glow, _caption, Score);
        }

        public Node Node { get; }
        public Label Score { get; }
        public Color Color { get; }
        public Color Wash { get; }

        /// <summary>
        /// Brightness is the goal and blend the share of the way to it from the present glow, so a
        /// blend of 1 reaches it whatever came before.
        /// </summary>
        public void Light(float brightness, float blend)
        {
            _glow.Alpha = float.Lerp(_glow.Alpha, brightness, blend);
            // The text follows the glow: at 0 it has the seat's own colour, at 1 the ink that goes
            // on a chip filled with that colour.
            _caption.Color = Score.Color = Color.Lerp(Color, Theme.InkOn(Color), _glow.Alpha);
        }
    }
}
