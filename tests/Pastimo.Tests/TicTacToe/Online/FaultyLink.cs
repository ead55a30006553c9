using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>
/// A loopback proxy in front of a relay that fails the way a real link does: it can hold what passes for a while, never out of
/// order, stall, close as a far end would, or be pulled out like a cable. A fault can be set off by the next move that passes.
/// </summary>
internal sealed class FaultyLink : IDisposable
{
    // Moves and notices of moves are larger than this, and pings, answers and keep-alives are smaller.
    private const int MoveSize = 60;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Uri _target;
    private readonly double _delay;
    private readonly double _jitter;
    private readonly CancellationTokenSource _end = new();
    private readonly ConcurrentBag<Pipe> _pipes = [];
    private readonly Random _jitters = new(0);
    private readonly Action?[] _onNextMove = new Action?[2];
    private long _stalledAt = long.MaxValue;
    private bool _stallHoldsAll;

    /// <param name="delay">The seconds that whatever passes is held, in each direction, give or take <paramref name="jitter"/>.</param>
    public FaultyLink(Uri target, double delay = 0, double jitter = 0)
    {
        (_target, _delay, _jitter) = (target, delay, jitter);
        _listener.Start();
        _ = Accept().ContinueWith(task => task.Exception, TaskScheduler.Default);
    }

    public enum Way
    {
        ToRelay,
        FromRelay,
    }

    public Uri Address => new($"http://{_listener.LocalEndpoint}");

    /// <summary>Every connection through the link has been closed at both of its ends, be it by the game or by the relay.</summary>
    public bool IsGivenUpAtBothEnds => _pipes.All(pipe => pipe.IsClosedAtBothEnds);

    /// <summary>Runs the fault on the link's own thread as soon as the next move comes through, and before it goes on.</summary>
    public void OnNextMove(Way way, Action fault) => _onNextMove[(int)way] = fault;

    /// <summary>Holds everything that arrives from now on, in both directions, until <see cref="Resume"/>.</summary>
    /// <param name="holdsWhatIsUnderWay">Also holds what has arrived already and is still on its way.</param>
    public void Stall(bool holdsWhatIsUnderWay)
    {
        _stallHoldsAll = holdsWhatIsUnderWay;
        Interlocked.Exchange(ref _stalledAt, Stopwatch.GetTimestamp());
    }

    public void Resume() => Interlocked.Exchange(ref _stalledAt, long.MaxValue);

    /// <summary>As when a far end closes: what is on its way still arrives, and then both ends are closed.</summary>
    public void Close()
    {
        foreach (var pipe in _pipes)
        {
            pipe.StopTaking();
        }
    }

    /// <summary>As a pulled cable: what is on its way is lost, and both ends find their connection reset.</summary>
    public void Pull()
    {
        foreach (var pipe in _pipes)
        {
            pipe.Reset();
        }
    }

    public void Dispose()
    {
        _end.Cancel();
        _listener.Stop();
        Pull();
        _end.Dispose();
    }

    private async Task Accept()
    {
        while (!_end.IsCancellationRequested)
        {
            var game = await _listener.AcceptTcpClientAsync(_end.Token);
            _ = Connect(game).ContinueWith(task => task.Exception, TaskScheduler.Default);
        }
    }

    // A relay that is not there is a connection refused, as it would be without the link.
    private async Task Connect(TcpClient game)
    {
        var relay = new TcpClient();
        try
        {
            await relay.ConnectAsync(_target.Host, _target.Port, _end.Token);
        }
        catch (SocketException)
        {
            game.Client.LingerState = new LingerOption(true, 0);
            game.Close();
            relay.Close();
            return;
        }

        var pipe = new Pipe(this, game, relay);
        _pipes.Add(pipe);
        pipe.Start();
    }

    private bool IsHeld(long arrived) => arrived >= Interlocked.Read(ref _stalledAt) || (_stallHoldsAll && _stalledAt != long.MaxValue);

    private double DrawDelay()
    {
        lock (_jitters)
        {
            return _delay + (_jitter * ((2 * _jitters.NextDouble()) - 1));
        }
    }

    /// <summary>One connection through the link: a pump each way, each with the bytes it holds. An empty chunk stands for the end.</summary>
    private sealed class Pipe(FaultyLink link, TcpClient game, TcpClient relay)
    {
        private readonly Channel<Chunk> _toRelay = Channel.CreateUnbounded<Chunk>();
        private readonly Channel<Chunk> _fromRelay = Channel.CreateUnbounded<Chunk>();
        private int _closedEnds;
        private bool _isReset;

        public bool IsClosedAtBothEnds => Volatile.Read(ref _closedEnds) == 2 || _isReset;

        public void Start()
        {
            var pumps = new[] { Pump(game, relay, _toRelay, Way.ToRelay), Pump(relay, game, _fromRelay, Way.FromRelay) };
            _ = Task.WhenAll(pumps).ContinueWith(_ => Reset(), TaskScheduler.Default);
        }

        /// <summary>Takes nothing more; what it has taken still goes on, and then each end hears that the other has closed.</summary>
        public void StopTaking()
        {
            foreach (var held in new[] { _toRelay, _fromRelay })
            {
                held.Writer.TryWrite(new Chunk(Stopwatch.GetTimestamp(), 0, [], Task.CompletedTask));
                held.Writer.TryComplete();
            }
        }

        public void Reset()
        {
            _isReset = true;
            foreach (var socket in new[] { game, relay })
            {
                if (socket.Client is { } open)
                {
                    open.LingerState = new LingerOption(true, 0);
                }

                socket.Close();
            }
        }

        // Reading goes on after the link stops taking, so that the far end's bytes are not left unread to reset the connection.
        private async Task Pump(TcpClient from, TcpClient to, Channel<Chunk> held, Way way)
        {
            var delivering = Deliver(held.Reader, to);
            var (buffer, lastDue) = (new byte[16 * 1024], 0L);
            try
            {
                for (int read; (read = await from.GetStream().ReadAsync(buffer, link._end.Token)) > 0;)
                {
                    var arrived = Stopwatch.GetTimestamp();
                    var fault = read > MoveSize ? Interlocked.Exchange(ref link._onNextMove[(int)way], null) : null;
                    var faulted = new TaskCompletionSource();
                    lastDue = Math.Max(lastDue, arrived + (long)(link.DrawDelay() * Stopwatch.Frequency));
                    held.Writer.TryWrite(new Chunk(arrived, lastDue, buffer[..read], faulted.Task));
                    fault?.Invoke();
                    faulted.SetResult();
                }
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // A reset, or the link's end: either way this direction is over.
            }
            finally
            {
                Interlocked.Increment(ref _closedEnds);
                held.Writer.TryWrite(new Chunk(Stopwatch.GetTimestamp(), lastDue, [], Task.CompletedTask));
                held.Writer.TryComplete();
                await delivering;
            }
        }

        private async Task Deliver(ChannelReader<Chunk> held, TcpClient to)
        {
            try
            {
                await foreach (var chunk in held.ReadAllAsync(link._end.Token))
                {
                    await chunk.Faulted;
                    while (link.IsHeld(chunk.Arrived) || Stopwatch.GetTimestamp() < chunk.Due)
                    {
                        await Task.Delay(5, link._end.Token);
                    }

                    if (_isReset)
                    {
                        return;
                    }

                    if (chunk.Bytes.Length == 0)
                    {
                        to.Client?.Shutdown(SocketShutdown.Send);
                        return;
                    }

                    await to.GetStream().WriteAsync(chunk.Bytes, link._end.Token);
                }
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                Reset();
            }
        }
    }

    /// <summary>What came in one read, and when it may go on. Nothing goes on before the fault that it set off has been done.</summary>
    private readonly record struct Chunk(long Arrived, long Due, byte[] Bytes, Task Faulted);
}
