/*
 * Assembles the water-sort scene in code. Scope supplies the level and colour configurations,
 * Build returns the scene's root nodes, and ResultPopup builds the card for the end of a level on
 * its own. Within Build the order follows the dependencies: the board and the interface pieces
 * exist before the GameView that is handed those same instances, and the controller comes last
 * because it takes both the view and the frame.
 */
using Pastimo.Scopes;
using Pastimo.WaterSorter;
using Pastimo.WaterSorter.Auxiliary;
using Pastimo.WaterSorter.Config;
using Pastimo.WaterSorter.Flask;
using Pastimo.WaterSorter.Popups;
using Pastimo.WaterSorter.Views;

namespace Pastimo.Scenes.WaterSorter;

/// <summary>Water sort: rows of flasks under the top bar, and the card that ends a level.</summary>
public static class WaterSorterScene
{
    // Faint bubbles along the edges, clear of the flasks: x, y and diameter.
    private static readonly Vector3[] Bubbles =
    [
        new(-5.1f, 6.7f, 1.7f), new(-3.8f, 7.35f, 0.55f), new(5.2f, 6.5f, 0.9f), new(4.4f, 7.2f, 0.45f), new(-5.3f, -0.9f, 0.5f),
        new(5.35f, 1.4f, 0.4f), new(5.3f, -7.1f, 2), new(4.9f, -5.7f, 0.45f), new(-5, -7.5f, 0.9f), new(-5.25f, -6.5f, 0.4f),

        // Beyond the screen's sides, seen only in a window wider than it.
        new(-7.6f, 3.9f, 1.1f), new(-9.9f, -2.6f, 1.7f), new(-12.5f, 6.2f, 0.7f), new(-11.3f, -8.4f, 0.5f), new(-14.9f, -5.9f, 1.3f),
        new(-16.6f, 1.6f, 0.6f), new(7.7f, -3.3f, 1.3f), new(9.8f, 5.4f, 0.8f), new(11.7f, 8.3f, 0.5f), new(12.5f, -7.7f, 1.8f),
        new(14.7f, 2.1f, 0.6f), new(16.5f, -2.2f, 1.0f),
    ];

    public static Scope Scope() => new WaterSorterLifetimeScope(LevelsConfig.Load(), ColorsConfig.Load());

    public static IEnumerable<Node> Build()
    {
        var camera = new Camera(10) { SortingLayers = [Graphic.DefaultLayer, FlaskController.SELECTED_FLASK_LAYER_NAME] }.On("Camera");
        camera.Node.Add(new FitCamera(camera, 16f / 9));

        // Low enough for a flask that pours into the top row to stay under the top bar.
        var board = new FlasksContainer(maxFlasksInRow: 5, gapBetweenFlasks: 1.7f, gapBetweenRows: 5) { LargestScale = 1.35f }
            .On("Board").At(Place.Center(8.8f, 11.6f, y: -1.9f));
        // The bubbles come before the board among the world's children.
        var world = new Node("World").Holding(Bubbles.Select(Bubble).Append(board));

        var topBar = new TopBar();
        var lesson = Kit.Paragraph(46).Translate("water_lesson").At(Place.BottomBand(Theme.BannerHeight + 130, 220, 2 * Theme.Margin));
        var hint = Hint();
        // GameView works on the nodes that are already placed in this screen, so it must receive
        // these very instances; a second top bar or hint built for it would not be the one on
        // display.
        var view = Screens.Screen("GameScreen", [topBar, lesson, hint])
            .Add(new GameView(FlaskTemplate.Build, board, topBar.Settings, topBar.Back, topBar.Title, lesson, hint));
        var frame = Screens.Frame([view], world);
        return [camera, world, frame, new WaterSorterController([view], frame).On("Controller")];
    }

    /// <summary>
    /// Builds one card for both outcomes: the win and lose parts and all four buttons are made here
    /// and handed to the popup component, so nothing at this point chooses between them.
    /// </summary>
    public static WsEndGamePopup ResultPopup()
    {
        var card = new ResultCard("WsEndGamePopup", "water_win", "water_lose");
        // The out variables are filled while these arguments are evaluated, so the popup component
        // below can be created only after this call.
        card.Holding(
            Kit.Label(44, Theme.Muted).Translate("level").At(Place.Row(60)),
            ResultCard.Line(120).At(Place.Row(130)).As(out var number),
            Kit.Gap(12),
            Kit.Button("NextLevel", "water_next", Theme.Green, "play").As(out var next),
            Kit.Button("PlayAgain", "water_retry", Theme.Green, "restart").As(out var again),
            Kit.Button("SkipLevel", "water_skip", Theme.Gold, "video").As(out var skip),
            Kit.Button("Home", "home", Theme.Raised, "home").As(out var home));
        return card.Add(new WsEndGamePopup(card.CloseButton, [number], card.Win, card.Lose, home, next, again, skip));
    }

    // Its tip lies under the top bar's settings button.
    private static MenuHint Hint() => Controls
        .Bubble(Kit.Paragraph(40).As(out var text), width: 720, bodyShift: -296, isBelow: true)
        .At(Place.TopRight(Theme.Margin + 60, 176, 0, 0)).Hidden()
        .Add(new MenuHint(text));

    /// <summary>
    /// Z holds the diameter and serves as both width and height: the first spot gives an image of
    /// 1.7 by 1.7 at (-5.1, 6.7).
    /// </summary>
    private static Node Bubble(Vector3 spot) =>
        new Image(App.Assets.Sprite("water-sort/bubble")) { Color = Theme.Cyan.WithAlpha(0.1f), Order = -1 }
            .On("Bubble").At(Place.Center(spot.Z, spot.Z, spot.X, spot.Y));
}
