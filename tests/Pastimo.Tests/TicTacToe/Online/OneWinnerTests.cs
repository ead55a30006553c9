/*
 * Plays a scripted round up to the move that completes a column, applies one fault before, during
 * or after that move, and compares what each app showed and counted.
 * MeetAndPlayUntilTheWinningMove has to come first, because Winner and Loser depend on who was
 * given crosses. The test's thread steps the apps through StepRunning, and Note collects their
 * outcomes in _seen. Apply may run on a link's thread instead, so what it tells the stepping loop
 * goes through volatile fields. xUnit creates a new instance, and so a new relay, for each row of
 * the theory.
 */
using System.Diagnostics;
using Pastimo.Platform.Network.Links;
using Pastimo.Relay;
using Pastimo.Systems.Services.Popup;
using Pastimo.TicTacToe;
using static Pastimo.Tests.TicTacToe.Online.FaultyLink;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>
/// Two apps on a relay over sockets, each through a link of its own that fails at the last move of a round: before the winning
/// move is sent, while it is on its way, or once it has arrived. The apps run at the real pace whenever the links carry anything.
/// </summary>
public sealed class OneWinnerTests : IAsyncLifetime, IDisposable
{
    /// <summary>
    /// Winner and loser are the roles in the script, crosses and noughts, not the result: a failed
    /// link can leave the winner with a lost connection.
    /// </summary>
    public enum Fault
    {
        WinnersLinkIsPulled,
        WinnersLinkIsClosed,
        LosersLinkIsPulled,
        WinnersLinkStallsFor20s,
        WinnerFreezesFor15s,
        WinnerFreezesFor45s,
        RelayRestarts,
        LosersProcessDies,
        WinnerMovesAt29_8sOverASlowLink,
    }

    public enum Moment
    {
        BeforeTheMoveIsSent,
        WhileItIsOnItsWay,
        AfterItHasArrived,
    }

    /// <summary>
    /// Win and Lose also complete the "win_status=" entries that the test compares, so their text
    /// must match what the game reports.
    /// </summary>
    private const string Win = "win";
    private const string Lose = "lose";
    private const string Lost = "lost";
    private const string None = "none";

    // Both ends give up on a silent link within about 10 s. What the link carries after that reaches nobody, so a stall or a
    // freeze ends for the test as soon as both have, and the frozen app then takes the whole of its freeze in one frame.
    private const double LongestSilence = 20;

    /// <summary>
    /// Completes the column x = 0, after (0, 0) and (0, 1).
    /// </summary>
    private static readonly CellPosition WinningCell = new(0, 2);

    /// <summary>
    /// What each app has shown, without repeats and in order of first appearance.
    /// </summary>
    private readonly Dictionary<OnlineDevice, List<string>> _seen = [];
    private EmbeddedRelay _relay = null!;
    private FaultyLink _annsLink = null!;
    private FaultyLink _bobsLink = null!;
    private OnlineDevice _ann = null!;
    private OnlineDevice _bob = null!;
    /// <summary>
    /// The frozen and the gone app get no frames from StepRunning. A fault set off by a move writes
    /// these on a link's thread while the test's thread reads them.
    /// </summary>
    private volatile OnlineDevice? _frozen;
    private volatile OnlineDevice? _gone;
    private volatile bool _isFaultApplied;

    /// <summary>
    /// Only meaningful once both are on the board, when the sides have been given out.
    /// </summary>
    private OnlineDevice Winner => _ann.IsCrosses ? _ann : _bob;

    private OnlineDevice Loser => _ann.IsCrosses ? _bob : _ann;

    private FaultyLink WinnersLink => Winner == _ann ? _annsLink : _bobsLink;

    private FaultyLink LosersLink => Winner == _ann ? _bobsLink : _annsLink;

    /// <summary>
    /// Evaluated anew at each use, so it follows a freeze or a death at once.
    /// </summary>
    private IEnumerable<OnlineDevice> Running => new[] { _ann, _bob }.Where(device => device != _frozen && device != _gone);

    /// <summary>
    /// Port 0 asks for a free port; the links are then pointed at the address that the relay
    /// reports.
    /// </summary>
    public async Task InitializeAsync() => _relay = await EmbeddedRelay.Start(new Uri("http://127.0.0.1:0"));

    public Task DisposeAsync() => _relay.DisposeAsync().AsTask();

    /// <summary>
    /// The devices and links are null if the test failed before the apps were made.
    /// </summary>
    public void Dispose()
    {
        _bob?.Dispose();
        _ann?.Dispose();
        _annsLink?.Dispose();
        _bobsLink?.Dispose();
    }

    /// <summary>
    /// The last two columns are what the winner and the loser see. For a move on its way, a pulled
    /// link loses it, so the loser wins in the end. A closed link still delivers it, so the loser
    /// sees the defeat although the winner hears of a lost connection. Once both have seen the
    /// result, no fault may change it.
    /// </summary>
    [Theory]
    [InlineData(Fault.WinnersLinkIsPulled, Moment.BeforeTheMoveIsSent, Lost, Win)]
    [InlineData(Fault.WinnersLinkIsPulled, Moment.WhileItIsOnItsWay, Lost, Win)]
    [InlineData(Fault.WinnersLinkIsPulled, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.WinnersLinkIsClosed, Moment.BeforeTheMoveIsSent, Lost, Win)]
    [InlineData(Fault.WinnersLinkIsClosed, Moment.WhileItIsOnItsWay, Lost, Lose)]
    [InlineData(Fault.WinnersLinkIsClosed, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.LosersLinkIsPulled, Moment.BeforeTheMoveIsSent, Win, Lost)]
    [InlineData(Fault.LosersLinkIsPulled, Moment.WhileItIsOnItsWay, Win, Lost)]
    [InlineData(Fault.LosersLinkIsPulled, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.WinnersLinkStallsFor20s, Moment.BeforeTheMoveIsSent, Lost, Win)]
    [InlineData(Fault.WinnersLinkStallsFor20s, Moment.WhileItIsOnItsWay, Lost, Win)]
    [InlineData(Fault.WinnersLinkStallsFor20s, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.WinnerFreezesFor15s, Moment.BeforeTheMoveIsSent, Lost, Win)]
    [InlineData(Fault.WinnerFreezesFor15s, Moment.WhileItIsOnItsWay, Lost, Lose)]
    [InlineData(Fault.WinnerFreezesFor15s, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.WinnerFreezesFor45s, Moment.BeforeTheMoveIsSent, Lost, Win)]
    [InlineData(Fault.WinnerFreezesFor45s, Moment.WhileItIsOnItsWay, Lost, Lose)]
    [InlineData(Fault.WinnerFreezesFor45s, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.RelayRestarts, Moment.BeforeTheMoveIsSent, Lost, Lost)]
    [InlineData(Fault.RelayRestarts, Moment.WhileItIsOnItsWay, Lost, Lost)]
    [InlineData(Fault.RelayRestarts, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.LosersProcessDies, Moment.BeforeTheMoveIsSent, Win, None)]
    [InlineData(Fault.LosersProcessDies, Moment.WhileItIsOnItsWay, Win, None)]
    [InlineData(Fault.LosersProcessDies, Moment.AfterItHasArrived, Win, Lose)]
    [InlineData(Fault.WinnerMovesAt29_8sOverASlowLink, Moment.WhileItIsOnItsWay, Win, Lose)]
    public void At_most_one_player_wins_and_one_whose_link_failed_first_hears_that_the_connection_was_lost(
        Fault fault, Moment moment, string winnerSees, string loserSees)
    {
        MeetAndPlayUntilTheWinningMove(isSlow: fault == Fault.WinnerMovesAt29_8sOverASlowLink);
        switch (moment)
        {
            case Moment.BeforeTheMoveIsSent:
                Apply(fault);
                ClickTheWinningCell();
                break;
            case Moment.WhileItIsOnItsWay:
                // The move crosses two links. Faults on the loser's side strike as it comes from
                // the relay, the others, a relay restart included, as it goes to the relay.
                var (link, way) = IsOnLosersSide(fault) ? (LosersLink, Way.FromRelay) : (WinnersLink, Way.ToRelay);
                // Must be set before the click, or the move could pass before the fault is armed.
                link.OnNextMove(way, () => Apply(fault));
                ClickTheWinningCell();
                break;
            default:
                ClickTheWinningCell();
                // Both results have to be noted before the fault, which makes this the case where
                // nothing may change any more.
                Run(() => Sees(Winner, Win) && Sees(Loser, Lose), seconds: 10);
                Apply(fault);
                break;
        }

        EndFreezeOrStall(fault);
        // A process that has died is not among the running, so it is not waited for and may end
        // with no outcome.
        Run(() => Running.All(device => _seen[device].Count > 0), seconds: 30);
        // Leaves time for a second, contradicting outcome. It would turn "win" into "win then
        // lose" and fail the comparison.
        RunFor(seconds: 2);

        Assert.Equal((winnerSees, loserSees), (Outcome(Winner), Outcome(Loser)));
        Assert.True(new[] { _ann, _bob }.Count(HasCountedAWin) <= 1);
        foreach (var device in new[] { _ann, _bob })
        {
            var finishes = SlowLinkTests.Finishes(device).ToList();
            // A win or a defeat must be reported and saved exactly once; a lost connection, or no
            // outcome, not at all.
            string[] counted = Outcome(device) is Win or Lose ? [$"win_status={Outcome(device)}"] : [];
            Assert.Equal(counted, finishes);
            Assert.Equal(finishes.Count, device.Controller.TicTacToeSaveData.GameCount);
        }

        // After a lost connection the boards may differ by the last move, so they are compared
        // only if both apps finished the round.
        if (Outcome(Winner) is Win or Lose && Outcome(Loser) is Win or Lose)
        {
            Assert.Equal(Winner.Marks, Loser.Marks);
        }
    }

    private static bool IsOnLosersSide(Fault fault) => fault is Fault.LosersLinkIsPulled or Fault.LosersProcessDies;

    /// <summary>
    /// The length of the freeze or stall in game seconds. Only EndFreezeOrStall asks, and just for
    /// the three faults that have one, so the default stands for the 45 s freeze.
    /// </summary>
    private static double Nominal(Fault fault) => fault switch
    {
        Fault.WinnerFreezesFor15s => 15,
        Fault.WinnersLinkStallsFor20s => 20,
        _ => 45,
    };

    private static bool HasCountedAWin(OnlineDevice device) => SlowLinkTests.Finishes(device).Contains("win_status=win");

    private void MeetAndPlayUntilTheWinningMove(bool isSlow)
    {
        // The slow link holds each chunk for 0.1 to 0.5 s in each direction.
        var (delay, jitter) = isSlow ? (0.3, 0.2) : (0, 0);
        (_annsLink, _bobsLink) = (new FaultyLink(_relay.Address, delay, jitter), new FaultyLink(_relay.Address, delay, jitter));
        _ann = new OnlineDevice(new RelayConnector(_annsLink.Address), "Ann", avatar: 2, seed: 1);
        _bob = new OnlineDevice(new RelayConnector(_bobsLink.Address), "Bob", avatar: 3, seed: 2);
        (_seen[_ann], _seen[_bob]) = ([], []);

        _ann.Search();
        _bob.Search();
        Run(() => _ann.IsOnBoard && _bob.IsOnBoard, seconds: 20);

        // Crosses, who move first, fill the first column.
        foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) })
        {
            // Column 0 belongs to crosses and column 1 to noughts, so the four moves alternate and
            // leave crosses one short of three.
            var mover = x == 0 ? Winner : Loser;
            // A popup could take the tap meant for the cell, so the mover waits until none is
            // open.
            Run(() => mover.IsOnTurn && !mover.All<PopupCanvas>().Any(), seconds: 10);
            mover.TapCell(x, y);
        }

        Run(() => Winner.IsOnTurn, seconds: 10);
        if (isSlow)
        {
            // Game time may run ahead of real time: only what the link carries needs the real pace.
            for (var frame = 0; frame < 29.75 / Driver.FrameSeconds; frame++)
            {
                // Both apps are stepped, without sleeping, so their turn clocks run down together
                // to just before the limit of 30 s.
                StepRunning();
            }
        }
    }

    private void ClickTheWinningCell()
    {
        var winner = Winner;
        // With the fault applied first, the board may be gone already; then there is nothing to
        // click.
        if (winner.Controller.Field?.GetCell(WinningCell) is not { } cell)
        {
            return;
        }

        // A frozen app finds the click queued when it wakes.
        var point = winner.ScreenPoint(cell.Node);
        // The touches are only queued here. The move is made when the winner is next stepped, in
        // EndFreezeOrStall or the Run after it.
        winner.Runtime.Input.FeedTouch(Touch.MouseId, point, TouchPhase.Began);
        winner.Runtime.Input.FeedTouch(Touch.MouseId, point, TouchPhase.Ended);
    }

    /// <summary>
    /// Runs on the test's thread, or on the link's when a move sets it off. In that case the link
    /// holds the move back until this returns.
    /// </summary>
    private void Apply(Fault fault)
    {
        _isFaultApplied = true;
        switch (fault)
        {
            case Fault.WinnersLinkIsPulled:
                WinnersLink.Pull();
                break;
            case Fault.WinnersLinkIsClosed:
                WinnersLink.Close();
                break;
            case Fault.LosersLinkIsPulled:
                LosersLink.Pull();
                break;
            case Fault.WinnersLinkStallsFor20s:
                // Holds a move that the link has already taken as well, so it cannot reach the
                // relay before both ends have given up.
                WinnersLink.Stall(holdsWhatIsUnderWay: true);
                break;
            case Fault.WinnerFreezesFor15s or Fault.WinnerFreezesFor45s:
                // What the app has sent is on the network already; nothing more leaves it, and nothing that comes is read.
                _frozen = Winner;
                // A move that set the freeze off arrived before the stall began, so it still goes
                // on: the loser sees the defeat while the winner sleeps.
                WinnersLink.Stall(holdsWhatIsUnderWay: false);
                break;
            case Fault.RelayRestarts:
                // Read before the relay is disposed of, because the new one has to listen where
                // the links already point.
                var address = _relay.Address;
                // Blocks on purpose: a move that set this off must not go on until the new relay
                // is up.
                _relay.DisposeAsync().AsTask().GetAwaiter().GetResult();
                _relay = EmbeddedRelay.Start(address).GetAwaiter().GetResult();
                break;
            case Fault.LosersProcessDies:
                // Set before the pull, so that the dead app gets no further frame in which to show
                // a lost connection.
                _gone = Loser;
                LosersLink.Pull();
                break;
        }
    }

    private void EndFreezeOrStall(Fault fault)
    {
        if (fault is not (Fault.WinnersLinkStallsFor20s or Fault.WinnerFreezesFor15s or Fault.WinnerFreezesFor45s))
        {
            return;
        }

        var link = WinnersLink;
        // A fault tied to the move strikes only once the apps have been stepped far enough to send
        // it, so the silence is timed from there.
        Run(() => _isFaultApplied, seconds: 10);
        // Waits at most 15 s for the short freeze and 20 s for the other two, less if both ends
        // close sooner. Running out of time is no failure here.
        RunFor(seconds: Math.Min(LongestSilence, Nominal(fault)), until: () => link.IsGivenUpAtBothEnds);
        link.Resume();
        if (_frozen is { } frozen)
        {
            // Puts the app back among the running, so that later frames reach it again.
            _frozen = null;
            // The whole 15 or 45 s pass in a single frame, as for an app that wakes up. It
            // bypasses StepRunning, so the outcome has to be noted by hand.
            frozen.Step(frames: 1, frameSeconds: Nominal(fault));
            Note(frozen);
        }
    }

    /// <summary>
    /// For conditions that must come true: where RunFor returns false, this throws with the texts
    /// on both screens.
    /// </summary>
    private void Run(Func<bool> until, double seconds)
    {
        if (!RunFor(seconds, until))
        {
            throw new TimeoutException($"Still waiting after {seconds} s. Ann: {string.Join(" | ", _ann.Texts)}. Bob: {string.Join(" | ", _bob.Texts)}");
        }
    }

    /// <summary>Steps the apps that run, at the real pace, for so many real seconds or until the condition holds.</summary>
    private bool RunFor(double seconds, Func<bool>? until = null)
    {
        var clock = Stopwatch.StartNew();
        // Checked before the first frame too, so a condition that already holds costs none.
        // Without a condition the loop runs its full time and returns false.
        while (until?.Invoke() != true)
        {
            if (clock.Elapsed.TotalSeconds > seconds)
            {
                return false;
            }

            StepRunning();
            // Sockets and link delays run on real time, so frames must not outrun them.
            Thread.Sleep(TimeSpan.FromSeconds(Driver.FrameSeconds));
        }

        return true;
    }

    private void StepRunning()
    {
        // The list fixes who runs in this frame; a fault that strikes on a link's thread meanwhile
        // counts from the next one.
        foreach (var device in Running.ToList())
        {
            device.Step();
            Note(device);
        }
    }

    // Every outcome that a device has shown, in order, however briefly.
    private void Note(OnlineDevice device)
    {
        // One copy of the texts, so that the three checks judge the same screen. If several match,
        // a win goes before a defeat and a defeat before a lost connection.
        var texts = device.Texts.ToList();
        var outcome = texts.Contains("You win!") ? Win
            : texts.Contains("You lose") ? Lose
            : texts.Any(text => text.StartsWith(SlowLinkTests.Lost, StringComparison.Ordinal)) ? Lost
            : null;
        if (outcome is not null && !_seen[device].Contains(outcome))
        {
            _seen[device].Add(outcome);
        }
    }

    private bool Sees(OnlineDevice device, string outcome) => _seen[device].Contains(outcome);

    /// <summary>
    /// Several outcomes are joined, as in "lost then win", which equals no expected value, so an
    /// app that changes its mind fails the test.
    /// </summary>
    private string Outcome(OnlineDevice device) => _seen[device].Count == 0 ? None : string.Join(" then ", _seen[device]);
}
