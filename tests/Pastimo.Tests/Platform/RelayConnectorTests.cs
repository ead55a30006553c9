/*
 * Runs RelayConnector against real relays on the local machine and checks the order of notices,
 * cancelled searches and failures. Links made with the same Search are matched with each other.
 * Next waits for one notice or for the link to fail, and the tests also use it to be sure that a
 * link is seated before going on.
 */
using Pastimo.Platform.Network.Links;
using Pastimo.Protocol;
using Pastimo.Relay;

namespace Pastimo.Tests.Platform;

public sealed class RelayConnectorTests
{
    private static readonly JoinRequest Search =
        new("app", "eu", null, new Dictionary<string, PropertyValue> { ["Size"] = 3, ["Game"] = "x" });

    [Fact]
    public async Task What_was_sent_before_leaving_arrives_in_order_before_the_leave()
    {
        // Port 0 lets the system choose a free port, so the connectors must use the relay's own
        // address.
        await using var relay = await EmbeddedRelay.Start(new Uri("http://127.0.0.1:0"));
        using var receiver = new RelayConnector(relay.Address).Connect(Search);
        // Waiting for the receiver's seat first makes it player 1 and the sender player 2, as the
        // checks below expect.
        await Next(receiver);
        var sender = new RelayConnector(relay.Address).Connect(Search);
        await Next(sender);

        sender.Publish([1]);
        sender.Send(5, [2]);
        // Leaves straight after sending, while the data may still be waiting to go out.
        sender.Dispose();

        Assert.Equal(NoticeKind.PlayerJoined, (await Next(receiver))?.Kind);
        Assert.True(await Next(receiver) is { Kind: NoticeKind.Record, Player: 2, Data: [1] });
        Assert.True(await Next(receiver) is { Kind: NoticeKind.Message, Player: 2, Target: 5, Data: [2] });
        Assert.Equal(NoticeKind.PlayerLeft, (await Next(receiver))?.Kind);
    }

    [Fact]
    public async Task A_new_search_never_meets_the_one_just_cancelled()
    {
        await using var relay = await EmbeddedRelay.Start(new Uri("http://127.0.0.1:0"));
        var connector = new RelayConnector(relay.Address);
        // Whether the cancelled search is gone in time depends on timing, so it is tried ten
        // times. Player 1 means that the new link found nobody there.
        for (var search = 0; search < 10; search++)
        {
            connector.Connect(Search).Dispose();
            using var link = connector.Connect(Search);
            Assert.Equal(1, (await Next(link))?.Player);
        }
    }

    [Fact]
    public async Task An_unanswered_address_fails_the_link_unless_a_relay_is_started_there_and_its_end_fails_it_too()
    {
        var address = LoopbackAddress.Free();
        using var unanswered = new RelayConnector(address).Connect(Search);
        Assert.Null(await Next(unanswered));

        // Set by the callback when the connector starts a relay itself; a seat on the link shows
        // that this has happened.
        EmbeddedRelay? relay = null;
        using var link = new RelayConnector(address, async () => relay = await EmbeddedRelay.Start(address)).Connect(Search);
        Assert.Equal(NoticeKind.Seated, (await Next(link))?.Kind);

        await relay!.DisposeAsync();
        Assert.Null(await Next(link));
    }

    /// <summary>Null once the link has failed.</summary>
    private static async Task<Notice?> Next(IRelayLink link)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        Notice? notice;
        // Asks for a notice before looking at the failure, so one that came in before the link
        // broke is still returned. A wait of over 20 seconds ends with an exception.
        while (!link.TryReceive(out notice) && link.Failure is null)
        {
            await Task.Delay(2, timeout.Token);
        }

        return notice;
    }
}
