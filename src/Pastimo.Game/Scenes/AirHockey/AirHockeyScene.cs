/*
 * Puts together the nodes of the air hockey scene and wires them to their controller. Build makes
 * the fingers first, as the table's touch controllers need them, then the table, the three views
 * and the frame around them, and last the controller that ties these together. The table lies in
 * the world rather than in the match screen, so Match links the two by hand.
 */
using Pastimo.AirHockey;
using Pastimo.AirHockey.Config;
using Pastimo.AirHockey.MovementControls;
using Pastimo.AirHockey.View;
using Pastimo.Global.UI;

namespace Pastimo.Scenes.AirHockey;

/// <summary>Air hockey: the menu, the choice of difficulty, and the match screen over the table.</summary>
public static class AirHockeyScene
{
    public static AirHockeyConfig Config => App.Assets.Json<AirHockeyConfig>("air-hockey/config.json");

    private static string TitleTerm => GameLook.AirHockey.TitleTerm;

    public static IEnumerable<Node> Build()
    {
        var fingers = new PlayerController().On("Fingers");
        var table = new Table(Config, fingers);
        var world = new Node("World").Holding(table.Node);
        AirHockeyViewBase[] views = [Menu(), Difficulty(), Match(table)];
        var frame = Screens.Frame(views.Select(view => view.Node), world);
        var controller = new AirHockeyController(views, table.Puck, table.BottomPaddle, table.TopPaddle, table.GoalBursts, table.Ai, frame);
        // The controller takes the puck in its constructor and the puck needs the controller, so
        // this half of the circle is closed afterwards.
        table.Puck.AirHockeyController = controller;
        return [Camera(), world, fingers, frame, controller.On("Controller")];
    }

    // The view is the whole logical screen, with the table midway between the top bar and the banner.
    private static Node Camera()
    {
        // At the table art's 100 pixels to a unit, 10.8 by 19.2 units are 1080 by 1920 pixels. The
        // camera's 9.6 is half of that height.
        var view = new Node("Camera").At(Place.Center(10.8f, 19.2f, y: 0.1f));
        return view.With(new Camera(9.6f), new CameraAdjust(view));
    }

    private static MainMenuView Menu()
    {
        var topBar = new TopBar(TitleTerm);
        // The arguments are evaluated before Add, so the buttons they hand out exist by the time
        // the view is made.
        return Screens.Menu(
                "Menu",
                topBar,
                Screens.Hero(GameLook.AirHockey, height: 480),
                Kit.Paragraph(44).Translate("hockey_rules", Config.GetGoalsToWin).At(Place.Row(200)),
                Kit.Button("VsBot", "vs_bot", Theme.Green, "robot").As(out var vsBot),
                Kit.Button("TwoPlayers", "two_players", Theme.Blue, "people").As(out var twoPlayers))
            .Add(new MainMenuView(topBar.Back, topBar.Settings, vsBot, twoPlayers));
    }

    private static DifficultySelectorView Difficulty()
    {
        var topBar = new TopBar("difficulty");
        return Screens.Menu(
                "DifficultyScreen",
                topBar,
                Controls.DifficultyPicker(620).As(out var picker),
                Kit.Label(46, Theme.Muted).Translate("hockey_first_to", Config.GetGoalsToWin).At(Place.Row(80)),
                Kit.Button("Play", "play", Theme.Green, "play").As(out var play))
            .Add(new DifficultySelectorView(topBar.Back, topBar.Settings, play, picker));
    }

    private static GameView Match(Table table)
    {
        var topBar = new TopBar(TitleTerm);
        var screen = Screens.Screen("Match", [topBar]);
        // The table is no child of this screen and needs a fader of its own. The open state takes
        // it from clear to opaque in a quarter of a second.
        screen.Get<StateAnimator>()![ViewBase.OPEN_STATE].Fade(table.Node.Add(new Fader()), 0, 1, 0, 0.25f);
        return screen.Add(new GameView(topBar.Back, topBar.Settings, table.Node, table.Keys, table.TopScore, table.BottomScore));
    }
}
