namespace Pastimo.Relay;

/// <summary>
/// How the relay's own process meets its socket events. By default a thread that waits on the sockets hands every event to the
/// thread pool, so each move wakes two threads. What the relay does with a message is short and never blocks, so a few event
/// threads of its own do it where the event arrives; <see cref="HandshakeReader"/> keeps the longer work of handshakes off them.
/// </summary>
internal static class SocketEvents
{
    private const string InlineVariable = "DOTNET_SYSTEM_NET_SOCKETS_INLINE_COMPLETIONS";
    private const string ThreadsVariable = "DOTNET_SYSTEM_NET_SOCKETS_THREAD_COUNT";

    /// <summary>
    /// Fewer threads find more events waiting each time they wake. Two of them carry a full relay on a third of a core, and a
    /// larger machine, which may carry more, gets more.
    /// </summary>
    public static int Threads => Math.Clamp(Environment.ProcessorCount / 4, 2, 8);

    /// <summary>Takes effect only before the process opens its first socket. What the environment already says is kept.</summary>
    public static void HandleWhereTheyArrive()
    {
        if (Environment.GetEnvironmentVariable(InlineVariable) is null)
        {
            Environment.SetEnvironmentVariable(InlineVariable, "1");
            Environment.SetEnvironmentVariable(ThreadsVariable, Environment.GetEnvironmentVariable(ThreadsVariable) ?? $"{Threads}");
        }
    }
}
