/*
 * Plays over real sockets between two apps and a relay in the same process, and checks what each
 * player sees when one link is cut or the relay stops. InitializeAsync starts the relay, then a
 * proxy in front of it for each player, then the apps, since each step needs the address from the
 * one before. Ann's frames drive Bob's, so the tests advance only her.
 */
using Pastimo.Platform.Network.Links;
using Pastimo.Relay;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>Two apps that play at their real pace on a relay over sockets, each through a proxy that delays it.</summary>
public sealed class SocketTests : IAsyncLifetime, IDisposable
{
    private const double Delay = 0.3;
    private const double Jitter = 0.2;

    private EmbeddedRelay _relay = null!;
    private FaultyLink _annsWay = null!;
    private FaultyLink _bobsWay = null!;
    private OnlineDevice _ann = null!;
    private OnlineDevice _bob = null!;

    public async Task InitializeAsync()
    {
        // Port 0 lets the system pick a free port, so the proxies must take the address from the
        // started relay.
        _relay = await EmbeddedRelay.Start(new Uri("http://127.0.0.1:0"));
        (_annsWay, _bobsWay) = (new FaultyLink(_relay.Address, Delay, Jitter), new FaultyLink(_relay.Address, Delay, Jitter));
        _ann = new OnlineDevice(new RelayConnector(_annsWay.Address), "Ann", avatar: 2, seed: 1);
        _bob = new OnlineDevice(new RelayConnector(_bobsWay.Address), "Bob", avatar: 3, seed: 2);
        _ann.AfterFrame = () =>
        {
            _bob.Runtime.Step(Driver.FrameSeconds);
            // Sockets deliver in real time, so each frame has to last its real length; otherwise
            // the limits in seconds would run out before the notices arrive.
            Thread.Sleep(TimeSpan.FromSeconds(Driver.FrameSeconds));
        };
    }

    public Task DisposeAsync() => _relay.DisposeAsync().AsTask();

    public void Dispose()
    {
        _bob.Dispose();
        _ann.Dispose();
        _annsWay.Dispose();
        _bobsWay.Dispose();
    }

    [Fact]
    public void A_cut_link_breaks_the_round_off_on_its_own_side_and_wins_it_on_the_other()
    {
        Meet();

        _annsWay.Pull();

        _ann.AdvanceUntil(() => _bob.Shows("You win!") && _ann.Shows(SlowLinkTests.Lost), seconds: 10);
        Assert.True(_ann.CanTap("Network"));
    }

    [Fact]
    public async Task A_relay_that_stops_mid_round_gives_neither_player_a_win()
    {
        Meet();

        // The relay is disposed again in DisposeAsync after the test, so it has to accept a second
        // call.
        await _relay.DisposeAsync();

        _ann.AdvanceUntil(() => _ann.Shows(SlowLinkTests.Lost) && _bob.Shows(SlowLinkTests.Lost), seconds: 10);
        _ann.Advance(1);
        Assert.False(_ann.Shows("You win!") || _bob.Shows("You win!"));
    }

    private void Meet()
    {
        _ann.Search();
        _bob.Search();
        _ann.AdvanceUntil(() => _ann.IsOnBoard && _bob.IsOnBoard, seconds: 20);
        (_ann.IsCrosses ? _ann : _bob).Move(1, 1);
        // Both boards must show the move first, so that the failure that follows strikes in the
        // middle of a round.
        _ann.AdvanceUntil(() => (_ann.Marks, _bob.Marks) == ("X11", "X11"), seconds: 10);
    }
}
