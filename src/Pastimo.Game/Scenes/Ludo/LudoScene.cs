/*
 * Assembles the Ludo scene from settings read as JSON. Build makes four views, each under its own
 * top bar, puts them in one frame, and joins them through a LudoUIController on that frame and a
 * LudoGameController beside it. Bars, buttons and the board area are caught with As while the
 * views are being made, so the controllers that take them have to come afterwards. Result makes
 * the end popup on its own, and Scope wraps the settings.
 */
using Pastimo.Global.UI;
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
    /// <summary>
    /// Each access asks the assets again, as nothing is kept here. Seats.ColorOf indexes
    /// ColorSchemes by seat number, so the JSON needs one scheme per seat, in seat order.
    /// </summary>
    internal static ColorSettings Colors => App.Assets.Json<ColorSettings>("ludo/colors.json");

    public static LudoLifetimeScope Scope() =>
        new(Colors, App.Assets.Json<ChancesSettings>("ludo/dice.json"), App.Assets.Json<BotSettings>("ludo/bots.json"));

    public static IEnumerable<Node> Build()
    {
        // The same object times the dice, through RollSeconds, and goes into the round settings,
        // so the animation and the round read one value.
        var parameters = App.Assets.Json<GameParameters>("ludo/game.json");
        var title = GameLook.Ludo.TitleTerm;
        var views = new LudoViewTypeViewBaseDictionary
        {
            [LudoViewType.Main] = Menu(new TopBar(title).As(out var menuBar)),
            [LudoViewType.VsBotSettings] = SetupScreens.VsBot(new TopBar("vs_bot").As(out var botBar)),
            [LudoViewType.VsPlayerSettings] = SetupScreens.VsPlayers(new TopBar("ludo_vs_players").As(out var playersBar)),
            [LudoViewType.Round] = MatchScreen.Build(new TopBar(title).As(out var matchBar), parameters, out var boardArea),
        };
        // The settings buttons and the back buttons are both taken from this list, so the two
        // lists given to the controller share one order.
        List<TopBar> bars = [menuBar, botBar, playersBar, matchBar];

        var frame = Screens.Frame(views.Values.Select(view => view.Node));
        var shell = frame.Node.Add(
            new LudoUIController(views, bars.ConvertAll(bar => bar.Settings), bars.ConvertAll(bar => bar.Back), frame, boardArea));
        var camera = new Camera(1) { Draws = false }.On("Camera");
        // The board isn't built here: its builder is passed as a method, inside the round
        // settings.
        return [frame, camera, new LudoGameController(new RoundSettings(BoardTemplate.Build, parameters), camera, shell).On("Controller")];
    }

    public static LudoEndGamePopup Result()
    {
        var card = new ResultCard("LudoEndGamePopup", winTerm: "ludo_victory");
        // Filling the card is what creates the badge and the two buttons, so it must come before
        // the popup that takes them.
        card.Holding(
            ResultCard.Badges(Badge().As(out var badge)),
            Kit.Button("Restart", "play_again", Theme.Green, "restart").As(out var restart),
            Kit.Button("Home", "home", Theme.Raised, "home").As(out var home));
        var figure = App.Assets.Sprite("ludo/pawn-white");
        return card.Add(new LudoEndGamePopup(card.CloseButton, card.Win, card.Lose, [badge], restart, home, figure));
    }

    // Between friends only the colour tells who has won, so the pawn is far larger than the figure on the usual badge.
    private static ProfileAvatarView Badge() => new Node("Badge").At(Place.Center(520, 316))
        .Holding(
            Kit.Avatar(out var picture, ring: 12).At(Place.Top(0, 240, 240, x: -50)).As(out var ring),
            new Image().On("Pawn").At(Place.Top(22, 150, 225, x: 100)).As(out var pawn),
            Kit.Label(42).At(Place.BottomBand(0, 60)).As(out var name))
        .Add(new ProfileAvatarView(picture, name, pawn, pawn, [ring, pawn]));

    private static MainView Menu(TopBar topBar) => Screens.Menu(
            "Menu",
            topBar,
            Screens.Hero(GameLook.Ludo),
            Kit.Button("VsBot", "vs_bot", Theme.Green, "robot").As(out var vsBot),
            Kit.Button("VsPlayers", "ludo_vs_players", Theme.Blue, "people").As(out var vsPlayers))
        .Add(new MainView(vsBot, vsPlayers));
}
