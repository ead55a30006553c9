/*
 * Tests the online screens from one device, Ann's, on a relay held in memory. The other side is
 * either absent or a bare Seat that only takes up room. Failures are produced by switches on the
 * device's network, by filling the relay or by disposing of the link. LastLink shows whether a
 * session was asked for and under which name.
 */
using Pastimo.Platform.AppPlatform;
using Pastimo.Protocol;
using Pastimo.TicTacToe.GameModes;
using Pastimo.TicTacToe.Popups;

namespace Pastimo.Tests.TicTacToe.Online;

public sealed class OneDeviceTests : IDisposable
{
    /// <summary>
    /// Room for one session only, so a single stranger is enough to make the relay refuse Ann.
    /// </summary>
    private readonly SessionDirectory _relay = new(maxSessions: 1);
    private readonly OnlineDevice _ann;

    public OneDeviceTests() => _ann = new OnlineDevice(_relay, "Ann", avatar: 2, seed: 1);

    public void Dispose() => _ann.Dispose();

    [Fact]
    public void The_code_field_takes_nine_digits_typed_or_pasted_and_is_locked_while_joining()
    {
        _ann.OpenRoomScreen();
        _ann.Tap("Code");
        // The x is dropped, which leaves eight digits. One is missing, so JoinRoom must not open a
        // link.
        _ann.Type("0123x4567");
        _ann.Tap("JoinRoom");
        Assert.Null(_ann.Network.LastLink);

        // Ten digits among blanks: the paste replaces the eight typed before and keeps the first
        // nine, 098765432.
        _ann.Host.Clipboard = " 098 765 432 1\n";
        _ann.Tap("Code");
        _ann.Hit(Key.Paste);
        _ann.Tap("JoinRoom");
        // The join is under way now, so neither the typed digit nor CreateRoom may change the code
        // that was sent.
        _ann.Tap(_ann.Nodes("Code").Single());
        _ann.Type("5");
        _ann.Tap("CreateRoom");

        Assert.Equal("098765432", _ann.Network.LastLink!.Request.Name);
        Assert.True(_ann.Shows("098765432") && _ann.Shows("Waiting for your friend…"));
    }

    [Theory]
    [InlineData("Copy")]
    [InlineData("Share")]
    public void The_bare_code_can_be_passed_on(string button)
    {
        var code = _ann.CreateRoom();

        _ann.Tap(button);
        _ann.Step();

        Assert.Equal(code, _ann.Host.Clipboard);
    }

    [Theory]
    [InlineData("refuses", "The room is full")]
    [InlineData("is unreachable", "The server does not answer")]
    [InlineData("breaks off", "The connection was lost")]
    public void A_room_that_fails_leads_back_to_the_join_panel_with_the_reason_and_can_be_tried_again(string relay, string reason)
    {
        var stranger = new Seat(_ => { });
        if (relay == "refuses")
        {
            FillRelay(stranger);
        }

        _ann.Network.IsUnreachable = relay == "is unreachable";
        _ann.OpenRoomScreen();
        _ann.Tap("CreateRoom");
        _ann.Advance(1);
        if (relay == "breaks off")
        {
            // The room has to be open before its link is broken, or this would test a failed join
            // instead.
            _ann.Network.LastLink!.Dispose();
        }

        // The reason is matched by its beginning, as the shown text may go on after it.
        _ann.AdvanceUntil(() => _ann.CanTap("CreateRoom") && _ann.Texts.Any(text => text.StartsWith(reason)), seconds: 1);

        // Removes the cause of the failure, so that the second attempt on the same screen can
        // succeed.
        _relay.Leave(stranger);
        _ann.Network.IsUnreachable = false;
        _ann.Tap("CreateRoom");
        _ann.Advance(1);
        Assert.True(_ann.Controller.NetworkService.IsInSession && _ann.CanTap("Share"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_relay_that_refuses_or_never_answers_gives_the_bot_in_the_usual_time(bool isRefusing)
    {
        _ann.Network.IsStalled = !isRefusing;
        if (isRefusing)
        {
            FillRelay(new Seat(_ => { }));
        }

        _ann.Search();
        // Together with the next wait this sets the window: no board after 5.9 s, but the bot by
        // 10.1 s, whether the relay refuses or stays silent.
        _ann.Advance(5.9);
        Assert.False(_ann.IsOnBoard);
        _ann.AdvanceUntil(() => _ann.Mode is NetworkBotGameMode, seconds: 4.2);
    }

    [Fact]
    public void With_bots_only_no_session_is_started_and_a_closed_search_starts_no_game()
    {
        // Written while the app runs; the 2 s that follow give it time to take the setting up
        // before the search.
        File.WriteAllText(Path.Combine(_ann.Host.DataFolder, RemoteConfigFile.FileName), """{ "is_bot_only": true }""");
        _ann.Advance(2);

        _ann.Search();
        _ann.WaitForPopup<OnlineSearchPopup>();
        _ann.Tap("Close");
        // Longer than the 10.1 s in which a search yields the bot, so a closed search that was
        // still running would show.
        _ann.Advance(11);
        Assert.False(_ann.IsOnBoard);

        _ann.Search();
        _ann.AdvanceUntil(() => _ann.Mode is NetworkBotGameMode, seconds: 10.1);
        Assert.Null(_ann.Network.LastLink);
    }

    /// <summary>
    /// The stranger's request differs from Ann's, so she cannot be matched with it; it just uses up
    /// the only session.
    /// </summary>
    private void FillRelay(Seat stranger) =>
        _relay.Join(stranger, new JoinRequest("other", "eu", "taken", new Dictionary<string, PropertyValue>()));
}
