/*
 * Works the Ludo setup screen by taps and checks which seats it offers, keeps and passes on to a
 * match. Follow turns a line of steps into taps, and Seats reads the selectors back as one
 * character per seat.
 */
using Pastimo.Global;
using Pastimo.Global.Popup;
using Pastimo.Ludo.UI;

namespace Pastimo.Tests.Ludo;

public sealed class SetupTests : IDisposable
{
    private readonly LudoDriver _game = new();

    /// <summary>
    /// Type 0 is an empty seat, 1 a person and 2 a bot.
    /// </summary>
    private string Seats => string.Concat(_game.All<PlayerTypeSelector>().Select(seat => "-PB"[seat.CurrentTypeIndex]));

    public void Dispose() => _game.Dispose();

    // A step is a seat and an arrow, or a control's name.
    [Theory]
    [InlineData("", "P-B-")]
    [InlineData("0>", "B-P-")]
    [InlineData("0> 0>", "-P-B")]
    [InlineData("1<", "-B-P")]
    [InlineData("0> OneColor", "P-B-")]
    [InlineData("TwoColors", "PBPB")]
    [InlineData("TwoColors 0>", "BPPB")]
    [InlineData("TwoColors 0> 1<", "BBPP")]
    [InlineData("TwoColors 1>", "PPBB")]
    public void Against_the_bot_the_other_seats_follow_so_that_the_sides_stay_even(string steps, string seats)
    {
        // One colour per side starts as P-B- and two as PBPB. Changing a seat makes another
        // follow: 0> turns P-B- into B-P-, and a second 0> empties that pair and fills the other,
        // giving -P-B.
        Follow("VsBot " + steps);

        Assert.Equal(seats, Seats);
        Assert.Single(_game.All<Toggle>(), toggle => toggle.IsOn);
    }

    [Fact]
    public void The_chosen_seats_and_difficulty_are_kept_and_reach_the_match()
    {
        // Goes back to the menu and in again before playing, so the choices must outlast the setup
        // screen.
        Follow("VsBot Next 0> Back VsBot Play");

        Assert.Equal([true, null, false, null], _game.Round.Players.Select(player => player?.IsBot));
        Assert.Equal(2, _game.Round.PlayersSettings[0].BotDifficulty);
        Assert.Equal(2, _game.All<PlayerUIController>().Count(panel => panel.Node.GetAllInTree<Image>().Any(image => image.IsRunning)));
    }

    [Fact]
    public void Between_players_the_seats_are_free_and_counted_and_two_are_needed_to_play()
    {
        // The seats start as PBPB and the arrows wrap round: next after a bot, or previous before
        // a person, is empty. That leaves one person, so Play starts nothing.
        Follow("VsPlayers 1> 2< 3> Play");
        Assert.Equal(("P---", false), (Seats, _game.Controller.IsMatch));
        Assert.True(_game.Shows("1") && _game.Shows("0"));

        // Previous before empty wraps to a bot, which makes the second player.
        Follow("2< Play");
        Assert.Equal([false, null, true, null], _game.Round.Players.Select(player => player?.IsBot));
    }

    [Fact]
    public void The_back_key_closes_a_popup_then_the_setup_and_then_the_game()
    {
        Follow("VsPlayers Settings");
        _game.WaitForPopup<SettingPopup>();
        _game.Back();
        _game.WaitForNoPopup();
        Assert.Equal("PBPB", Seats);

        _game.Back();
        _game.Back();
        _game.WaitForScene(SceneName.MainCatalog);
    }

    private void Follow(string steps)
    {
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A step of exactly two characters is a seat and an arrow; any other length is tapped
            // by name.
            if (step is [var seat, var arrow])
            {
                _game.Tap(_game.Nodes($"Seat{seat}").Single().Children.Single(node => node.Name == (arrow == '>' ? "Next" : "Previous")));
            }
            else
            {
                _game.Tap(step);
            }

            _game.Advance(0.5);
        }
    }
}
