using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vorlan.Testing;

/// <summary>Stands between one UDP client and a port on loopback, and delays, reorders and loses datagrams in both directions.</summary>
public sealed class BadLine : IDisposable
{
    private const int IP_AND_UDP_HEADER_BYTES = 28;

    private readonly UdpClient m_socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly PriorityQueue<(byte[] Datagram, IPEndPoint To), TimeSpan> m_underway = new();
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly Random m_random;
    private readonly IPEndPoint m_server;
    private readonly Thread m_thread;
    private IPEndPoint? m_client;
    private long m_bytes;
    private volatile bool m_isClosed;

    public BadLine(int serverPort, int seed = 0)
    {
        m_server = new IPEndPoint(IPAddress.Loopback, serverPort);
        m_random = new Random(seed);
        m_thread = new Thread(Run) { IsBackground = true };
        m_thread.Start();
    }

    /// <summary>What the client connects to in the server's place.</summary>
    public int Port => ((IPEndPoint)m_socket.Client.LocalEndPoint!).Port;

    public TimeSpan RoundTrip { get; set; }

    /// <summary>Each datagram takes up to this much more or less than half the round trip.</summary>
    public TimeSpan Jitter { get; set; }

    /// <summary>From 0 to 1, each way.</summary>
    public double Loss { get; set; }

    /// <summary>Sent by either end, lost or not, with IP and UDP headers.</summary>
    public long Bytes => Interlocked.Read(ref m_bytes);

    public void Dispose()
    {
        m_isClosed = true;
        m_thread.Join();
        m_socket.Dispose();
    }

    private void Run()
    {
        while (!m_isClosed)
        {
            if (m_socket.Client.Poll(TimeSpan.FromMilliseconds(1), SelectMode.SelectRead))
                TakeIn();
            while (m_underway.TryPeek(out var next, out var due) && due <= m_clock.Elapsed)
                m_socket.Send(m_underway.Dequeue().Datagram, next.To);
        }
    }

    private void TakeIn()
    {
        IPEndPoint? from = null;
        var datagram = m_socket.Receive(ref from);
        if (!from.Equals(m_server))
            m_client = from;

        Interlocked.Add(ref m_bytes, datagram.Length + IP_AND_UDP_HEADER_BYTES);
        var delay = RoundTrip / 2 + Jitter * (2 * m_random.NextDouble() - 1);
        if (m_random.NextDouble() >= Loss)
            m_underway.Enqueue((datagram, from.Equals(m_server) ? m_client! : m_server), m_clock.Elapsed + delay);
    }
}
