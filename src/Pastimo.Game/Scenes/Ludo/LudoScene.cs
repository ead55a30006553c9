using Pastimo.Ludo;
using Pastimo.Ludo.Dice;
using Pastimo.Ludo.Players.Bot;
using Pastimo.Ludo.Round;
using Pastimo.Ludo.UI;
using Pastimo.Ludo.UI.Popups;
using Pastimo.Ludo.UI.Views;
using Pastimo.Scopes;

namespace Pastimo.Scenes.Ludo;

/// <summary>Ludo: its scope, its screens and its result popup.</summary>
public static class LudoScene
{
    internal static ColorSettings Colors => App.Assets.Json<ColorSettings>("ludo/colors.json");

    public static LudoLifetimeScope Scope() =>
        new(Colors, App.Assets.Json<ChancesSettings>("ludo/dice.json"), App.Assets.Json<BotSettings>("ludo/bots.json"));

    public static IEnumerable<Node> Build()
    {
        var parameters = App.Assets.Json<GameParameters>("ludo/game.json");
        var title = GameLook.Ludo.TitleTerm;
        var views = new LudoViewTypeViewBaseDictionary
        {
            [LudoViewType.Main] = Menu(new TopBar(title).As(out var menuBar)),
            [LudoViewType.VsBotSettings] = SetupScreens.VsBot(new TopBar("vs_bot").As(out var botBar)),
            [LudoViewType.VsPlayerSettings] = SetupScreens.VsPlayers(new TopBar("ludo_vs_players").As(out var playersBar)),
            [LudoViewType.Round] = MatchScreen.Build(new TopBar(title).As(out var matchBar), parameters, out var boardArea),
        };
        List<TopBar> bars = [menuBar, botBar, playersBar, matchBar];

        var frame = Screens.Frame(views.Values.Select(view => view.Node));
        var shell = frame.Node.Add(
            new LudoUIController(views, bars.ConvertAll(bar => bar.Settings), bars.ConvertAll(bar => bar.Back), frame, boardArea));
        var camera = new Camera(1) { Draws = false }.On("Camera");
        return [frame, camera, new LudoGameController(new RoundSettings(BoardTemplate.Build, parameters), camera, shell).On("Controller")];
    }

    public static LudoEndGamePopup Result()
    {
        var card = new ResultCard("LudoEndGamePopup", winTerm: "ludo_victory");
        card.Holding(
            ResultCard.Badges(Controls.Badge(240).As(out var badge)),
            Kit.Button("Restart", "play_again", Theme.Green, "restart").As(out var restart),
            Kit.Button("Home", "home", Theme.Raised, "home").As(out var home));
        var figure = App.Assets.Sprite("ludo/pawn-white");
        return card.Add(new LudoEndGamePopup(card.CloseButton, card.Win, card.Lose, [badge], restart, home, figure));
    }

    private static MainView Menu(TopBar topBar) => Screens.Menu(
            "Menu",
            topBar,
            Screens.Hero(GameLook.Ludo),
            Kit.Button("VsBot", "vs_bot", Theme.Green, "robot").As(out var vsBot),
            Kit.Button("VsPlayers", "ludo_vs_players", Theme.Blue, "people").As(out var vsPlayers))
        .Add(new MainView(vsBot, vsPlayers));
}
