/*
 * Plays tic-tac-toe between two game processes that meet through a relay hosted by the first of
 * them. Pair starts both with the same relay address, MeetInRoom brings them into one room in a
 * fixed order, and the tests then click cells and read each side's log, analytics file and loaded
 * libraries. Cell positions come from a twin game in this process.
 */
using Pastimo.Global;
using Pastimo.TicTacToe;

namespace Pastimo.WindowTests;

public sealed class OnlineWindowTests
{
    private const SceneName Scene = SceneName.TicTacToe;

    [Fact]
    public void Two_processes_meet_in_a_room_on_a_relay_that_one_of_them_hosts_and_finish_a_game()
    {
        var cells = LocateCells();
        using var pair = new Pair();
        var (ann, bob) = (pair.Ann, pair.Bob);
        // Taken before anyone hosts, this shows that the web server's libraries load on demand;
        // the same check after the meeting finds Kestrel in the host alone.
        Assert.DoesNotContain(LoadedFiles(ann), file => file.StartsWith("Microsoft.AspNetCore.", StringComparison.Ordinal));

        MeetInRoom(ann, bob);
        Assert.Contains("Microsoft.AspNetCore.Server.Kestrel.Core.dll", LoadedFiles(ann));
        Assert.DoesNotContain("Microsoft.AspNetCore.Server.Kestrel.Core.dll", LoadedFiles(bob));

        // Either process may be given the first move, so the log decides which window clicks on
        // even turns.
        var (crosses, noughts) = ann.Count("started as Player1") == 1 ? (ann, bob) : (bob, ann);
        // Crosses take turns 0, 2 and 4 at (0, 0), (0, 1) and (0, 2), a full line on the fifth
        // move, while noughts hold only (1, 0) and (1, 1).
        foreach (var (turn, cell) in new CellPosition[] { new(0, 0), new(1, 0), new(0, 1), new(1, 1), new(0, 2) }.Index())
        {
            Thread.Sleep(1000);
            (turn % 2 == 0 ? crosses : noughts).Click(cells[cell]);
        }

        WaitForResult(crosses, "win");
        WaitForResult(noughts, "lose");
        Assert.Equal((0, 0), (ann.Stop(), bob.Stop()));
    }

    [Fact]
    public void Killing_one_process_mid_game_gives_the_other_a_win_and_nobody_a_second_one()
    {
        var cells = LocateCells();
        using var pair = new Pair();
        var (ann, bob) = (pair.Ann, pair.Bob);
        MeetInRoom(ann, bob);
        Thread.Sleep(1000);
        (ann.Count("started as Player1") == 1 ? ann : bob).Click(cells[new CellPosition(1, 1)]);
        Thread.Sleep(1000);

        // The relay lives in the first process, so it is the second that goes.
        Assert.Equal(137, bob.Stop("KILL"));

        WaitForResult(ann, "win");
        Assert.DoesNotContain("\"win\"", File.ReadAllText(Path.Combine(bob.DataFolder, "analytics.jsonl")), StringComparison.Ordinal);
    }

    // The first one hosts the relay.
    private static void MeetInRoom(GameWindow ann, GameWindow bob)
    {
        // The relay must be up before the second player enters, so that one finds a host instead
        // of becoming it.
        EnterRoom(ann);
        ann.WaitForLog("Hosting the relay");
        EnterRoom(bob);
        ann.WaitForLog("Online round started");
        bob.WaitForLog("Online round started");
    }

    /// <summary>Two games on this machine, each with its own data folder, set to meet on a relay that the first one hosts.</summary>
    private sealed class Pair : IDisposable
    {
        private readonly TempFolder _annData = new();
        private readonly TempFolder _bobData = new();

        public Pair()
        {
            try
            {
                string[] relay = ["--relay", LoopbackAddress.Free().AbsoluteUri];
                Ann = GameWindow.Start(_annData.Path, Scene, relay);
                Bob = GameWindow.Start(_bobData.Path, Scene, relay);
            }
            catch
            {
                // A constructor that throws leaves the caller's using with nothing to dispose, so
                // a game already started and both folders are released here.
                Dispose();
                throw;
            }
        }

        public GameWindow Ann { get; } = null!;
        public GameWindow Bob { get; } = null!;

        public void Dispose()
        {
            // Either window is still null if its start failed. Games go before folders, since a
            // running game still uses its folder.
            Bob?.Dispose();
            Ann?.Dispose();
            _bobData.Dispose();
            _annData.Dispose();
        }
    }

    private static void EnterRoom(GameWindow window)
    {
        var join = GameWindow.Locate(Scene, "Friend", "FriendNetwork", "JoinRoom");
        window.ClickThrough(Scene, "Friend", "FriendNetwork", "Code");
        // Both players type the same code, which is what brings them into one room.
        window.Keyboard("type", "--delay", "60", "012345678");
        window.Click(join);
    }

    private static void WaitForResult(GameWindow window, string status)
    {
        var analytics = Path.Combine(window.DataFolder, "analytics.jsonl");
        window.WaitUntil(() => File.ReadAllText(analytics).Contains($"\"{status}\"", StringComparison.Ordinal), $"the result \"{status}\"");
    }

    /// <summary>
    /// Takes the text after the last slash of each line in the process's memory map. A line without
    /// a slash gives index -1 and is kept whole, which matches no library name.
    /// </summary>
    private static IEnumerable<string> LoadedFiles(GameWindow window) =>
        File.ReadAllLines($"/proc/{window.Process.Id}/maps").Select(line => line[(line.LastIndexOf('/') + 1)..]);

    /// <summary>
    /// Uses the one-device mode to reach a board without a relay, and so relies on both modes
    /// placing the cells alike.
    /// </summary>
    private static Dictionary<CellPosition, Vector2> LocateCells()
    {
        using var twin = GameDriver.Start(Scene);
        twin.Tap("Friend");
        twin.Tap("FriendOneDevice");
        twin.Advance(1);
        return twin.All<Cell>().ToDictionary(cell => cell.Position, cell => twin.ScreenPoint(cell.Node));
    }
}
