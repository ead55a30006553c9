/*
 * Builds the profile screen: an identity card with the avatar and an editable name, and below it a
 * card with an empty grid. The grid is filled by the ProfileView, which receives Cell as a method
 * and can make as many portraits as it needs. One marker and one bubble serve the whole grid, so
 * they are held by the screen and not by a cell.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.MainCatalog.UI;

namespace Pastimo.Scenes.MainCatalog;

/// <summary>The profile: the chosen avatar beside the name, over the grid of all avatars.</summary>
public static class ProfileScreen
{
    private const int LongestName = 16;
    private const float CellSize = 236;
    /// <summary>
    /// The hint bubbles use this too, so they stay in line with the grid's columns when the cell
    /// size or the gap changes.
    /// </summary>
    private const float ColumnPitch = CellSize + 72;

    public static ProfileView Build(out SimpleButton settings)
    {
        var topBar = new TopBar("profile");
        settings = topBar.Settings;

        var identity = Kit.Card("Identity").At(Place.TopBand(Theme.TopBarHeight + 8, 316, Theme.Margin)).Holding(
            Kit.Avatar(out var avatar, ring: 10).At(Place.Left(36, 244, 244)),
            Kit.Label(40, Theme.Muted, TextAlign.Left).Translate("your_name").At(Place.TopLeft(320, 36, 480, 72))
                .Node.Add(new NoAnimButton()).As(out var nameCaption),
            NameField().At(Place.BottomLeft(312, 62, 500, 128)).As(out var field),
            Kit.IconButton("EditName", "pencil", Theme.Blue).At(Place.BottomRight(32, 62, 120, 128)).As(out var editName));

        // The identity card ends at 8 + 316 = 324 below the top bar, so starting at 356 leaves 32
        // between the cards. Changing the height of one means moving the other.
        var avatars = Kit.Card("Avatars").At(Place.Inset(Theme.Margin, Theme.TopBarHeight + 356, Theme.Margin, Theme.BannerHeight + 32));
        var grid = new Node("Grid").With(new Grid(3, new Vector2(CellSize), new Vector2(ColumnPitch - CellSize, 46)));
        // It is 18 larger than a cell on each side. That has to stay below half the gaps of 72 and
        // 46, or it would come too near the neighbouring portraits. Inside the grid it would be
        // laid out as one more cell.
        var marker = new Shape(Theme.Gold, Shape.Round) { Outline = 10 }.On("Marker").At(Place.Center(CellSize + 36, CellSize + 36));
        avatars.Holding(grid);

        var bubble = Bubble();
        return Screens.Screen("ProfileScreen", [topBar, identity, avatars, marker, bubble], cascade: [identity, avatars])
            .Add(new ProfileView(topBar.Back, editName, nameCaption, field, avatar, Cell, grid, marker, bubble));
    }

    /// <summary>
    /// The hint and the text have the same insets, so typed words begin where the hint did.
    /// </summary>
    private static TextField NameField() => Kit.Well("Name", 32)
        .Holding(
            Kit.Label(44, Theme.Muted.WithAlpha(0.6f), TextAlign.Left).Translate("name_hint")
                .At(Place.Inset(left: 28, right: 28)).As(out var hint),
            Kit.Label(52, align: TextAlign.Left).At(Place.Inset(left: 28, right: 28)).As(out var text))
        .Node.Add(new TextField(text, Theme.Gold) { MaxLength = LongestName, Placeholder = hint });

    /// <summary>
    /// It sets no size of its own, as the grid gives it one. The video badge has negative insets
    /// and so hangs slightly over the corner.
    /// </summary>
    private static ProfileImageSelectorView Cell() => new Node("Cell").With(new SimpleButton().As(out var button))
        .Holding(
            new Node("Portrait").At(Place.Fill).Holding(
                new Image().On("Picture").At(Place.Inset(7)).As(out var picture),
                new Shape(Theme.Text, Shape.Round) { Outline = 8 }.On("Ring").At(Place.Fill).As(out var ring)),
            Kit.Disc("Video", Theme.Gold).At(Place.BottomRight(-8, -4, 92, 92)).As(out var video)
                .Holding(Kit.Icon("video", Theme.Night).At(Place.Inset(17))))
        .Add(new ProfileImageSelectorView(button, picture, ring, video));

    private static ProfileBubble Bubble()
    {
        // The body is shifted back towards the middle while the bubble stays on its column. In the
        // left column, at -308, a shift of 160 makes the 640-wide body reach to -468 instead of
        // -628.
        static Node Variant(int column) => Controls
            .Bubble(Kit.Paragraph(40).Translate("no_video"), width: 640, bodyShift: -column * 160)
            .At(Place.Center(0, 0, column * ColumnPitch, CellSize * 0.36f));

        return new Node("Hint").With(new Fader().As(out var fader))
            .Holding(Variant(-1).As(out var left), Variant(0).As(out var center), Variant(1).As(out var right))
            .Add(new ProfileBubble(fader, left, center, right));
    }
}
