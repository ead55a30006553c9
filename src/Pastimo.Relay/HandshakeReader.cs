using System.IO.Pipelines;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Connections;

namespace Pastimo.Relay;

/// <summary>
/// A connection's incoming data, handed to the thread pool until the connection carries a WebSocket. A request, the WebSocket's
/// accept and a TLS handshake cost far more than a move, and where socket events are handled on the threads that meet them, a
/// flood of handshakes would otherwise hold up every game on those threads. Once the WebSocket is open, its data is handled where it
/// arrives, and only its end is handed over.
/// </summary>
internal sealed class HandshakeReader(PipeReader data) : PipeReader
{
    private volatile bool _isOpen;

    /// <summary>Puts the reader on every connection, below TLS, so that its handshake is handed over too.</summary>
    public static ConnectionDelegate Wrap(ConnectionDelegate next) => connection =>
    {
        var reader = new HandshakeReader(connection.Transport.Input);
        connection.Transport = new Transport(reader, connection.Transport.Output);
        connection.Features.Set(reader);
        return next(connection);
    };

    /// <summary>From now on, data is handled where it arrives.</summary>
    public void Open() => _isOpen = true;

    public override ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
    {
        var read = data.ReadAsync(cancellationToken);
        return read.IsCompleted ? read : _isOpen ? HandOverTheEnd(read) : HandOver(read);
    }

    public override bool TryRead(out ReadResult result) => data.TryRead(out result);

    public override void AdvanceTo(SequencePosition consumed) => data.AdvanceTo(consumed);

    public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) => data.AdvanceTo(consumed, examined);

    public override void CancelPendingRead() => data.CancelPendingRead();

    public override void Complete(Exception? exception = null) => data.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => data.CompleteAsync(exception);

    private static async ValueTask<ReadResult> HandOver(ValueTask<ReadResult> read)
    {
        var result = await read;
        await Task.Yield();
        return result;
    }

    // The end of an open connection unwinds every layer above with an exception, which costs far more than a move, so a flood of
    // connections that open and break off goes to the pool too.
    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder<>))]
    private static async ValueTask<ReadResult> HandOverTheEnd(ValueTask<ReadResult> read)
    {
        ReadResult result;
        try
        {
            result = await read;
        }
        catch (Exception)
        {
            await Task.Yield();
            throw;
        }

        if (result.IsCompleted || result.IsCanceled)
        {
            await Task.Yield();
        }

        return result;
    }

    private sealed class Transport(PipeReader input, PipeWriter output) : IDuplexPipe
    {
        public PipeReader Input => input;

        public PipeWriter Output => output;
    }
}
