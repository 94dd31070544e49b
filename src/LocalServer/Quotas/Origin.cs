using System.Net;
using System.Net.Sockets;

namespace Vorlan.LocalServer;

/// <summary>
/// Where a request comes from, as allowances count it: its sender, and the network of neighbours that one party may well hold
/// whole, a /24 of IPv4. An IPv6 line is given a block of 2^64 addresses, so for IPv6 both are that /64.
/// </summary>
internal readonly record struct Origin(IPAddress Address, IPAddress Network)
{
    private const int IPV4_NETWORK_BYTES = 3;
    private const int IPV6_LINE_BYTES = 8;

    /// <summary>The key under which the sender's spending is kept.</summary>
    public string AddressSource => $"address {Address}";

    public string NetworkSource => $"network {Network}";

    public static Origin Of(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();

        var bytes = address.GetAddressBytes();
        if (address.AddressFamily == AddressFamily.InterNetwork)
        {
            var network = (byte[])bytes.Clone();
            Array.Clear(network, IPV4_NETWORK_BYTES, network.Length - IPV4_NETWORK_BYTES);
            return new(address, new IPAddress(network));
        }

        Array.Clear(bytes, IPV6_LINE_BYTES, bytes.Length - IPV6_LINE_BYTES);
        var line = new IPAddress(bytes);
        return new(line, line);
    }
}
