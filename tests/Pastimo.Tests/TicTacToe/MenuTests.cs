/*
 * Drives the game's menus through BoardDriver by tapping nodes by name, then checks which modes
 * are on offer and what the controller holds. Each test starts its own headless game and disposes
 * of it at the end. Input only shows in the interface once frames have run, so steps or waits
 * stand between some taps and their assertions.
 */
using Pastimo.Global;
using Pastimo.Pastimo;
using Pastimo.TicTacToe;

namespace Pastimo.Tests.TicTacToe;

public sealed class MenuTests
{
    [Fact]
    public void Back_leads_from_the_friend_choices_to_the_start_menu_and_on_to_the_catalog()
    {
        using var game = new BoardDriver();
        game.Tap(nameof(GameModeType.Friend));
        Assert.Equal([GameModeType.FriendOneDevice, GameModeType.FriendNetwork], OfferedModes(game));

        game.Back();
        // With the network gone, the list below still has to contain Network: the button stays on
        // offer.
        game.Host.Reachability = NetworkReachability.NotReachable;
        game.Step(2);
        Assert.Equal([GameModeType.Bot, GameModeType.Network, GameModeType.Friend], OfferedModes(game));

        game.Back();
        game.WaitForScene(SceneName.MainCatalog);
    }

    [Fact]
    public void The_size_wraps_and_follows_to_the_bot_setup_which_starts_one_game_however_often_it_was_opened()
    {
        using var game = new BoardDriver();
        game.Tap("Previous");
        Assert.Equal(FieldType._10x10, game.Controller.CurrentFieldType);
        game.Tap(nameof(GameModeType.Bot));
        game.Tap("Back");
        // The first press wraps from 10x10 to the smallest size and the second goes one further,
        // to 6x6, hence 36 cells below.
        game.Tap("Next");
        game.Tap("Next");

        game.StartBot(BotType.Medium);
        // The bot setup has been opened twice by now, so a start that ran once per opening would
        // make PlaysCount 2.
        Assert.Equal((36, 1), (game.All<Cell>().Count(), game.Save.PlaysCount));
    }

    [Fact]
    public void Without_a_network_the_online_button_only_shows_a_hint_until_the_next_press()
    {
        using var game = new BoardDriver();
        game.Host.Reachability = NetworkReachability.NotReachable;
        game.Step(2);
        game.Tap(nameof(GameModeType.Network));
        game.Advance(0.6);
        Assert.Equal(GameModeType.None, game.Controller.CurrentGameModeType);
        Assert.True(game.Nodes(nameof(GameModeType.Network)).Single().Covers(game.Nodes("Bubble").Single().Position));

        game.Tap(new Vector2(10, 900));
        game.Advance(0.6);
        Assert.Empty(game.Nodes("Bubble"));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    public void The_board_keeps_its_share_of_the_width_on_a_narrower_screen(int width, int height)
    {
        var screen = new ScreenInfo(width, height, new Rect(0, 0, width, height));
        using var game = new BoardDriver(new GameOptions { Host = host => host.Screen = screen });
        game.StartTwoPlayers();
        // Both screens are 1080 wide, so the left edge has to be at 48 whatever the height.
        Assert.Equal(48, game.ScreenPoint(game.Controller.Field!.Node.WorldRect.Min).X, tolerance: 1f);
    }

    /// <summary>
    /// Finds modes by the nodes named after them. The result follows the order of the enum's
    /// values, not that on the screen, and the expected lists must do the same.
    /// </summary>
    private static IEnumerable<GameModeType> OfferedModes(BoardDriver game) =>
        Enum.GetValues<GameModeType>().Where(mode => game.Nodes(mode.ToString()).Any());
}
