using Pastimo.Global.UI;

namespace Pastimo.Scenes;

/// <summary>The composed controls that several scenes share.</summary>
public static class Controls
{
    private static readonly Color[] DifficultyColors = [Theme.Green, Theme.Gold, Theme.Red];

    /// <summary>The bots' faces, from easy to hard.</summary>
    public static IReadOnlyList<Sprite> BotFaces =>
        [App.Assets.Sprite("shared/bot-easy"), App.Assets.Sprite("shared/bot-medium"), App.Assets.Sprite("shared/bot-hard")];

    /// <summary>The face of a second person on the same device.</summary>
    public static Sprite FriendFace => App.Assets.Sprite("shared/friend");

    /// <summary>A row with an icon, a caption and an on/off switch. The whole row can be pressed.</summary>
    public static SettingToggle Switch(string name, string term, string icon) => new Node(name).At(Place.Row(112))
        .Holding(
            Kit.Icon(icon, Theme.Muted).At(Place.Left(4, 68, 68)),
            Kit.Label(50, align: TextAlign.Left).Translate(term).At(Place.Inset(left: 100, right: 200)),
            Kit.Well("Track", Shape.Round).At(Place.Right(0, 180, 96)).As(out var track).Holding(
                Kit.Disc("On", Theme.Text).At(Place.Right(10, 76, 76)).As(out var on),
                Kit.Disc("Off", Theme.Muted).At(Place.Left(10, 76, 76)).As(out var off)))
        .Add(new SettingToggle(on, off, track, Theme.Green, Theme.Night));

    /// <summary>A value between two arrows, sized as a row. The arrows' nodes are named "Previous" and "Next".</summary>
    public static Node Stepper(string name, out Button previous, out Label value, out Button next) =>
        Kit.Well(name, Shape.Round).At(Place.Row(132)).Holding(
            Arrow("Previous", "back").At(Place.Left(10, 112, 112)).As(out previous),
            Kit.Title(54, Theme.Gold).At(Place.Inset(left: 132, right: 132)).As(out value),
            Arrow("Next", "next").At(Place.Right(10, 112, 112)).As(out next));

    /// <summary>The difficulty as a card with the bot's face, sized as a row.</summary>
    public static DifficultySelector DifficultyPicker(float height = 520)
    {
        var faceSize = height - 230;
        var picker = Kit.Card("Difficulty").At(Place.Row(height))
            .Holding(
                Kit.Avatar(out var face, ring: 10).At(Place.Top(36, faceSize, faceSize)).As(out var ring),
                Stepper("Stepper", out var previous, out var value, out var next).At(Place.BottomBand(32, 132, 32)))
            .Node.Add(new DifficultySelector(BotFaces, DifficultyColors, face, value, previous, next, [value]));
        picker.OnDifficultyChanged += () => Motion.Bump(ring);
        return picker;
    }

    /// <summary>The difficulty as a single line, for use beside a running game.</summary>
    public static DifficultySelector DifficultyStepper()
    {
        var stepper = Stepper("Difficulty", out var previous, out var value, out var next);

        // It lies on the sky, against which a well would not show.
        stepper.Get<Shape>()!.Color = Theme.Panel;
        return stepper.Add(new DifficultySelector(BotFaces, DifficultyColors, null, value, previous, next, [value]));
    }

    /// <summary>A player's avatar over the name, with a corner for the figure played.</summary>
    public static ProfileAvatarView Badge(float size = 200) => new Node("Badge").At(Place.Center(340, size + 76))
        .Holding(
            Kit.Avatar(out var picture, ring: 10).At(Place.Top(0, size, size)).As(out var ring).Holding(
                Kit.Disc("Figure", Theme.Text).At(Place.BottomRight(-22, -6, 92, 92)).As(out var slot).Holding(
                    Kit.Well("Well", Shape.Round).At(Place.Inset(6)),
                    new Image().On("Picture").At(Place.Inset(19)).As(out var figure))),
            Kit.Label(42).At(Place.BottomBand(0, 60)).As(out var name))
        .Add(new ProfileAvatarView(picture, name, slot, figure, [ring, slot]));

    /// <summary>A speech bubble. Its node is a point: the tip of the tail, with the body above it or below it.</summary>
    /// <param name="bodyShift">How far right of the tip the body's middle lies.</param>
    public static Node Bubble(Label text, float width, float height = 150, float bodyShift = 0, bool isBelow = false, Color? color = null)
    {
        const float Reach = 26;
        var (side, fill) = (isBelow ? -1 : 1, color ?? Theme.Text);
        var tail = new Shape(fill, 8).On("Tail").At(Place.Center(48, 48, y: side * (Reach + 6)));
        tail.Node.Rotation = 45;
        text.Color = Theme.InkOn(fill);
        return new Node("Bubble").Holding(
            tail,
            new Shape(fill, 36).On("Body").At(Place.Center(width, height, bodyShift, side * (Reach + (height / 2))))
                .Holding(text.At(Place.Inset(28, 10, 28, 10))));
    }

    private static Button Arrow(string name, string icon) => new Shape(Theme.Raised, Shape.Round) { Sheen = 0.16f, Lip = 8 }.On(name)
        .Holding(Kit.Icon(icon).At(Place.Center(56, 56, y: 4)))
        .Node.Add(new Button());
}
