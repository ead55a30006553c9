using System.Net;
using System.Net.Sockets;

namespace Pastimo.Testing;

/// <summary>Addresses on this machine for servers that tests start.</summary>
public static class LoopbackAddress
{
    /// <summary>An http address at which nothing answers yet.</summary>
    public static Uri Free()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return new Uri($"http://{listener.LocalEndpoint}");
    }
}
