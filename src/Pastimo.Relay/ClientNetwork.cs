using System.Net;
using System.Net.Sockets;

namespace Pastimo.Relay;

/// <summary>What counts as one client's address when the relay rations what an address may take.</summary>
internal static class ClientNetwork
{
    private const int Ipv6NetworkBytes = 8;

    // One IPv6 subscriber commands a whole /64, so that counts as one address.
    public static IPAddress Of(IPAddress? address)
    {
        if (address is null)
        {
            return IPAddress.None;
        }

        if (address.AddressFamily == AddressFamily.InterNetwork || address.IsIPv4MappedToIPv6)
        {
            return address.MapToIPv4();
        }

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(Ipv6NetworkBytes).Clear();
        return new IPAddress(bytes);
    }
}
