/*
 * Builds the setup screens for a match against bots and for one between people, both around the
 * same grid of seats. SeatGrid makes a PlayerTypeSelector per seat and returns the grid while
 * handing out the selectors. The bot screen wraps those in a single VsBotPlayerSelector on the
 * grid, whereas the other screen gives them straight to its view, along with labels for the two
 * counts.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Ludo.UI;
using Pastimo.Ludo.UI.Views.VsBotView;
using Pastimo.Ludo.UI.Views.VsPlayerView;

namespace Pastimo.Scenes.Ludo;

/// <summary>The two screens that seat the players. Their seats lie as they do on the board.</summary>
internal static class SetupScreens
{
    private const float Gap = 24;
    private const float HalfWidth = 432;

    public static VsBotView VsBot(TopBar topBar) => Screens.Menu(
            "VsBotSetup",
            topBar,
            Controls.DifficultyPicker(height: 440).As(out var difficulty),
            Kit.Well("Colors", Shape.Round).At(Place.Row(132)).Holding(
                Choice("OneColor", "ludo_one_color").At(Place.Left(10, HalfWidth, 112)).As(out var one),
                Choice("TwoColors", "ludo_two_colors").At(Place.Right(10, HalfWidth, 112)).As(out var two)),
            SeatGrid(seatHeight: 280, out var selectors).Add(new VsBotPlayerSelector(selectors)).As(out var seats),
            PlayButton().As(out var play))
        .Add(new VsBotView(difficulty, new PiecesAmountSelectPanel(one, two), seats, play));

    public static VsPlayerView VsPlayers(TopBar topBar) => Screens.Menu(
            "VsPlayersSetup",
            topBar,
            Kit.Paragraph(46).Translate("ludo_seats_help").At(Place.Row(140)),
            SeatGrid(seatHeight: 380, out var selectors),
            Kit.Row(124, Gap, Counter("ludo_people", "person", out var people), Counter("ludo_bots", "robot", out var bots)),
            PlayButton().As(out var play))
        .Add(new VsPlayerView(selectors, people, bots, play));

    private static SimpleButton PlayButton() => Kit.Button("Play", "play", Theme.Green, "play");

    /// <summary>
    /// The mark is the raised pill behind the words, and the toggle receives only that, so the
    /// words stay outside its control. The extra 6 at the bottom centres them 3 higher, on the
    /// pill's face above its lip.
    /// </summary>
    private static Toggle Choice(string name, string term) => new Node(name)
        .Holding(
            new Shape(Theme.Raised, Shape.Round) { Sheen = 0.16f, Lip = 8 }.On("Chosen").At(Place.Fill).As(out var mark),
            Kit.Label(46).Translate(term).At(Place.Inset(28, 0, 28, 6)))
        .Add(new Toggle(mark));

    /// <summary>
    /// The label keeps clear of its neighbours: the icon ends at 32 + 64 = 96 and the words start
    /// at 118, while the number takes up 28 + 70 = 98 on the right, where the words stop at 100.
    /// The number has no text until the view sets it.
    /// </summary>
    private static Shape Counter(string term, string icon, out Label count) => Kit.Card("Counter").At(Place.Center(HalfWidth, 124)).Holding(
        Kit.Icon(icon, Theme.Muted).At(Place.Left(32, 64, 64)),
        Kit.Label(44, align: TextAlign.Left).Translate(term).At(Place.Inset(left: 118, right: 100)),
        Kit.Title(64, Theme.Gold).At(Place.Right(28, 70, 100)).As(out count));

    private static Node SeatGrid(float seatHeight, out List<PlayerTypeSelector> selectors)
    {
        // Made into a list at once, so that the nodes in the grid and the selectors given to the
        // caller are the same objects.
        selectors = [.. Seats.All.Select(seat => Seat(seat, seatHeight))];
        return new Node("Seats").At(Place.Row((2 * seatHeight) + Gap)).Holding(selectors.Select(selector => selector.Node));
    }

    private static PlayerTypeSelector Seat(int seat, float height)
    {
        // The face sits above the middle to leave room for the caption, whose centre is at 36 -
        // 126 = -90 and whose lower edge is at -122. A seat must therefore be more than 244 high;
        // the lowest used is 280.
        const float FaceY = 36;
        // Half a seat and half a gap from the middle. For a height of 280, seat 0 lies at (228,
        // 152), and its top edge at 152 + 140 = 292 is exactly half of the 584 that SeatGrid
        // reserves.
        var (color, place) = (Seats.ColorOf(seat), Seats.Corner(seat) * new Vector2(HalfWidth + Gap, height + Gap) / 2);
        Sprite[] faces = [App.Assets.Sprite("ludo/empty-seat"), Controls.FriendFace, Controls.BotFaces[1]];
        return new Node($"Seat{seat}").At(Place.Center(HalfWidth, height, place.X, place.Y))
            .Holding(
                new Shape(color.Darker(0.14f), Theme.Radius) { TopColor = color }.On("Occupied").At(Place.Fill).As(out var occupied),
                new Shape(color.WithAlpha(0.55f), Theme.Radius) { Outline = 6 }.On("Empty").At(Place.Fill).As(out var empty),
                Kit.Disc("Ring", Theme.Text).At(Place.Center(164, 164, y: FaceY)).As(out var ring),
                new Image().On("Face").At(Place.Center(148, 148, y: FaceY)).As(out var face),
                Kit.Well("Caption", Shape.Round).At(Place.Center(240, 64, y: FaceY - 126))
                    .Holding(Kit.Label(42).At(Place.Inset(left: 20, right: 20)).As(out var caption)),
                Arrow("Previous", "back").At(Place.Left(0, 134, height)).As(out var previous),
                Arrow("Next", "next").At(Place.Right(0, 134, height)).As(out var next))
            .Add(new PlayerTypeSelector(faces, face, ring, caption, previous, next, occupied, empty));

        // The disc is only 92 wide, but the button covers the node, 134 wide and as high as the
        // seat. Two of these and the 164-wide ring fill the 432 of a seat exactly, so widening one
        // means narrowing another.
        static Button Arrow(string name, string icon) => new Node(name)
            .Holding(Kit.Disc("Disc", Theme.Shade.WithAlpha(0.35f)).At(Place.Center(92, 92, y: FaceY))
                .Holding(Kit.Icon(icon).At(Place.Inset(21))))
            .Add(new Button());
    }
}
