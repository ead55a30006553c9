using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Pastimo.Global;
using Pastimo.Systems.Services.Global.Saves;

namespace Pastimo.WindowTests;

public sealed partial class LudoWindowTests
{
    private const string Start = "TurnProcess:: Start";
    private const string MovePiece = "RouteController:: MovePiece";
    private const string Rolled = "PlayerController:: WaitPieces";
    private static readonly TimeSpan AnswerTime = TimeSpan.FromMilliseconds(400);

    [Fact]
    public void A_person_rolls_until_a_piece_is_out_and_walks_it_while_the_bot_takes_its_turns()
    {
        using var data = new TempFolder();
        var board = Locate();
        using var window = GameWindow.Start(data.Path, SceneName.Ludo);
        window.ClickThrough(SceneName.Ludo, "VsBot", "Play");

        // The die is left to chance, so each turn is played as it comes: a roll, then, if the person has a choice, a tap on the
        // spots where one of the person's pieces may stand, until one of them moves.
        for (var turn = 1; OwnMoves(window) < 2 || window.Count("Completed 2 turn. Player 2") == 0; turn++)
        {
            Assert.True(turn < 100, "The match does not get on.");
            PlayOwnTurn(window, board, turn);
        }

        window.Keyboard("key", "Escape");
        window.WaitForLog("match_ludo_finish");

        Assert.Equal(0, window.Stop());
        Assert.Equal(1, window.Saved<GlobalSaveData>().PlaysCount);
    }

    private static void PlayOwnTurn(GameWindow window, Board board, int turn)
    {
        window.WaitUntil(() => OwnTurns(window, "Start") >= turn || IsOver(window), $"the person's turn {turn}");
        var (rolls, moves) = (window.Count(Rolled), window.Count(MovePiece));
        bool HasRolled() => window.Count(Rolled) > rolls || IsOver(window);
        for (var press = 0; !HasRolled(); press++)
        {
            // A second press while the die rolls does nothing.
            Assert.True(press < 100, "The die does not roll.");
            window.Click(board.Die);
            Await(HasRolled);
        }

        bool HasEnded() => OwnTurns(window, "Completed") >= turn || IsOver(window);
        bool HasMoved() => window.Count(MovePiece) > moves;
        var spots = board.Home.Concat(OwnTargets(window)).Distinct().Concat(board.Route).ToList();
        for (var tap = 0; !HasEnded(); tap++)
        {
            if (!HasMoved())
            {
                Assert.True(tap < spots.Count * 2, "No tap found a piece to move.");
                window.Click(spots[tap % spots.Count]);
            }

            Await(() => HasEnded() || HasMoved());
        }
    }

    /// <summary>Gives the game a moment to answer, without failing when it has nothing to say.</summary>
    private static void Await(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition() && waited.Elapsed < AnswerTime;)
        {
            Thread.Sleep(10);
        }
    }

    private static bool IsOver(GameWindow window) => window.Count("Winner:") > 0;

    private static int OwnTurns(GameWindow window, string what) =>
        window.Output.Count(line => line.Contains($"TurnProcess:: {what} ", StringComparison.Ordinal) && line.EndsWith("Player 0"));

    private static List<string> OwnChunks(GameWindow window) =>
        [.. string.Join('\n', window.Output).Split(Start).Where(turn => turn.Contains("turn. Player 0\n", StringComparison.Ordinal))];

    private static int OwnMoves(GameWindow window) => OwnChunks(window).Count(turn => turn.Contains(MovePiece, StringComparison.Ordinal));

    /// <summary>Where the person's pieces went: in each of the person's turns, the first piece to arrive is the one that moved.</summary>
    private static IEnumerable<Vector2> OwnTargets(GameWindow window) => OwnChunks(window)
        .Select(turn => Arrival().Match(turn))
        .Where(match => match.Success)
        .Select(match => new Vector2(Number(match.Groups[1].Value), Number(match.Groups[2].Value)))
        .Reverse();

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>The die, the spots of the person's pieces at home (four, and the middle where a last one stands) and the route.</summary>
    private static Board Locate()
    {
        using var twin = new LudoDriver();
        twin.Begin("P-M-");
        var pieces = twin.Pieces(0);
        List<Vector2> home = [.. pieces.Select(piece => piece.Node.Position)];
        twin.Arrange(0, 1, 1, 1);
        home.Add(pieces[3].Node.Position);
        var route = pieces[0].Route.Route.Skip(1).Select(cell => cell.Node.Position);
        return new(twin.Nodes("Roll").First().Position, home, [.. route]);
    }

    [GeneratedRegex(@"Piece:: MoveToCellDirectly \((-?[0-9.]+), (-?[0-9.]+),")]
    private static partial Regex Arrival();

    private sealed record Board(Vector2 Die, List<Vector2> Home, List<Vector2> Route);
}
