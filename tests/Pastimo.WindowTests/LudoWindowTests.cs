using Pastimo.Global;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.WindowTests;

public sealed class LudoWindowTests
{
    [Fact]
    public void A_person_rolls_until_a_piece_is_out_and_walks_it_while_the_bot_takes_its_turns()
    {
        using var data = new TempFolder();
        var (die, nest, startCell) = Locate();
        using var window = GameWindow.Start(data.Path, SceneName.Ludo);
        window.ClickThrough(SceneName.Ludo, "VsBot", "Play");

        // The dice are not seeded, so every place that a turn may ask for is tapped in turn.
        for (var sweep = 0; OwnMoves(window) < 2 || window.Count("Completed 2 turn. Player 2") == 0; sweep++)
        {
            Assert.True(sweep < 600, "The match does not get on.");
            window.Click(new[] { die, startCell, nest }[sweep % 3]);
            Thread.Sleep(150);
        }

        window.Keyboard("key", "Escape");
        window.WaitForLog("match_ludo_finish");

        Assert.Equal(0, window.Stop());
        Assert.Equal(1, window.Saved<GlobalSaveData>().PlaysCount);
    }

    private static int OwnMoves(GameWindow window) => string.Join('\n', window.Output).Split("TurnProcess:: Start")
        .Count(turn => turn.Contains("turn. Player 0") && turn.Contains("MovePiece"));

    private static (Vector2 Die, Vector2 Nest, Vector2 StartCell) Locate()
    {
        using var twin = new LudoDriver();
        twin.Begin("P-M-");
        var piece = twin.Pieces(0)[0];
        return (twin.Nodes("Roll").First().Position, piece.Node.Position, piece.Route.Route[1].Node.Position);
    }
}
