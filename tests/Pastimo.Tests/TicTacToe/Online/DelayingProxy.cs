/*
 * Forwards bytes between a game and a relay, with a random delay on each chunk. Accept opens a
 * connection to the target for each client and starts two pumps, one per direction. Each Pump
 * reads and stamps chunks with a due time, while its Deliver waits for that time and writes them,
 * so waiting never holds up reading. When a pump ends, the socket it wrote to is closed, which in
 * turn ends the opposite pump.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Pastimo.Tests.TicTacToe.Online;

/// <summary>
/// A loopback proxy in front of a relay that holds whatever passes for 0.1 to 0.5 s in each direction, never out of order, and can
/// cut its connections as a pulled cable would.
/// </summary>
internal sealed class DelayingProxy : IDisposable
{
    private const double Delay = 0.3;
    private const double Jitter = 0.2;

    /// <summary>
    /// Port 0 lets the system pick a free port; Address gives the real one once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Uri _target;
    private readonly CancellationTokenSource _end = new();
    private readonly ConcurrentBag<TcpClient> _sockets = [];
    /// <summary>
    /// The fixed seed repeats the sequence of draws. Pumps share the generator and Random is not
    /// thread-safe, hence the lock in DrawDelay.
    /// </summary>
    private readonly Random _jitters = new(0);

    public DelayingProxy(Uri target)
    {
        _target = target;
        _listener.Start();
        // Reading the exception marks it as observed; cancelling the accept is how the loop
        // normally ends.
        _ = Accept().ContinueWith(task => task.Exception, TaskScheduler.Default);
    }

    public Uri Address => new($"http://{_listener.LocalEndpoint}");

    public void Cut()
    {
        foreach (var socket in _sockets)
        {
            socket.Close();
        }
    }

    public void Dispose()
    {
        _end.Cancel();
        _listener.Stop();
        Cut();
        _end.Dispose();
    }

    private async Task Accept()
    {
        while (!_end.IsCancellationRequested)
        {
            var client = await _listener.AcceptTcpClientAsync(_end.Token);
            var server = new TcpClient();
            _sockets.Add(client);
            _sockets.Add(server);
            await server.ConnectAsync(_target.Host, _target.Port, _end.Token);
            _ = Pump(client.GetStream(), server.GetStream()).ContinueWith(task => Close(server, task), TaskScheduler.Default);
            _ = Pump(server.GetStream(), client.GetStream()).ContinueWith(task => Close(client, task), TaskScheduler.Default);
        }
    }

    // A closed end is how a pump stops, so its failure is expected.
    private static void Close(TcpClient socket, Task pump)
    {
        _ = pump.Exception;
        socket.Close();
    }

    private async Task Pump(NetworkStream from, NetworkStream to)
    {
        var held = Channel.CreateUnbounded<(long Due, byte[] Bytes)>();
        var writing = Deliver(held.Reader, to);
        var (buffer, lastDue) = (new byte[16 * 1024], 0L);
        try
        {
            for (int read; (read = await from.ReadAsync(buffer, _end.Token)) > 0;)
            {
                // Never due before its predecessor: a chunk read at 0 s with a 0.5 s delay is due
                // at 0.5, so one read at 0.1 s with a 0.1 s delay moves from 0.2 to 0.5.
                lastDue = Math.Max(lastDue, Stopwatch.GetTimestamp() + (long)(DrawDelay() * Stopwatch.Frequency));
                // The range makes a copy of the array, which is needed because the next read
                // overwrites the buffer.
                held.Writer.TryWrite((lastDue, buffer[..read]));
            }
        }
        finally
        {
            // Completing the channel lets Deliver write what is still held and then finish, so the
            // socket is closed only after that.
            held.Writer.TryComplete();
            await writing;
        }
    }

    private async Task Deliver(ChannelReader<(long Due, byte[] Bytes)> held, NetworkStream to)
    {
        await foreach (var (due, bytes) in held.ReadAllAsync(_end.Token))
        {
            // The time from now until the chunk is due; zero or negative means it is late already
            // and goes at once.
            if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due) is { Ticks: > 0 } wait)
            {
                await Task.Delay(wait, _end.Token);
            }

            await to.WriteAsync(bytes, _end.Token);
        }
    }

    private double DrawDelay()
    {
        lock (_jitters)
        {
            // The draw is from 0 up to 1, so the factor runs from -1 to 1 and the result from 0.1
            // to 0.5 s.
            return Delay + (Jitter * ((2 * _jitters.NextDouble()) - 1));
        }
    }
}
