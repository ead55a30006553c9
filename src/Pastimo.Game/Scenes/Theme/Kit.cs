using Pastimo.Global.UI.Buttons;
using Pastimo.Systems.Utils.SafeArea;

namespace Pastimo.Scenes;

/// <summary>The small parts that all screens are built from. Each comes on a node of its own, ready to be placed with <c>At</c>.</summary>
public static class Kit
{
    private const float IconButtonSize = 120;

    /// <summary>Bold text; give it its words with <c>Translate</c> or <c>Text</c>.</summary>
    public static Label Label(float size, Color? color = null, TextAlign align = TextAlign.Center) =>
        new Label(Theme.BoldFont, size) { Color = color ?? Theme.Text, Align = align }.On("Label");

    /// <summary>Heavy text, for headings and scores.</summary>
    public static Label Title(float size, Color? color = null) =>
        new Label(Theme.TitleFont, size) { Color = color ?? Theme.Text }.On("Title");

    /// <summary>Running text that wraps.</summary>
    public static Label Paragraph(float size, Color? color = null, TextAlign align = TextAlign.Center) =>
        new Label(Theme.BodyFont, size) { Color = color ?? Theme.Muted, Align = align, Wraps = true }.On("Paragraph");

    public static Image Picture(string sprite) => new Image(App.Assets.Sprite(sprite)).On(sprite);

    /// <summary>One of the white pictures in <c>assets/icons/</c>, tinted.</summary>
    public static Image Icon(string name, Color? color = null) =>
        new Image(App.Assets.Sprite("icons/" + name)) { Color = color ?? Theme.Text }.On("Icon");

    public static Shape Card(string name, Color? color = null, float radius = Theme.Radius) =>
        new Shape(color ?? Theme.Panel, radius) { Sheen = 0.07f }.On(name);

    /// <summary>A dark hollow in a card, for a value or a track.</summary>
    public static Shape Well(string name, float radius = Theme.Radius) => new Shape(Theme.Night, radius).On(name);

    public static Shape Disc(string name, Color color) => new Shape(color, Shape.Round).On(name);

    /// <summary>The raised face, with its lip, of anything that can be pressed.</summary>
    public static Shape Face(string name, Color color, float radius = Theme.Radius) =>
        new Shape(color, radius) { Lip = Theme.Lip, Sheen = 0.16f }.On(name);

    /// <summary>A round picture in a ring. Returns the ring.</summary>
    public static Shape Avatar(out Image picture, Sprite? sprite = null, float ring = 8) =>
        Disc("Avatar", Theme.Text).Holding(new Image(sprite).On("Picture").At(Place.Inset(ring)).As(out picture));

    /// <summary>A captioned button, sized as a row of a <see cref="Column"/>.</summary>
    public static SimpleButton Button(string name, string term, Color color, string? icon = null) =>
        Captioned(name, Label(52).Translate(term), color, icon).Add(new SimpleButton());

    /// <summary>A button's face and caption, for a button component of the caller's choice.</summary>
    public static Node Captioned(string name, Label caption, Color color, string? icon = null)
    {
        var side = icon is null ? 36 : 124;
        caption.Color = Theme.InkOn(color);
        var face = Face(name, color).At(Place.Row(Theme.ButtonHeight)).Holding(caption.At(Place.Inset(side, 0, side, Theme.Lip)));
        return icon is null ? face : face.Holding(Icon(icon, caption.Color).At(Place.Left(40, 68, 68, Theme.Lip / 2)));
    }

    public static SimpleButton IconButton(string name, string icon, Color? color = null) =>
        IconFace(name, icon, color ?? Theme.Raised).Add(new SimpleButton());

    /// <summary>A square face with an icon, for a button component of the caller's choice.</summary>
    public static Node IconFace(string name, string icon, Color color) =>
        Face(name, color, 36).At(Place.Center(IconButtonSize, IconButtonSize + (Theme.Lip / 2)))
            .Holding(Icon(icon, Theme.InkOn(color)).At(Place.Center(68, 68, y: Theme.Lip / 2)));

    /// <summary>Rows from top to bottom, centred in the node. Hidden rows leave no gap.</summary>
    public static Node Column(float spacing, params IEnumerable<Node> rows) =>
        new Node("Column").With(new Stack(Axis.Vertical, spacing)).Holding(rows);

    /// <summary>Items from left to right, centred in a row of the given height.</summary>
    public static Node Row(float height, float spacing, params IEnumerable<Node> items) =>
        new Node("Row").At(Place.Row(height)).With(new Stack(Axis.Horizontal, spacing)).Holding(items);

    public static Node Gap(float height) => new Node("Gap").At(Place.Row(height));

    /// <summary>The part of the screen that no notch covers.</summary>
    public static Node SafeArea() =>
        new Node("SafeArea").At(Place.Fill).With(new SafeArea(App.Assets.Json<CommonSafeAreaConfigs>("shared/safe-area.json")));

    /// <summary>The app's background, from dusk at the top to night at the bottom.</summary>
    public static Shape Sky() => Backdrop(new Shape(Theme.Night) { TopColor = Theme.Dusk }.On("Sky"));

    /// <summary>Spreads a shape over the whole window, beyond the screen where the window is wider or taller.</summary>
    public static Shape Backdrop(Shape shape)
    {
        shape.Node.At(Place.Fill).Add(new FillsWindow());
        return shape;
    }
}
