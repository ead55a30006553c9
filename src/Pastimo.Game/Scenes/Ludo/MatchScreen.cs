/*
 * Lays out the match around an empty board area, which is handed back to the caller for the board
 * to be put in later. Build makes one panel per seat, places them round that area, and gives the
 * panels and two roll hints to the RoundView. Panel works out its position from the signs of the
 * seat's corner, so one layout is mirrored for all seats.
 */
using Pastimo.Ludo.Round;
using Pastimo.Ludo.UI;
using Pastimo.Ludo.UI.Views;

namespace Pastimo.Scenes.Ludo;

/// <summary>The match: the board, with each seat's panel beside its corner.</summary>
internal static class MatchScreen
{
    private const float PanelWidth = 380;
    private const float PanelHeight = 190;
    private const float PanelGap = 44;

    /// <summary>How far the avatar and the die lie from the panel's middle. The die is on the inner side.</summary>
    private const float Spread = 92;

    private const float HintDelay = 2.5f;

    public static RoundView Build(TopBar topBar, GameParameters parameters, out Node boardArea)
    {
        // The list is filled at once, so the nodes placed on the table belong to the same
        // controllers that the view receives. A lazy query would build the panels anew each time
        // it was read.
        List<PlayerUIController> panels = [.. Seats.All.Select(seat => Panel(seat, parameters.RollSeconds))];
        var table = new Node("Table").At(Place.Inset(top: Theme.TopBarHeight, bottom: Theme.BannerHeight))
            .Holding(new Node("BoardArea").As(out boardArea))
            .Holding(panels.Select(panel => panel.Node))
            .Holding(Hint(isBelow: true).As(out var topHint), Hint(isBelow: false).As(out var bottomHint));
        return Screens.Screen("Match", [topBar, table]).Add(new RoundView(panels, topHint, bottomHint));
    }

    private static PlayerUIController Panel(int seat, float rollSeconds)
    {
        var (corner, color) = (Seats.Corner(seat), Seats.ColorOf(seat));
        // Seat 0 gets (320, 649). The panel's outer side is then at 320 + 190 = 510, level with
        // the board's edge, and its lower side at 649 - 95 = 554, which is PanelGap above the
        // board.
        var place = corner * new Vector2((BoardTemplate.Size - PanelWidth) / 2, ((BoardTemplate.Size + PanelHeight) / 2) + PanelGap);
        // On the right, corner.X is 1 and the die goes to -92, the avatar to 92. On the left both
        // signs flip.
        var dieX = -corner.X * Spread;

        var avatar = Kit.Avatar(out var picture, ring: 10).At(Place.Center(148, 148, -dieX)).Holding(
            Kit.Disc("Bot", Theme.Night).At(Place.Center(60, 60, corner.X * 50, -50)).As(out var botBadge)
                .Holding(Kit.Icon("robot").At(Place.Inset(10))));
        avatar.Color = color;
        var turnFrame = new Shape(color.Darker(0.5f), Theme.Radius).On("Turn").At(Place.Fill)
            .Holding(new Shape(color, Theme.Radius + 4) { Outline = 9 }.On("Edge").At(Place.Inset(-4)));

        var die = DieTemplate.Build(rollSeconds).At(Place.Center(136, 136));
        // The wiggle moves the die's outer node, while a roll moves the cube inside it, so neither
        // overwrites the other's rotation and scale.
        var wiggle = die.Node.Add(new LoopingTween(1.1f, share => Wiggle(die, share)));
        // The button belongs to this 210-wide square, not to the 136-wide die, so a press beside
        // the die still counts.
        var roll = new Node("Roll").At(Place.Center(PanelHeight + 20, PanelHeight + 20, dieX)).Holding(die).Add(new Button());
        var card = Kit.Card("Card").At(Place.Fill).Holding(turnFrame, avatar, Kit.Well("Tray", 36).At(Place.Center(158, 158, dieX)), roll);

        return new Node($"Seat{seat}").At(Place.Center(PanelWidth, PanelHeight, place.X, place.Y))
            .Holding(new Node("HintTip").At(Place.Center(0, 0, dieX + (corner.X * 32), -corner.Y * 76)), card)
            .Add(new PlayerUIController(card, picture, botBadge, turnFrame, die, roll, wiggle));
    }

    private static void Wiggle(Node die, float share)
    {
        // Squaring the sine makes the swell 0 with no slope at both ends, so the loop has no
        // visible seam. A quarter of the way through it is 0.5, which gives a scale of 1.06 and a
        // rotation of -4.5 degrees.
        var swell = MathF.Pow(MathF.Sin(MathF.PI * share), 2);
        die.Scale = new Vector2(1 + (0.12f * swell));
        die.Rotation = 9 * swell * MathF.Sin(6 * MathF.PI * share);
    }

    // It lies over the board, on which the usual white bubble would be lost.
    private static BubbleHint Hint(bool isBelow) => Controls
        .Bubble(Kit.Label(42).Translate("ludo_roll_hint"), width: 316, height: 88, isBelow: isBelow, color: Theme.Raised)
        .Add(new BubbleHint(HintDelay));
}
