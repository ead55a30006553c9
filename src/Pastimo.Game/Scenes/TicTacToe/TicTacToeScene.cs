/*
 * Puts the scene together in two parts: Scope supplies configuration and factories, Build the
 * nodes. In Build the world comes first because the board screen needs its win line, and the
 * controller last because it takes the screens, field root and settings buttons made before it.
 */
using Pastimo.Scopes;
using Pastimo.TicTacToe;
using Pastimo.TicTacToe.Configs;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The tic-tac-toe scene: the screens, over a world that holds the board and is measured in logical pixels.</summary>
public static class TicTacToeScene
{
    /// <summary>
    /// Boards and the network service are passed as functions, so neither is built here; the bot
    /// settings are loaded at once.
    /// </summary>
    public static Scope Scope() => new TicTacToeLifetimeScope(
        new FieldConfig([.. Boards.Sizes.Select(size => new FieldData(size, () => Boards.Build(size)))]),
        App.Assets.Json<BotDifficultyConfig>("tic-tac-toe/bots.json"),
        OnlineTemplates.Service);

    public static IEnumerable<Node> Build()
    {
        var camera = new Camera(960).On("Camera");
        var world = new Node("World").At(Place.Center(0, 0, y: -120))
            .Holding(new Node("RootForField").As(out var rootForField), Boards.WinLine(out var winLine));

        var menu = MenuScreens.Modes(out var menuSettings);
        var botSetup = MenuScreens.BotSetup(out var botSettings);
        var board = BoardScreen.Build(winLine, out var boardSettings);
        var room = RoomScreen.Build();
        var frame = Screens.Frame([menu, botSetup, board, room], world);
        var controller = new GameController(
            camera, [menu, botSetup, board, room], rootForField, OnlineTemplates.Player, frame, [menuSettings, botSettings, boardSettings]);
        return [camera, world, frame, controller.On("Controller")];
    }
}
