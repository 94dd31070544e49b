using System.Net;
using System.Net.Sockets;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// A second socket on a loopback port that another socket lets it share. What it sends carries that port as its source, as a
/// forger's datagram would, and it hears nothing itself: it is connected to a port that never speaks, so the owner still gets all
/// that comes to the port.
/// </summary>
internal sealed class SharedPort : IDisposable
{
    private const int DISCARD_PORT = 9;

    private readonly Socket m_socket = new(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);

    public SharedPort(int port)
    {
        m_socket.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        m_socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        m_socket.Connect(new IPEndPoint(IPAddress.Loopback, DISCARD_PORT));
    }

    public void Send(int toPort, ReadOnlySpan<byte> datagram) => m_socket.SendTo(datagram, new IPEndPoint(IPAddress.Loopback, toPort));

    public void Dispose() => m_socket.Dispose();
}
