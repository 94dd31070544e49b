using System.Net;
using System.Net.Sockets;

namespace Vorlan.LocalServer;

/// <summary>
/// Where a request comes from, as allowances count it: its sender, and the network of neighbours that one party may well hold
/// whole, a /24 of IPv4. An IPv6 line is given a block of 2^64 addresses, so for IPv6 both are that /64.
/// The windows of the user who runs the server, which have proven so on their connection, are a sender and a network of their own
/// wherever they connect from: on this machine every other user shares their loopback network, and holds any address of it.
/// </summary>
internal readonly record struct Origin(IPAddress Address, IPAddress Network, bool IsOwnWindows = false)
{
    /// <summary>What an account made by the own windows keeps as its address and its network.</summary>
    public const string OWN_WINDOWS = "own windows";

    private const int IPV4_NETWORK_BYTES = 3;
    private const int IPV6_LINE_BYTES = 8;

    public static Origin OwnWindows { get; } = new(IPAddress.Loopback, IPAddress.Loopback, IsOwnWindows: true);

    /// <summary>The key under which the sender's spending is kept.</summary>
    public string AddressSource => $"address {StoredAddress}";

    public string NetworkSource => $"network {StoredNetwork}";

    /// <summary>What the keys of the network's senders begin with, and no other's do; none when the sender is its network.</summary>
    public string? MembersPrefix => IsOwnWindows || Address.AddressFamily != AddressFamily.InterNetwork
        ? null
        : $"address {string.Join('.', Network.GetAddressBytes()[..IPV4_NETWORK_BYTES])}.";

    public string StoredAddress => IsOwnWindows ? OWN_WINDOWS : Address.ToString();

    public string StoredNetwork => IsOwnWindows ? OWN_WINDOWS : Network.ToString();

    /// <summary>An origin as <see cref="StoredAddress"/> and <see cref="StoredNetwork"/> gave it.</summary>
    public static Origin Stored(string address, string network) =>
        address == OWN_WINDOWS ? OwnWindows : new(IPAddress.Parse(address), IPAddress.Parse(network));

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
