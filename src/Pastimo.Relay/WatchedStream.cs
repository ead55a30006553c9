using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pastimo.Relay;

/// <summary>
/// A WebSocket's byte stream, as <see cref="KeepAlive"/> tends it: it notes when the client was last heard and last spoken to, and
/// lets a ping in between the frames that the WebSocket writes, each of which it writes whole.
/// </summary>
internal sealed class WatchedStream(Stream socket, Action cutOff, KeepAlive keepAlive) : Stream
{
    private const byte OpcodeBits = 0x0F;
    private const byte CloseOpcode = 0x8;

    // A final frame with the ping opcode and no payload. A server's frames are not masked.
    private static readonly byte[] PingFrame = [0x89, 0x00];

    private readonly SemaphoreSlim _writing = new(1, 1);
    private long _heardAt = Stopwatch.GetTimestamp();
    private long _pingedAt = long.MinValue;
    private long _spokeAt = Stopwatch.GetTimestamp();
    private volatile bool _isClosing;

    // Set when a ping is to go out with the next frame that is written, or on its own.
    private int _isPingWanted;

    public override bool CanRead => socket.CanRead;

    public override bool CanWrite => socket.CanWrite;

    public override bool CanSeek => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>Called when nothing has been written for a ping interval, so that the client hears from the relay too.</summary>
    public Action? WhenQuiet { get; set; }

    private bool IsAwaitingAnswer => _pingedAt >= Volatile.Read(ref _heardAt);

    /// <summary>Whether anything is to be done now, in <see cref="Stopwatch"/> ticks. Only the sweep asks, one question at a time.</summary>
    public bool IsDue(long now, long pingInterval, long answerTime) =>
        !_isClosing && (IsCutOff(now, answerTime) || IsQuiet(now, pingInterval) || IsSilent(now, pingInterval));

    /// <summary>
    /// Cuts off a client that let a ping go unanswered, and pings one that has been quiet. The two pings usually fall due together,
    /// and one that is nearly due goes along with the other, so that both leave in one packet.
    /// </summary>
    public void Tend(long now, long pingInterval, long answerTime, long slack)
    {
        if (_isClosing)
        {
            return;
        }

        if (IsCutOff(now, answerTime))
        {
            cutOff();
            return;
        }

        var isQuiet = IsQuiet(now, pingInterval);
        var isSilent = IsSilent(now, pingInterval);
        var pingsSocket = isQuiet || (isSilent && IsQuiet(now, pingInterval - slack));
        var pingsHub = isSilent || (isQuiet && IsSilent(now, pingInterval - slack));
        if (pingsSocket)
        {
            _pingedAt = now;
            Volatile.Write(ref _isPingWanted, 1);
        }

        if (pingsHub)
        {
            Volatile.Write(ref _spokeAt, now);
            WhenQuiet!();
        }
        else if (pingsSocket)
        {
            _ = Ping();
        }
    }

    /// <summary>Stops tending the client: its connection is over.</summary>
    public void Retire() => _isClosing = true;

    // Every read waits for the client, so its state is pooled rather than made anew each time.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
        Heard(await socket.ReadAsync(buffer, cancellationToken));

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override int Read(byte[] buffer, int offset, int count) => Heard(socket.Read(buffer, offset, count));

    // The close frame is the last that a WebSocket writes, and no ping may follow it.
    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        if (buffer.Length > 0 && (buffer.Span[0] & OpcodeBits) == CloseOpcode)
        {
            _isClosing = true;
        }

        Volatile.Write(ref _spokeAt, Stopwatch.GetTimestamp());
        await _writing.WaitAsync(cancellationToken);
        try
        {
            await socket.WriteAsync(WithPing(buffer), cancellationToken);
        }
        finally
        {
            _writing.Release();
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Write(byte[] buffer, int offset, int count) => WriteAsync(buffer, offset, count).GetAwaiter().GetResult();

    public override async Task FlushAsync(CancellationToken cancellationToken)
    {
        await _writing.WaitAsync(cancellationToken);
        try
        {
            await socket.FlushAsync(cancellationToken);
        }
        finally
        {
            _writing.Release();
        }
    }

    public override void Flush() => FlushAsync().GetAwaiter().GetResult();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            keepAlive.Forget(this);
            socket.Dispose();
        }

        base.Dispose(disposing);
    }

    private bool IsCutOff(long now, long answerTime) => IsAwaitingAnswer && now - _pingedAt >= answerTime;

    private bool IsQuiet(long now, long pingInterval) => !IsAwaitingAnswer && now - Volatile.Read(ref _heardAt) >= pingInterval;

    private bool IsSilent(long now, long pingInterval) => WhenQuiet is not null && now - Volatile.Read(ref _spokeAt) >= pingInterval;

    private ReadOnlyMemory<byte> WithPing(ReadOnlyMemory<byte> frame)
    {
        if (Volatile.Read(ref _isPingWanted) == 0 || Interlocked.Exchange(ref _isPingWanted, 0) == 0)
        {
            return frame;
        }

        var both = new byte[PingFrame.Length + frame.Length];
        PingFrame.CopyTo(both, 0);
        frame.CopyTo(both.AsMemory(PingFrame.Length));
        return both;
    }

    private int Heard(int count)
    {
        if (count > 0)
        {
            Volatile.Write(ref _heardAt, Stopwatch.GetTimestamp());
        }

        return count;
    }

    // A ping that cannot be written finds a broken socket: there is nobody left to wait for.
    private async Task Ping()
    {
        try
        {
            await _writing.WaitAsync();
            try
            {
                if (!_isClosing && Interlocked.Exchange(ref _isPingWanted, 0) == 1)
                {
                    await socket.WriteAsync(PingFrame);
                    await socket.FlushAsync();
                }
            }
            finally
            {
                _writing.Release();
            }
        }
        catch (Exception)
        {
            cutOff();
        }
    }
}
