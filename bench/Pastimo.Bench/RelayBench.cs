/*
 * Starts the relay as a separate process, fills it with two-player sessions and measures how long
 * moves take to arrive and what they cost. Each move carries the time it was sent, and the
 * receiving handler, in this same process, turns that into a delay stored under the move's number.
 * Measure joins all players first, then lets the sessions play, waits for late moves, leaves
 * everyone idle and finally disconnects them to see whether the sessions go away. Moves with no
 * stored delay are reported as lost.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Pastimo.Protocol;
using Pastimo.Relay;

namespace Pastimo.Bench;

/// <summary>
/// The real relay in a process of its own, full to its session cap, while the players of every session take turns to move. The
/// players come from many loopback addresses, as households would, so that no address meets its limits.
/// </summary>
internal sealed class RelayBench(Uri address)
{
    private const int MovesPerSession = 15;
    private const int MoveBytes = 60;
    private const int SessionsPerAddress = 4;
    /// <summary>
    /// How much the players may allocate while they play before the runtime collects after all;
    /// relay.clients_collections shows whether it did.
    /// </summary>
    private const long ClientGarbageBytes = 500_000_000;
    private static readonly int Sessions = new RelayOptions().MaxSessions;
    private static readonly TimeSpan MoveInterval = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    // As often as the game pings: the relay drops a client that sends nothing for 9 s.
    private static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan IdleTime = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Delay by move number. Concurrent, because the handlers of many connections write to it at
    /// once.
    /// </summary>
    private readonly ConcurrentDictionary<int, double> _milliseconds = new();
    /// <summary>
    /// The extra one covers a count that four does not divide: 10 sessions need households 0 to 2,
    /// and 10 / 4 + 1 is 3.
    /// </summary>
    private readonly HttpMessageInvoker[] _households = [.. Enumerable.Range(0, Sessions / SessionsPerAddress + 1).Select(Household)];

    public static void Run()
    {
        var address = LoopbackAddress.Free();
        string[] arguments = ["--urls", address.AbsoluteUri, "--Logging:LogLevel:Default", "Warning"];
        using var relay = Process.Start(Path.Combine(AppContext.BaseDirectory, "Pastimo.Relay"), arguments);
        try
        {
            new RelayBench(address).Measure(relay).GetAwaiter().GetResult();
        }
        finally
        {
            // Disposing a Process does not end it, so without this the relay would outlive a
            // failed run.
            relay.Kill();
        }
    }

    /// <summary>
    /// Gives up quietly when the patience runs out, so callers must look at the state themselves;
    /// here they print it.
    /// </summary>
    private static async Task WaitFor(Func<Task<bool>> condition)
    {
        for (var waited = Stopwatch.StartNew(); !await condition() && waited.Elapsed < Patience;)
        {
            await Task.Delay(50);
        }
    }

    // The sessions are spread evenly over the second, as unrelated games would be.
    private static async Task Play(HubConnection[] players, int session)
    {
        // With 200 sessions, number 50 would start a quarter of a second after number 0.
        await Task.Delay(MoveInterval * session / Sessions);
        using var turns = new PeriodicTimer(MoveInterval);
        for (var turn = 0; turn < MovesPerSession && await turns.WaitForNextTickAsync(); turn++)
        {
            var move = new byte[MoveBytes];
            // The first 8 of the bytes hold the time of sending; the rest only fill the move to
            // its size.
            BitConverter.TryWriteBytes(move, Stopwatch.GetTimestamp());
            // As the game does: a move waits for the relay's answer, which is what makes a result that it brings final.
            await players[turn % players.Length].InvokeAsync(RelayApi.Send, (session * MovesPerSession) + turn, move);
        }
    }

    /// <summary>Connections that leave from 127.0.0.2 and up, one address for each household.</summary>
    private static HttpMessageInvoker Household(int household)
    {
        var local = new IPAddress(BitConverter.GetBytes(IPAddress.HostToNetworkOrder(0x7F000002 + household)));
        return new HttpMessageInvoker(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancellation) =>
            {
                // Without NoDelay, small moves could be held back to be sent together, which would
                // show as relay time.
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                try
                {
                    // Binding before connecting sets the address that the relay sees; port 0 lets
                    // the system choose a free one.
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancellation);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    // The stream owns the socket only once it is made, so a failure before that
                    // must close it here.
                    socket.Dispose();
                    throw;
                }
            },
        });
    }

    private static double ResidentMegabytes(Process process)
    {
        // Process keeps old values until it is refreshed; the same goes for the processor time
        // below.
        process.Refresh();
        return process.WorkingSet64 / 1e6;
    }

    private static TimeSpan ProcessorTime(Process process)
    {
        process.Refresh();
        return process.TotalProcessorTime;
    }

    private async Task Measure(Process relay)
    {
        // The relay has only just been started, so the first joins wait until it answers.
        await WaitFor(async () => await CountSessions() is not null);
        var sessions = new HubConnection[Sessions][];
        // Sessions join in parallel, but the two players of one session join one after the other.
        await Parallel.ForAsync(0, Sessions, async (session, _) => sessions[session] = [await Join(session), await Join(session)]);
        Figures.Print("relay.sessions", await CountSessions() ?? double.NaN);

        // One collection in this process would stop all the players at once, and count against the relay.
        GC.TryStartNoGCRegion(ClientGarbageBytes);
        using var clients = Process.GetCurrentProcess();
        // Taken after everyone has joined, so that connecting is not part of the cost of a move.
        var (relayBefore, clientsBefore, wall) = (ProcessorTime(relay), ProcessorTime(clients), Stopwatch.StartNew());
        var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
        await Task.WhenAll(sessions.Select(Play));
        // The players are done when their sends are answered, but the notices to the other side
        // may still be on their way.
        await WaitFor(() => Task.FromResult(_milliseconds.Count == Sessions * MovesPerSession));
        var (relayCpu, clientsCpu) = (ProcessorTime(relay) - relayBefore, ProcessorTime(clients) - clientsBefore);
        var moves = Math.Max(1, _milliseconds.Count);

        Figures.Print("relay.lost", (Sessions * MovesPerSession) - _milliseconds.Count);
        Figures.Print("relay.move_ms.p50", _milliseconds.Values.Percentile(50));
        Figures.Print("relay.move_ms.p99", _milliseconds.Values.Percentile(99));
        Figures.Print("relay.cpu_ms_per_move", relayCpu.TotalMilliseconds / moves);
        // Processor time over elapsed time: 2 would be two cores kept busy.
        Figures.Print("relay.cpu_cores", relayCpu / wall.Elapsed);
        Figures.Print("relay.clients_cpu_ms_per_move", clientsCpu.TotalMilliseconds / moves);
        Figures.Print("relay.clients_cpu_cores", clientsCpu / wall.Elapsed);
        Figures.Print("relay.clients_collections", GC.CollectionCount(0) - collections);
        Figures.Print("relay.clients_gc_pause_ms", (GC.GetTotalPauseDuration() - paused).TotalMilliseconds);
        Figures.Print("relay.rss_mb", ResidentMegabytes(relay));

        // Seated players who think, or have left their game open, cost the relay only what it holds for them.
        await Task.Delay(IdleTime);
        Figures.Print("relay.idle_sessions", await CountSessions() ?? double.NaN);
        Figures.Print("relay.idle_rss_mb", ResidentMegabytes(relay));

        await Parallel.ForEachAsync(sessions.SelectMany(players => players), (player, _) => player.DisposeAsync());
        // The relay may notice the closed connections a little later, so it gets time before the
        // last count.
        await WaitFor(async () => await CountSessions() == 0);
        Figures.Print("relay.sessions_left", await CountSessions() ?? double.NaN);
    }

    private async Task<HubConnection> Join(int session)
    {
        // Sessions 0 to 3 share household 0, 4 to 7 household 1; both players of a session have
        // the same address.
        var household = _households[session / SessionsPerAddress];
        var player = new HubConnectionBuilder()
            .WithUrl(new Uri(address, RelayApi.HubPath), HttpTransportType.WebSockets, http =>
            {
                // Negotiation would be a separate HTTP request first. Skipping it is allowed only
                // with WebSockets as the sole transport, and leaves the socket made below as the
                // one connection, sent through the household's address.
                http.SkipNegotiation = true;
                http.WebSocketFactory = async (context, cancellation) =>
                {
                    var socket = new ClientWebSocket();
                    await socket.ConnectAsync(context.Uri, household, cancellation);
                    return socket;
                };
            })
            .WithKeepAliveInterval(PingInterval)
            .Build();
        // Registered before the connection starts, so that no early notice is missed.
        player.On<Notice>(RelayApi.Notify, notice =>
        {
            // Undoes the numbering in Play: session 2, turn 3 is move 33, and 33 / 15 is 2 again.
            // Notices of other kinds, without data or for another session are passed over.
            if (notice is { Kind: NoticeKind.Message, Data: { } move } && notice.Target / MovesPerSession == session)
            {
                _milliseconds[notice.Target] = Stopwatch.GetElapsedTime(BitConverter.ToInt64(move)).TotalMilliseconds;
            }
        });
        await player.StartAsync();
        // The session number is the only part of the request that differs between sessions, and
        // its two players send the same one.
        var properties = new Dictionary<string, PropertyValue> { ["Table"] = session };
        await player.InvokeAsync(RelayApi.Join, new JoinRequest("bench", "here", Name: null, properties));
        return player;
    }

    /// <summary>Null while the relay does not answer.</summary>
    private async Task<int?> CountSessions()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        try
        {
            return JsonElement.Parse(await http.GetStringAsync(new Uri(address, RelayApi.HealthPath))).GetProperty("sessions").GetInt32();
        }
        catch (HttpRequestException)
        {
            // Only a failed request means no answer yet; any other error, such as a reply that is
            // not JSON, ends the benchmark.
            return null;
        }
    }
}
