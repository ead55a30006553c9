/*
 * Builds the catalog's two screens and the strip under the banner, and hands them to one
 * MainCatalogController. Build first turns each game into a tile, keeping a map from the tile's
 * button to the scene it stands for, then passes the tiles to Hub for placing on the screen. The
 * profile screen comes from ProfileScreen, and the controller receives the screens and their
 * settings buttons as lists in matching order.
 */
using Pastimo.Global.UI;
using Pastimo.Global.UI.Buttons;
using Pastimo.MainCatalog;
using Pastimo.MainCatalog.UI;

namespace Pastimo.Scenes.MainCatalog;

/// <summary>The catalog: the tiles in two columns, and the profile screen behind the avatar.</summary>
public static class CatalogScene
{
    private const float Gap = 32;
    private const float TileWidth = 476;
    private const float TileHeight = 530;
    private const float WideTileHeight = 406;

    public static IEnumerable<Node> Build(IReadOnlyList<CatalogTile> games)
    {
        var tiles = new ButtonSceneNameDictionary();
        var captions = new List<Label>();
        foreach (var (index, game) in games.Index())
        {
            // A last tile with an even index would be alone in its row, so it is made wide. With
            // three games that is index 2; with four, no tile is.
            tiles[Tile(game, index, isWide: index == games.Count - 1 && index % 2 == 0, out var caption)] = game.Scene;
            captions.Add(caption);
        }

        var hub = Hub([.. tiles.Keys.Select(tile => tile.Node)], out var hubSettings);
        hub.Node.Add(new SharedTextSize(captions));
        var profile = ProfileScreen.Build(out var profileSettings);
        // The strip is a sibling of both screens in the frame, not a part of either, and comes
        // after them so that it lies on top.
        var underlay = new Shape(Theme.Shade.WithAlpha(0.35f)).On("BannerUnderlay").At(Place.BottomBand(0, Theme.BannerHeight));
        underlay.Node.Add(new FillsWindow());
        var bannerPanel = underlay.Node.Add(new BannerUnderlayPanel(underlay));
        var frame = Screens.Frame([hub, profile, underlay]);
        var controller = new MainCatalogController(tiles, [hub, profile], [hubSettings, profileSettings], frame, [bannerPanel]);
        return [frame, controller.On("Controller")];
    }

    private static MainView Hub(IReadOnlyList<Node> tiles, out SimpleButton settings)
    {
        var topBar = new TopBar("app_name");
        // The hub has no screen to go back to, so Back is left out of the view and the avatar
        // button takes the top left corner.
        topBar.Back.Hidden();
        topBar.Title.FontSize = 80;
        settings = topBar.Settings;

        var profile = new Node("Profile").At(Place.TopLeft(Theme.Margin, 38, 132, 132))
            .Holding(Kit.Avatar(out var avatar, ring: 7).At(Place.Fill))
            .Add(new SimpleButton());
        return Screens.Screen("Hub", [topBar, profile, .. tiles], cascade: tiles).Add(new MainView(avatar, profile));
    }

    private static SimpleButton Tile(CatalogTile game, int index, bool isWide, out Label caption)
    {
        // The division is between integers and gives the row. Index 3 is in row 1, so it starts
        // 562 lower than the first row, and its remainder of 1 puts it 508 to the right.
        var top = Theme.TopBarHeight + 8 + (index / 2 * (TileHeight + Gap));
        var place = isWide
            ? Place.TopBand(top, WideTileHeight, Theme.Margin)
            : Place.TopLeft(Theme.Margin + (index % 2 * (TileWidth + Gap)), top, TileWidth, TileHeight);
        return Kit.Face(game.Scene.ToString(), game.Look.Color).At(place)
            .Holding(
                new Image(game.Look.Art).On("Art").At(Place.Inset(20, 24, 20, 126)),
                Kit.Title(54).Translate(game.Look.TitleTerm).At(Place.BottomBand(38, 80, 22)).As(out caption))
            .Node.Add(new SimpleButton());
    }
}
