/*
 * Builds captions, pictures and buttons with assets taken straight from App.Assets. Both kinds of
 * button are a lipped Shape that holds a caption or an icon, with the Button component added last
 * and returned.
 */
namespace Pastimo.Scenes.Services;

/// <summary>The pieces that the services' looks are made of.</summary>
internal static class ServiceKit
{
    public static Label Text(string term, float size, Color? color = null, TextAlign align = TextAlign.Center, bool wraps = false) =>
        new Label(App.Assets.Font("fonts/OpenSans-Bold.ttf"), size) { Color = color ?? Color.White, Align = align, Wraps = wraps }
            .Translate(term).On(term);

    public static Image Picture(string sprite, Color? color = null) =>
        new Image(App.Assets.Sprite(sprite)) { Color = color ?? Color.White }.On(sprite);

    /// <summary>
    /// The caption's inset of 14 matches the lip, which centres it on the face above.
    /// </summary>
    public static Button Button(string name, string term, Color color) => new Node(name)
        .With(new Shape(color, 44) { Lip = 14, Sheen = 0.15f })
        .Holding(Text(term, 52, color == ServiceColors.Raised ? Color.White : ServiceColors.Night).At(Place.Inset(30, 0, 30, 14)))
        .Add(new Button());

    /// <summary>
    /// The icon is raised by 5, half the lip of 10, for the same reason.
    /// </summary>
    public static Button IconButton(string name, string icon) => new Node(name)
        .With(new Shape(ServiceColors.Raised, 36) { Lip = 10, Sheen = 0.15f })
        .Holding(Picture("icons/" + icon).At(Place.Center(64, 64, y: 5)))
        .Add(new Button());
}
