using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// One of the relay's sockets. Sockets that share the relay's port bind it with SO_REUSEPORT alone, which Linux grants only to
/// sockets of the same user. The library's own sharing sets SO_REUSEADDR as well, under which a socket of any user of the machine
/// may bind the port beside the relay and be handed its datagrams; so a shared socket is bound here, and takes the place of the one
/// that the library bound to a port of no consequence.
/// </summary>
internal sealed class RelaySocket(ILiteNetEventListener listener, LinkSeal seal) : LiteNetManager(listener, seal)
{
    private const int SOL_SOCKET = 1;
    private const int SO_REUSEPORT = 15;

    // As the library sets up its own sockets.
    private const int BUFFER_BYTES = 1 << 20;
    private const int TIMEOUT_MS = 500;

    /// <summary>Where clients reach the socket.</summary>
    public int Port { get; private set; }

    /// <param name="isShared">Other sockets of this process will bind the same port; on Linux only, and over IPv4.</param>
    /// <exception cref="SocketException">The port is taken.</exception>
    public void Open(IPAddress address, int port, bool isShared)
    {
        IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;
        if (!isShared)
        {
            var ipv4 = !IPv6Enabled ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
            if (!StartInManualMode(ipv4, IPv6Enabled ? address : IPAddress.IPv6Loopback, port))
                throw new SocketException((int)SocketError.AddressAlreadyInUse);
            Port = LocalPort;
            return;
        }

        var own = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
        {
            ReceiveBufferSize = BUFFER_BYTES,
            SendBufferSize = BUFFER_BYTES,
            ReceiveTimeout = TIMEOUT_MS,
            SendTimeout = TIMEOUT_MS,
            DontFragment = true,
        };
        try
        {
            own.SetRawSocketOption(SOL_SOCKET, SO_REUSEPORT, BitConverter.GetBytes(1));
            own.Bind(new IPEndPoint(address, port));
            if (!StartInManualMode(address, IPAddress.IPv6Loopback, port: 0))
                throw new SocketException((int)SocketError.AddressNotAvailable);
        }
        catch
        {
            own.Dispose();
            throw;
        }

        // The library reads the field whenever it receives or sends, and closes what it holds when it stops.
        var library = _udpSocketv4;
        _udpSocketv4 = own;
        library.Dispose();
        Port = ((IPEndPoint)own.LocalEndPoint!).Port;
    }
}
