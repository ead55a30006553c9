/*
 * Starts a real relay on a loopback port and talks to it over sockets, mainly with the raw
 * `WireClient`, to pin down the wire format, the limits and who is dropped when they are passed.
 * Each test gets a relay with default options from `InitializeAsync`; a test that needs others
 * calls `Restart` before it connects anyone. `Client` connects and sends a first call, and `Pair`
 * seats two players in one session. Notices are read in the order they arrive, so what a helper
 * has already consumed decides what `Next` returns. `DisposeAsync` closes the listed clients
 * before the relay.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.Logging;
using Pastimo.Protocol;
using Pastimo.Relay;
using static Pastimo.Tests.Relay.WireClient;

namespace Pastimo.Tests.Relay;

public sealed class RelayHubTests : IAsyncLifetime
{
    /// <summary>
    /// Ways for a seated player to break the rules, by name. The payloads of 501 bytes are one
    /// longer than the 500 that other tests send with success. The flood is 60 calls in a single
    /// write, parted by the separator that SignalR puts after each JSON message. For the client
    /// that does not read, the partner does the work: its moves pile up until the relay gives up on
    /// the reader, which is why that entry alone allows 30 seconds.
    /// </summary>
    private static readonly Dictionary<string, Offence> Offences = new()
    {
        ["a long message"] = Sends(Call("Send", 0, new byte[501])),
        ["a long record"] = Sends(Call("Publish", new byte[501])),
        ["no payload"] = Sends(Call("Send", 0, null)),
        ["a second join"] = Sends(JoinCall("another")),
        ["a sender of its own choice"] = Sends(Call("Send", 0, new byte[1], 2)),
        ["an unknown method"] = Sends(Call("Broadcast")),
        ["an unknown message type"] = Sends("""{"type":99}"""),
        ["no JSON"] = Sends("{{{"),
        ["a huge frame"] = Sends(Call("Publish", new byte[9000])),
        ["a flood"] = Sends(string.Join('\u001e', Enumerable.Repeat(Call("Send", 0, new byte[1]), 60))),
        ["not reading, though it pings"] = new((_, partner, over) => MoveAsOftenAsAllowed(partner, over), Reads: false, Seconds: 30),
    };

    private readonly List<WireClient> _clients = [];
    private EmbeddedRelay _relay = null!;

    /// <summary>
    /// The theory receives names, which a test runner can show and pass on, and looks the delegates
    /// up by them.
    /// </summary>
    public static TheoryData<string> OffenceNames => [.. Offences.Keys];

    /// <summary>
    /// First calls that must not lead to a seat: another method, a missing or incomplete request,
    /// an empty name, texts of 65 characters, a property that is not a whole number, and nine
    /// properties at once.
    /// </summary>
    public static TheoryData<string> BadFirstCalls =>
    [
        Call("Send", 0, new byte[1]),
        Call("Join", [null]),
        Call("Join", new { appId = "app", region = "eu" }),
        JoinCall(""),
        JoinCall(new string('9', 65)),
        JoinCall(null, appId: new string('a', 65)),
        JoinCall(null, new { Key = new string('a', 65) }),
        JoinCall(null, new { Key = 1.5 }),
        JoinCall(null, Enumerable.Range(0, 9).ToDictionary(number => $"k{number}")),
    ];

    public Task InitializeAsync() => Start(new RelayOptions());

    public async Task DisposeAsync()
    {
        _clients.ForEach(client => client.Dispose());
        await _relay.DisposeAsync();
    }

    [Fact]
    public async Task A_session_runs_on_the_wire_exactly_as_documented()
    {
        var first = await Client(JoinCall("012345678"));
        Assert.Equal("""{"kind":"Seated","player":1,"session":"012345678","target":0}""", await first.Next());
        // The record is published before the partner exists, so the partner can get it only from
        // what the session keeps.
        await first.Write(Call("Publish", new byte[] { 1, 2 }));

        var second = await Client(JoinCall("012345678"));
        Assert.Equal("""{"kind":"Seated","player":2,"session":"012345678","target":0}""", await second.Next());
        // The newcomer hears of the player already there before it gets that player's record.
        // Binary data travels as base64, so the bytes 1 and 2 arrive as AQI=.
        Assert.Equal("""{"kind":"PlayerJoined","player":1,"target":0}""", await second.Next());
        Assert.Equal("""{"kind":"Record","player":1,"target":0,"data":"AQI="}""", await second.Next());
        Assert.Equal("""{"kind":"PlayerJoined","player":2,"target":0}""", await first.Next());
        Assert.Equal("""{"sessions":1}""", await Health());

        await second.Write(Call("Send", 256, new byte[500]));
        // This call carries an invocation id, so the hub owes it a completion, the message of type
        // 3 read at the end. The calls sent without an id get none.
        await second.Write("""{"type":1,"invocationId":"7","target":"Leave","arguments":[]}""");
        Assert.StartsWith("""{"kind":"Message","player":2,"target":256,"data":"AAAA""", await first.Next());
        Assert.Equal("""{"kind":"PlayerLeft","player":2,"target":0}""", await first.Next());
        // One departure ends the session, although the first client is still connected.
        Assert.Equal("""{"sessions":0}""", await Health());
        Assert.Equal("""{"type":3,"invocationId":"7","result":null}""", await second.NextAnswer());
    }

    [Theory]
    [MemberData(nameof(OffenceNames))]
    public async Task An_offender_is_dropped_in_time_and_no_other_session_notices(string name)
    {
        var offence = Offences[name];
        // The victim shares the offender's session, and the second pair shows whether anyone else
        // is affected.
        var (victim, offender) = await Pair("one", secondReads: offence.Reads);
        var (sender, receiver) = await Pair("two");

        using var over = new CancellationTokenSource();
        var clock = Stopwatch.StartNew();
        // The offence is not awaited yet, since the one about not reading goes on until `over` is
        // cancelled.
        var committing = offence.Commit(offender, victim, over.Token);
        // Waiting 5 seconds longer than allowed lets a late drop fail at the range check, which
        // shows the time it took.
        var patience = TimeSpan.FromSeconds(offence.Seconds + 5);
        // A client that does not read cannot see its connection close, so there the partner's
        // notice has to do.
        await Task.WhenAll(victim.Until("PlayerLeft", patience), offence.Reads ? offender.UntilClosed() : Task.CompletedTask);
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, offence.Seconds);
        await over.CancelAsync();
        // Awaiting it now brings out any check that failed inside the offence.
        await committing;

        await sender.Write(Call("Send", 7, new byte[] { 9 }));
        Assert.Equal("""{"kind":"Message","player":1,"target":7,"data":"CQ=="}""", await receiver.Next());
    }

    [Fact]
    public async Task A_message_as_long_as_the_hub_takes_is_read_whole()
    {
        var (sender, receiver) = await Pair("room");
        // The call is padded with spaces before its closing brace to 8191 bytes, which makes 8192
        // with the separator.
        var move = Call("Send", 7, new byte[] { 9 });

        // Spaces are JSON too, and one byte is left for the separator.
        await sender.Write(move.Insert(move.Length - 1, new string(' ', (8 * 1024) - 1 - move.Length)));
        Assert.Equal("""{"kind":"Message","player":1,"target":7,"data":"CQ=="}""", await receiver.Next());
    }

    [Fact]
    public async Task A_client_earns_calls_back_each_second_and_is_dropped_only_beyond_them()
    {
        // The join and two moves use up the burst of 3. After 1.1 seconds at 2 calls a second, two
        // more moves fit, so the first four arrive. Ten further calls in one write exceed what is
        // left.
        await Restart(new RelayOptions { CallBurst = 3, CallsPerSecond = 2 });
        var (sender, receiver) = await Pair("room");
        string Move(int target) => Call("Send", target, new byte[] { 1 });

        // The join took the first call of the burst.
        await sender.Write(Move(1));
        await sender.Write(Move(2));
        await Task.Delay(TimeSpan.FromSeconds(1.1));
        await sender.Write(Move(3));
        await sender.Write(Move(4));
        for (var target = 1; target <= 4; target++)
        {
            Assert.Contains($"\"target\":{target},", await receiver.Next());
        }

        await sender.Write(string.Join('\u001e', Enumerable.Range(5, 10).Select(Move)));
        await sender.UntilClosed();
        await receiver.Until("PlayerLeft");
    }

    [Fact]
    public async Task A_peer_that_does_not_read_is_cut_off_and_holds_up_neither_its_partner_nor_other_sessions()
    {
        // The call limits are raised out of reach, so that the flood itself does not get the
        // sender dropped.
        await Restart(new RelayOptions { CallBurst = 1_000_000, CallsPerSecond = 1_000_000 });
        var sender = await Client(JoinCall("deaf"));
        await sender.Until("Seated");
        using var deaf = await Connect(_relay.Address, reads: false, pings: false);
        await deaf.Write(JoinCall("deaf"));
        await sender.Until("PlayerJoined");
        var (other, otherPeer) = await Pair("other");

        // Far more than the deaf client's socket, the hub's buffers and its outbox hold together.
        using var heard = new CancellationTokenSource();
        var flooding = Stopwatch.StartNew();
        var batch = string.Join('\u001e', Enumerable.Repeat(Call("Send", 0, new byte[500]), 10));
        // The flood runs beside the test, which meanwhile checks that the other session is served.
        // Its 5000 batches of ten payloads of 500 bytes, 25 million bytes in all, are a ceiling;
        // it stops as soon as the partner is reported gone.
        var flood = Task.Run(async () =>
        {
            for (var sent = 0; sent < 5000 && !heard.IsCancellationRequested; sent++)
            {
                await sender.Write(batch);
            }
        });
        await other.Write(Call("Send", 7, new byte[] { 9 }));
        Assert.Contains("\"target\":7", await otherPeer.Next());

        await sender.Until("PlayerLeft");
        heard.Cancel();
        // The flood is awaited so that a failed write, such as one on a dropped sender, fails the
        // test.
        await flood;

        // Sooner than the deaf client would be dropped for its silence.
        Assert.InRange(flooding.Elapsed.TotalSeconds, 0, 5);
    }

    [Theory]
    [MemberData(nameof(BadFirstCalls))]
    public async Task A_first_call_that_is_no_sound_join_ends_the_connection(string call)
    {
        // A null from `Next` means that the connection ended without any notice.
        Assert.Null(await (await Client(call)).Next());
        Assert.Equal("""{"sessions":0}""", await Health());
    }

    [Fact]
    public async Task A_full_relay_opens_no_session_but_lets_one_fill_up()
    {
        await Restart(new RelayOptions { MaxSessions = 1 });
        // The only session is now open with one player. A second name would need another session
        // and is refused, while the same name fills the free seat.
        await (await Client(JoinCall("one"))).Until("Seated");

        Assert.Contains("RelayFull", await (await Client(JoinCall("two"))).Next());
        Assert.Contains("Seated", await (await Client(JoinCall("one"))).Next());
    }

    [Fact]
    public async Task One_address_at_its_limits_cannot_keep_another_from_a_seat()
    {
        // Two clients take both seats of the address. The next two are refused a seat, with and
        // without a name, but stay connected and bring it to its 4 connections. A fifth is
        // therefore turned away over HTTP.
        await Restart(new RelayOptions { ConnectionsPerAddress = 4, SeatsPerAddress = 2 });
        const string Greedy = "127.0.0.2", Neighbour = "127.0.0.3";
        await (await Client(JoinCall(null, new { Table = 1 }), from: Greedy)).Until("Seated");
        await (await Client(JoinCall(null, new { Table = 2 }), from: Greedy)).Until("Seated");
        Assert.Contains("RelayFull", await (await Client(JoinCall(null, new { Table = 3 }), from: Greedy)).Next());
        Assert.Contains("RelayFull", await (await Client(JoinCall("012345678"), from: Greedy)).Next());

        // Another spelling of the path reaches the same endpoint and must not get round the count.
        foreach (var path in new[] { "/play", "/PLAY/" })
        {
            Assert.Equal(HttpStatusCode.TooManyRequests, await Answer(_relay.Address, Greedy, path));
        }

        Assert.Contains("Seated", await (await Client(JoinCall(null, new { Table = 1 }), from: Neighbour)).Next());
        Assert.Contains("Seated", await (await Client(JoinCall("876543210"), from: Neighbour)).Next());
    }

    [Fact]
    public async Task Connections_that_wait_for_a_seat_have_a_room_of_their_own_that_a_seat_frees()
    {
        // Both places are taken by clients that have connected but not joined. The third address
        // is refused with 503, so this limit is shared by all addresses. When `player` gets its
        // seat, its place becomes free for the next one.
        await Restart(new RelayOptions { WaitingConnections = 2 });
        var player = await Connect(_relay.Address, from: "127.0.0.2");
        _clients.Add(player);
        _clients.Add(await Connect(_relay.Address, from: "127.0.0.3"));

        Assert.Equal(HttpStatusCode.ServiceUnavailable, await Answer(_relay.Address, "127.0.0.4"));
        await player.Write(JoinCall("room"));
        await player.Until("Seated");
        Assert.Contains("Seated", await (await Client(JoinCall("room"), from: "127.0.0.4")).Next());
    }

    [Fact]
    public async Task A_connection_without_a_seat_is_closed_at_its_deadline_and_a_waiting_player_stays()
    {
        await Restart(new RelayOptions { SeatSeconds = 1, RequestSeconds = 1 });
        var waiting = await Client(JoinCall("room"));
        await waiting.Until("Seated");
        // This socket connects but sends no request at all, whereas `lurker` completes the
        // connection and then does not join.
        using var mute = new TcpClient();
        await mute.ConnectAsync(_relay.Address.Host, _relay.Address.Port);
        var lurker = await Connect(_relay.Address);
        var deadline = Stopwatch.StartNew();

        await lurker.UntilClosed();
        // A read of 0 bytes means that the relay closed the socket.
        Assert.Equal(0, await mute.GetStream().ReadAsync(new byte[1]).AsTask().WaitAsync(TimeSpan.FromSeconds(5)));
        // The lower bound shows that the two were closed at a deadline and not refused at once.
        Assert.InRange(deadline.Elapsed.TotalSeconds, 0.5, 5);

        // The waiting player has by now sat alone for longer than the deadline and can still be
        // joined. Once its partner leaves, its own connection is closed too.
        var peer = await Client(JoinCall("room"));
        await waiting.Until("PlayerJoined");
        await peer.Write(Call("Leave"));
        await waiting.Until("PlayerLeft");
        await waiting.UntilClosed();
    }

    /// <summary>
    /// Without a proxy the forwarded address is ignored, so guesser and neighbour share the
    /// allowance of their real address. Behind one, two IPv4 addresses count separately, but the
    /// two IPv6 addresses, which differ only in their last digits, count as one.
    /// </summary>
    [Theory]
    [InlineData(false, "203.0.113.1", "203.0.113.2", "TooManyAttempts")]
    [InlineData(true, "203.0.113.1", "203.0.113.2", "Seated")]
    [InlineData(true, "2001:db8::1", "2001:db8::2", "TooManyAttempts")]
    public async Task Guessing_codes_is_slowed_per_address(bool isBehindProxy, string guesser, string neighbour, string neighbourGets)
    {
        // One named join comes back in 600 seconds, too slowly to matter during the test.
        await Restart(new RelayOptions { NamedJoinBurst = 3, NamedJoinSeconds = 600, BehindProxy = isBehindProxy });
        for (var guess = 0; guess < 3; guess++)
        {
            await (await Client(JoinCall($"{guess}"), guesser)).Until("Seated");
        }

        // The code 0 belongs to a session with a free seat, yet the fourth named join is refused.
        // A join without a name does not draw on this allowance.
        Assert.Contains("TooManyAttempts", await (await Client(JoinCall("0"), guesser)).Next());
        Assert.Contains("Seated", await (await Client(JoinCall(null), guesser)).Next());
        Assert.Contains(neighbourGets, await (await Client(JoinCall("0"), neighbour)).Next());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_silent_peer_is_noticed_within_ten_seconds_while_an_idle_one_stays_and_hears_the_hub(bool isMidFrame)
    {
        var (idle, idlePeer) = await Pair("idle");
        var waiting = await Client(JoinCall("room"));
        await waiting.Until("Seated");
        // The two cases are a client that falls silent between messages and one that stops inside
        // a frame, where the relay is still waiting for the rest.
        using var silent = await Silent(JoinCall("room"), isMidFrame);
        var silence = Stopwatch.StartNew();

        await waiting.Until("PlayerLeft");

        // The upper bound is the ten seconds plus one for slow machines, and the lower one rules
        // out a drop at the join.
        Assert.InRange(silence.Elapsed.TotalSeconds, 1, 11);
        // The idle pair sent no calls in all that time. Its pings kept it seated, and the hub's
        // own pings must have reached it.
        Assert.True(idle.Pings > 0 && idlePeer.Pings > 0, "An idle client heard nothing from the hub.");
        await idle.Write(Call("Send", 0, new byte[1]));
        Assert.Contains("Message", await idlePeer.Next());
    }

    /// <summary>
    /// A refused protocol must still get an answer with the reason, so that a client can tell it
    /// from a lost connection.
    /// </summary>
    [Theory]
    [InlineData("json", "{}")]
    [InlineData("messagepack", """{"error":"The protocol 'messagepack' is not supported."}""")]
    public async Task A_handshake_is_answered_even_when_it_asks_for_a_protocol_that_the_hub_does_not_speak(string protocol, string answer) =>
        Assert.Equal(answer, await Handshake(_relay.Address, protocol));

    [Fact]
    public async Task A_negotiation_counts_against_its_address_until_the_hub_forgets_it()
    {
        await Restart(new RelayOptions { ConnectionsPerAddress = 2 });
        // A lifetime of zero keeps connections from being reused, so each attempt arrives on a new
        // one.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });
        var negotiate = new Uri(_relay.Address, "/play/negotiate?negotiateVersion=1");
        var answers = new List<HttpStatusCode>();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            answers.Add((await http.PostAsync(negotiate, null)).StatusCode);
        }

        // None of the negotiated connections is ever opened, yet two of them use up the limit of
        // 2. Another address can still connect.
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.TooManyRequests], answers);
        Assert.Equal(HttpStatusCode.SwitchingProtocols, await Answer(_relay.Address, "127.0.0.2"));
    }

    /// <summary>
    /// Uses the standard SignalR client in place of the raw one. It negotiates over HTTP before it
    /// opens the WebSocket, and `InvokeAsync` returns only when the hub has completed the call.
    /// </summary>
    [Fact]
    public async Task A_client_that_negotiates_first_and_waits_on_its_calls_is_served_too()
    {
        var seated = new TaskCompletionSource<Notice>();
        await using var client = new HubConnectionBuilder()
            .WithUrl(new Uri(_relay.Address, "/play"), HttpTransportType.WebSockets)
            .Build();
        // The handler must be in place before the join, because the notice is not repeated for a
        // late one.
        client.On<Notice>("Notify", notice => seated.TrySetResult(notice));
        await client.StartAsync();

        await client.InvokeAsync("Join", new JoinRequest("app", "eu", "room", new Dictionary<string, PropertyValue>()));
        Assert.Equal(new Notice(NoticeKind.Seated, 1) { Session = "room" }, await seated.Task.WaitAsync(TimeSpan.FromSeconds(5)));
        await client.InvokeAsync("Leave");
        Assert.Equal("""{"sessions":0}""", await Health());
    }

    [Fact]
    public async Task Even_a_debug_log_holds_no_code_and_no_record()
    {
        using var log = new RecordedLog();
        await Restart(new RelayOptions(), log);
        var (first, second) = await Pair("987654321");
        await first.Write(Call("Publish", "Annabelle"u8.ToArray()));
        // A second join gets the client dropped, so the log also covers the handling of an offence
        // that carries the code.
        await first.Write(JoinCall("987654321"));
        await second.Until("PlayerLeft");

        // This proves that the calls were logged at all; an empty log would pass the next check.
        Assert.Contains(log.Lines, line => line.Contains("Publish", StringComparison.Ordinal));
        Assert.All(log.Lines, line => Assert.DoesNotMatch("987654321|Annabelle|QW5uYWJlbGxl", line));
    }

    [Fact]
    public Task An_embedded_relay_refuses_to_listen_beyond_loopback() =>
        Assert.ThrowsAsync<ArgumentException>(() => EmbeddedRelay.Start(new Uri("http://0.0.0.0:0")));

    /// <summary>
    /// Port 0 lets the system pick a free one, so the tests have to read the real address from
    /// `_relay.Address`.
    /// </summary>
    private async Task Start(RelayOptions options, ILoggerProvider? log = null) =>
        _relay = await EmbeddedRelay.Start(new Uri("http://127.0.0.1:0"), options, log);

    /// <summary>
    /// Clients connected before this belong to the old relay, and its address is no longer valid.
    /// </summary>
    private async Task Restart(RelayOptions options, ILoggerProvider? log = null)
    {
        await _relay.DisposeAsync();
        await Start(options, log);
    }

    /// <summary>
    /// Returns once the call is written, not answered. A caller that needs the seat has to wait for
    /// the notice.
    /// </summary>
    private async Task<WireClient> Client(string firstCall, string? forwardedFor = null, string? from = null)
    {
        var client = await Connect(_relay.Address, forwardedFor: forwardedFor, from: from);
        _clients.Add(client);
        await client.Write(firstCall);
        return client;
    }

    /// <summary>A client that joins and then sends nothing more, or only the first two bytes of a frame of 2^62.</summary>
    private async Task<IDisposable> Silent(string join, bool isMidFrame)
    {
        if (!isMidFrame)
        {
            var client = await Connect(_relay.Address, reads: false, pings: false);
            await client.Write(join);
            return client;
        }

        // This branch needs a bare socket, because the point is to send a frame that is never
        // finished.
        var raw = await RawJoin(_relay.Address, join);
        await raw.GetStream().WriteAsync((byte[])[.. FrameHeader(1L << 62), (byte)'{', (byte)'"']);
        return raw;
    }

    /// <summary>
    /// Moves of the longest payload, as many as the relay allows: the rest of the burst at once, then its rate each second. Each
    /// waits for the relay's answer, as the game's moves do, and none may wait long.
    /// </summary>
    private static async Task MoveAsOftenAsAllowed(WireClient mover, CancellationToken over)
    {
        // These are the default limits, so the pace is right only for a relay that was started
        // with default options.
        var allowed = new RelayOptions();
        using var seconds = new PeriodicTimer(TimeSpan.FromSeconds(1));

        // The join took the first call of the burst.
        var (move, batch) = (0, allowed.CallBurst - 1);
        // `over` is looked at after each tick, and the wait itself is not cancelled, so the loop
        // ends normally instead of with an exception. `move` counts on through the batches, which
        // gives each call an id of its own.
        do
        {
            for (var end = move + batch; move < end; move++)
            {
                var asked = Stopwatch.StartNew();
                await mover.Write(Invocation($"{move}", "Send", 0, new byte[RelayLimits.MaxPayloadBytes]));
                Assert.NotNull(await mover.NextAnswer());
                Assert.InRange(asked.Elapsed.TotalSeconds, 0, 1);
            }

            batch = allowed.CallsPerSecond;
        }
        while (await seconds.WaitForNextTickAsync(CancellationToken.None) && !over.IsCancellationRequested);
    }

    private static Offence Sends(string message) => new((offender, _, _) => offender.Write(message));

    /// <summary>
    /// The first client is seated before the second connects, which makes it player 1. Both have
    /// read up to `PlayerJoined`, so the next notice belongs to the test. If the second does not
    /// read, the first one's notice is the proof that it is seated.
    /// </summary>
    private async Task<(WireClient First, WireClient Second)> Pair(string name, bool secondReads = true)
    {
        var first = await Client(JoinCall(name));
        await first.Until("Seated");
        var second = await Connect(_relay.Address, reads: secondReads);
        _clients.Add(second);
        await second.Write(JoinCall(name));
        await Task.WhenAll(first.Until("PlayerJoined"), secondReads ? second.Until("PlayerJoined") : Task.CompletedTask);
        return (first, second);
    }

    private async Task<string> Health()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        return await http.GetStringAsync(new Uri(_relay.Address, "/healthz"));
    }

    /// <summary>
    /// What a hostile client does once it is seated beside its partner, who may be made to act too, and how many seconds the relay
    /// may take to be rid of it. Unless the offence is about time, that is sooner than the hub drops a client that sends it
    /// nothing that it can read.
    /// </summary>
    private sealed record Offence(Func<WireClient, WireClient, CancellationToken, Task> Commit, bool Reads = true, double Seconds = 5);

    /// <summary>
    /// Provider and logger in one, so the lines of all categories end up in the same queue. The
    /// relay logs from several threads, hence the concurrent collection, and since every level is
    /// enabled, debug output is kept too.
    /// </summary>
    private sealed class RecordedLog : ILoggerProvider, ILogger
    {
        public ConcurrentQueue<string> Lines { get; } = new();

        public ILogger CreateLogger(string categoryName) => this;

        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => true;

        /// <summary>
        /// The exception's text is stored with the message, because it could give away a code or
        /// record as well.
        /// </summary>
        public void Log<TState>(
            Microsoft.Extensions.Logging.LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) => Lines.Enqueue($"{formatter(state, exception)} {exception}");

        public void Dispose()
        {
        }
    }
}
