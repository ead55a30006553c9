using System.Buffers;
using System.Net;
using System.Net.WebSockets;
using System.Text.Json;

namespace Pastimo.Relay;

/// <summary>
/// One client: its seat, its allowance of calls, and an outbox, so that nobody waits for a client that reads slowly. A client that
/// holds no seat, before its join or after its session, is closed once its time without one is up.
/// </summary>
internal sealed class Connection : IDisposable
{
    private const int OutboxSize = 128;

    [ThreadStatic]
    private static List<Connection>? t_batch;

    [ThreadStatic]
    private static List<Connection>? t_spareBatch;

    private readonly WebSocket _socket;
    private readonly Action _abort;
    private readonly Admission? _admission;
    private readonly TimeSpan _seatTime;
    private readonly Timer _seatDeadline;

    // Locked on itself: any thread may queue, and one sender at a time takes.
    private readonly Queue<Outgoing> _outbox = new();
    private readonly ArrayBufferWriter<byte> _frame = new();
    private readonly Utf8JsonWriter _json = new(Stream.Null);
    private int _isSending;
    private int _isDropped;
    private int _isSeated;
    private bool _isClosed;
    private CallAllowance _calls;

    public Connection(WebSocket socket, Action abort, IPAddress network, Admission? admission, RelayOptions options)
    {
        (_socket, _abort, _admission, _seatTime) = (socket, abort, admission, TimeSpan.FromSeconds(options.SeatSeconds));
        _calls = new CallAllowance(options.CallBurst, options.CallsPerSecond);
        Network = network;
        Seat = new Seat(Deliver, network);
        _seatDeadline = new Timer(_ => Drop(), null, _seatTime, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The client's address, as it is rationed.</summary>
    public IPAddress Network { get; }

    public Seat Seat { get; }

    /// <summary>
    /// Holds back the sending of what is queued on this thread until the batch is disposed: the directory queues notices under its
    /// lock, and the sending, which can reach the socket at once, waits until that is released. Outside a batch, a notice is sent
    /// from the thread pool.
    /// </summary>
    public static Batch Hold()
    {
        if (t_batch is not null)
        {
            return default;
        }

        t_batch = t_spareBatch ?? [];
        t_spareBatch = null;
        return new Batch(t_batch);
    }

    /// <summary>Takes one call from the client's allowance. Only the connection's reading calls.</summary>
    public bool TryCall() => _calls.TryTake();

    public void Deliver(Notice notice)
    {
        if (!Enqueue(new Outgoing(notice, null)))
        {
            return;
        }

        if (notice.Kind == NoticeKind.Seated)
        {
            _isSeated = 1;
            _seatDeadline.Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
            _admission?.TakeSeat();
        }
        else if (notice.Kind == NoticeKind.PlayerLeft)
        {
            LostSeat();
        }
    }

    public bool IsDropped => Volatile.Read(ref _isDropped) == 1;

    /// <summary>Answers the client's handshake; from then on, the hub's messages may follow.</summary>
    public void Greet() => Send(HubWire.Welcome);

    /// <summary>Queues a message of the hub's own, already framed, behind the notices.</summary>
    public void Send(byte[] frame) => Enqueue(new Outgoing(null, frame));

    /// <summary>Starts the time in which a client whose session is over must go. A connection is seated once at most.</summary>
    public void LostSeat()
    {
        if (Interlocked.Exchange(ref _isSeated, 0) == 1)
        {
            _seatDeadline.Change(_seatTime, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Closes the connection. Answers false if that had been done already.</summary>
    public bool Drop()
    {
        _socket.Abort();
        _abort();
        return Interlocked.Exchange(ref _isDropped, 1) == 0;
    }

    public void Dispose()
    {
        _seatDeadline.Dispose();
        lock (_outbox)
        {
            _isClosed = true;
            _outbox.Clear();
        }
    }

    private bool Enqueue(Outgoing outgoing)
    {
        bool isQueued;
        lock (_outbox)
        {
            isQueued = !_isClosed && _outbox.Count < OutboxSize;
            if (isQueued)
            {
                _outbox.Enqueue(outgoing);
            }
        }

        if (!isQueued)
        {
            Drop();
            return false;
        }

        if (Interlocked.CompareExchange(ref _isSending, 1, 0) == 0)
        {
            if (t_batch is { } batch)
            {
                batch.Add(this);
            }
            else
            {
                ThreadPool.UnsafeQueueUserWorkItem(static connection => _ = connection.SendQueued(), this, preferLocal: true);
            }
        }

        return true;
    }

    // One sender at a time, so the client gets everything in the order in which it was queued.
    private async Task SendQueued()
    {
        try
        {
            do
            {
                while (TryTake(out var outgoing))
                {
                    await _socket.SendAsync(Frame(outgoing), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
                }

                Volatile.Write(ref _isSending, 0);
            }
            while (HasQueued() && Interlocked.CompareExchange(ref _isSending, 1, 0) == 0);
        }
        catch (Exception exception) when (exception is WebSocketException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            Drop();
        }
    }

    private bool TryTake(out Outgoing outgoing)
    {
        lock (_outbox)
        {
            return _outbox.TryDequeue(out outgoing);
        }
    }

    private bool HasQueued()
    {
        lock (_outbox)
        {
            return _outbox.Count > 0;
        }
    }

    private ReadOnlyMemory<byte> Frame(Outgoing outgoing)
    {
        if (outgoing.Frame is { } frame)
        {
            return frame;
        }

        _frame.ResetWrittenCount();
        HubWire.WriteNotice(_frame, _json, outgoing.Notice!);
        return _frame.WrittenMemory;
    }

    /// <summary>See <see cref="Hold"/>. Only the outermost batch on a thread sends.</summary>
    public readonly ref struct Batch(List<Connection>? due)
    {
        // What the sending sets off on this thread may open batches of its own, so the list is out of their reach meanwhile.
        public void Dispose()
        {
            if (due is null)
            {
                return;
            }

            t_batch = null;
            foreach (var connection in due)
            {
                _ = connection.SendQueued();
            }

            due.Clear();
            t_spareBatch = due;
        }
    }

    private readonly record struct Outgoing(Notice? Notice, byte[]? Frame);
}
