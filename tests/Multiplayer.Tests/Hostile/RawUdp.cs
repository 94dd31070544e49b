using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Sends UDP datagrams on loopback with any source port: the header is ours to write. It takes a raw socket.</summary>
internal sealed class RawUdp : IDisposable
{
    private const int HEADER_BYTES = 8;

    private readonly Socket m_socket = new(AddressFamily.InterNetwork, SocketType.Raw, ProtocolType.Udp);

    public static bool CanOpen { get; } = TryOpen();

    public void Send(int fromPort, int toPort, ReadOnlySpan<byte> payload)
    {
        var datagram = new byte[HEADER_BYTES + payload.Length];
        BinaryPrimitives.WriteUInt16BigEndian(datagram, (ushort)fromPort);
        BinaryPrimitives.WriteUInt16BigEndian(datagram.AsSpan(2), (ushort)toPort);
        BinaryPrimitives.WriteUInt16BigEndian(datagram.AsSpan(4), (ushort)datagram.Length);

        // A checksum of zero means none, over IPv4.
        payload.CopyTo(datagram.AsSpan(HEADER_BYTES));
        m_socket.SendTo(datagram, new IPEndPoint(IPAddress.Loopback, toPort));
    }

    public void Dispose() => m_socket.Dispose();

    private static bool TryOpen()
    {
        try
        {
            new RawUdp().Dispose();
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}

/// <summary>A story that forges source addresses, skipped where this process may not open a raw socket.</summary>
internal sealed class ForgingFactAttribute : FactAttribute
{
    public ForgingFactAttribute()
    {
        if (!RawUdp.CanOpen)
            Skip = "Forging a source address takes a raw socket, which only root (or CAP_NET_RAW) may open.";
    }
}
