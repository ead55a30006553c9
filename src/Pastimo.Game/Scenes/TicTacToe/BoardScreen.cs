/*
 * Build lays out the screen, then hands its parts to a FieldView, which is added to the screen's
 * node and returned. Panel makes one player's card and is called twice with opposite directions,
 * so the two cards mirror each other around the score. The win stroke is only passed through and
 * is not placed on this screen.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.UI;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The screen around the board: the two players and the score above it, the bot's difficulty below.</summary>
public static class BoardScreen
{
    /// <summary>
    /// The panels start 4 below the 200 reserved for the top bar.
    /// </summary>
    private const float PanelTop = 204;
    private const float PanelWidth = 380;
    /// <summary>
    /// The avatar ends at 26 + 156 = 182 and the name begins at 272 - 22 - 60 = 190, so a lower
    /// card would make them overlap.
    /// </summary>
    private const float PanelHeight = 272;
    private const float MarkSize = 104;

    public static FieldView Build(WinStroke winLine, out SimpleButton settings)
    {
        var topBar = new TopBar(GameLook.TicTacToe.TitleTerm);
        settings = topBar.Settings;
        var score = new Node("Score").At(Place.Top(PanelTop + 80, 210, 110)).Holding(
            Kit.Title(76).At(Place.Center(84, 110, x: -58)).As(out var firstScore),
            Kit.Title(64, Theme.Muted).At(Place.Center(30, 110, y: 6)).As(out var colon),
            Kit.Title(76).At(Place.Center(84, 110, x: 58)).As(out var secondScore));
        colon.Text = ":";

        var first = Panel("First", firstScore, inward: 1).At(Place.TopLeft(Theme.Margin, PanelTop, PanelWidth, PanelHeight));
        var second = Panel("Second", secondScore, inward: -1).At(Place.TopRight(Theme.Margin, PanelTop, PanelWidth, PanelHeight));
        // Starting 22 above the banner's strip keeps the arrows clear of it.
        var difficulty = Controls.DifficultyStepper().At(Place.Bottom(Theme.BannerHeight + 22, 620, 132));
        return Screens.Screen("Play", [topBar, first, score, second, difficulty], cascade: [first, score, second, difficulty])
            .Add(new FieldView(topBar.Back, score, winLine, difficulty, first, second, Icon(CellType.Crosses), Icon(CellType.Noughts)));
    }

    private static Node Icon(CellType type) => new Mark(type).On(type.ToString()).At(Place.Center(MarkSize, MarkSize));

    /// <param name="inward">Which way the middle of the screen lies: the mark is on that side of the avatar.</param>
    private static PlayerPanel Panel(string name, Label score, int inward)
    {
        // The plate comes first so that the avatar, mark and name are drawn over it. With inward 1
        // the avatar lies 72 left of the middle and the mark 92 right; -1 swaps the sides. Both
        // are centred 104 below the card's top. The timer hangs outside the card, its top edge 90
        // - 68 = 22 below it.
        var card = Kit.Card(name).Holding(
            new Shape(Theme.Gold, Theme.Radius) { Outline = 8 }.On("Plate").At(Place.Fill).Hidden().As(out var plate),
            Kit.Avatar(out var avatar).At(Place.Top(26, 156, 156, x: -72 * inward)),
            new Node("MarkPlace").At(Place.Top(52, MarkSize, MarkSize, x: 92 * inward)).As(out var markPlace),
            Kit.Label(42).At(Place.BottomBand(22, 60, 24)).As(out var playerName),
            Timer().At(Place.Bottom(-90, 200, 68, x: -72 * inward)).As(out var timer));
        // The clip changes only the plate's opacity, not whether it is active, so the panel is
        // given the plate as well.
        var turn = new Clip()
            .Track(0, 0.2f, Ease.OutQuad, progress => plate.Alpha = progress)
            .Scale(markPlace, 0.6f, 1, 0, 0.36f, Ease.OutBack);
        var clips = card.Node.Add(new ClipPlayer { [PlayerPanel.TurnClip] = turn });
        return card.Node.Add(new PlayerPanel(avatar, playerName, markPlace, plate, timer, score, clips));
    }

    /// <summary>
    /// The label sits on the disc's own node, so placing the returned label places and sizes the
    /// disc with it.
    /// </summary>
    private static Label Timer() => Kit.Disc("Timer", Theme.Gold).Node.Add(new Label(Theme.TitleFont, 46) { Color = Theme.Night });
}
