/*
 * Builds the mode menu and the bot setup. Each method lays its controls out in a Screens.Menu,
 * catches them on the way with As, and adds a view that receives them to the same node. The
 * settings button is not given to the view but returned through the out parameter, for the caller
 * to wire up.
 */
using Pastimo.Global.UI.Buttons;
using Pastimo.Pastimo;
using Pastimo.TicTacToe.UI;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>The screens that come before the board.</summary>
public static class MenuScreens
{
    private const float ButtonGap = 28;

    public static MainView Modes(out SimpleButton settings)
    {
        var topBar = new TopBar(GameLook.TicTacToe.TitleTerm);
        settings = topBar.Settings;
        var buttons = new GameModeSimpleButtonDictionary();
        // The dictionary filled here serves twice: its values become the column of buttons, and
        // MainView gets it whole, so that a button can be found by its mode.
        void Offer(GameModeType mode, string term, Color color, string icon) => buttons[mode] = ModeButton(mode, term, color, icon);
        Offer(GameModeType.Bot, "vs_bot", Theme.Green, "robot");
        Offer(GameModeType.Friend, "ttt_with_friend", Theme.Blue, "people");
        Offer(GameModeType.Network, "ttt_online", Theme.Gold, "globe");
        Offer(GameModeType.FriendOneDevice, "ttt_one_device", Theme.Blue, "people");
        Offer(GameModeType.FriendNetwork, "ttt_private_room", Theme.Gold, "link");

        var bubble = OfflineHint();
        // Bubble and notice are held by the screen itself and not by a row of the menu, so they
        // take no space in the layout. The notice hangs 32 below the top bar.
        var failure = FailureNotices.Build().At(Place.TopBand(Theme.TopBarHeight + 32, 200, (2 * Theme.Margin) + 32));
        return Screens
            .Menu(
                "Modes",
                topBar,
                BoardSizePicker.Card(940).As(out var size),
                Kit.Column(ButtonGap, buttons.Values.Select(button => button.Node)).At(Place.Row(3 * (Theme.ButtonHeight + ButtonGap))))
            .Holding(bubble, failure.Node)
            .Add(new MainView(buttons, size, topBar.Back, bubble, failure));
    }

    /// <summary>
    /// No choice is read here: the view gets both pickers and the play button and can ask them when
    /// needed.
    /// </summary>
    public static VsBotParametersView BotSetup(out SimpleButton settings)
    {
        var topBar = new TopBar("vs_bot");
        settings = topBar.Settings;
        return Screens
            .Menu(
                "BotSetup",
                topBar,
                BoardSizePicker.Card(760).As(out var size),
                Controls.DifficultyPicker(510).As(out var difficulty),
                Kit.Button("Play", "play", Theme.Green, "play").As(out var play))
            .Add(new VsBotParametersView(size, topBar.Back, play, difficulty));
    }

    /// <summary>It is put on a button's middle, and points at the top edge so that the caption stays readable.</summary>
    private static Fader OfflineHint() => new Node("OfflineHint")
        .Holding(Controls.Bubble(Kit.Paragraph(42).Translate("ttt_offline"), 800, 160).At(Place.Center(0, 0, y: 50)))
        .Hidden()
        .Add(new Fader { Alpha = 0 });

    /// <summary>
    /// The mode only names the node; the key used in Offer is what ties a button to its mode. The
    /// dent is a faint shade over the whole face, handed to SimpleDentButton.
    /// </summary>
    private static SimpleDentButton ModeButton(GameModeType mode, string term, Color color, string icon) =>
        Kit.Captioned(mode.ToString(), Kit.Label(52).Translate(term), color, icon)
            .Holding(new Shape(Theme.Shade.WithAlpha(0.18f), Theme.Radius).On("Dent").At(Place.Fill).As(out var dent))
            .Add(new SimpleDentButton(dent));
}
