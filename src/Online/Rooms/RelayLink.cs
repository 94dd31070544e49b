using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.Shared.Rooms;

/// <summary>
/// One sealed connection to the relay. The library's threads keep it alive through a long frame; what arrives waits for <see cref="Poll"/>.
/// </summary>
internal sealed class RelayLink : IDisposable
{
    public const string UNVERIFIED = "The server could not be verified.";

    private static readonly TimeSpan s_greetingInterval = TimeSpan.FromMilliseconds(250);

    private readonly LiteNetManager m_socket;
    private readonly LinkOpening m_opening;
    private readonly long m_started = Stopwatch.GetTimestamp();
    private LiteNetPeer? m_relay;
    private int m_greetings;
    private bool m_isDisposed;

    /// <param name="relayKey">What the relay must answer under, as its SubjectPublicKeyInfo.</param>
    /// <param name="credential">What shows the relay who the player is; it reaches the relay sealed.</param>
    public RelayLink(
        IPEndPoint relay, byte[] relayKey, RoomJoin join, string credential, PacketHandler receive, Action<DisconnectCause, string> end)
    {
        m_opening = new LinkOpening(relay, relayKey);
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += request => request.RejectForce();
        // Nothing is sealed to whoever answered under another key, the login least of all; and since anyone may send from the relay's
        // address, such an answer ends nothing either, while the relay's own may yet come.
        listener.NetworkReceiveUnconnectedEvent += (from, answer, _) =>
        {
            if (m_opening.TakeAnswer(from, answer.GetRemainingBytesSpan()) == LinkOpening.Answer.Taken)
                m_relay = m_socket!.Connect(relay, m_opening.SealJoin(join, credential));
        };
        listener.PeerDisconnectedEvent += (_, info) =>
        {
            if (!m_isDisposed)
                Report(info, end);
        };
        listener.NetworkReceiveEvent += (_, packet, _) =>
        {
            try
            {
                receive(new PacketReader(packet.GetRemainingBytesSpan()));
            }
            catch (Exception exception) when (exception is InvalidDataException or InvalidProtocolBufferException)
            {
                end(DisconnectCause.DisconnectByClientLogic, "The server sent something that the game cannot read.");
            }
        };

        m_socket = RoomWire.NewSocket(listener, m_opening.Seal);
        m_socket.IPv6Enabled = relay.AddressFamily == AddressFamily.InterNetworkV6;
        var ownAddress = IPAddress.IsLoopback(relay.Address) ? IPAddress.Loopback : IPAddress.Any;
        if (!m_socket.Start(ownAddress, IPAddress.IPv6Any, port: 0))
            throw new SocketException((int)SocketError.NetworkDown);
        Poll();
    }

    public delegate void PacketHandler(PacketReader packet);

    public TimeSpan RoundTrip => TimeSpan.FromMilliseconds(m_relay?.RoundTripTime ?? 0);

    /// <summary>Something answered from the relay's address under another key, and the relay has not answered under its own.</summary>
    public bool IsUnverified => m_relay == null && m_opening.HeardAnotherKey;

    public void Poll()
    {
        m_socket.PollEvents();
        if (m_relay == null && Stopwatch.GetElapsedTime(m_started) >= m_greetings * s_greetingInterval)
        {
            m_greetings++;
            m_opening.Greet(m_socket);
        }
    }

    public void Send(ToRelay message)
    {
        m_relay!.Send(message);
        SendNow();
    }

    public void SendUnreliable(ReadOnlySpan<byte> packet)
    {
        m_relay!.Send(packet, DeliveryMethod.Unreliable);
        SendNow();
    }

    // Stopping waits for the library's threads, which a frame must not, and nor may the thread pool: a client that drops many links
    // at once, as one refused many joins does, would hold every pool thread and leave its other joins waiting. Whoever disposes of
    // the link has ended it, so the end is not reported, which would end it a second time.
    public void Dispose()
    {
        if (m_isDisposed)
            return;

        m_isDisposed = true;
        m_relay?.Disconnect();
        Task.Factory.StartNew(
            () =>
            {
                m_socket.Stop();
                m_opening.Dispose();
            },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    // The library sends what waits only when it updates its connection.
    private void SendNow() => m_socket.TriggerUpdate();

    private static void Report(DisconnectInfo info, Action<DisconnectCause, string> end)
    {
        if (info.Reason is DisconnectReason.ConnectionRejected or DisconnectReason.RemoteConnectionClose)
            end(DisconnectCause.DisconnectByServerLogic, ReadFarewell(info) ?? "The server closed the connection.");
        else if (info.Reason is DisconnectReason.Timeout or DisconnectReason.PeerNotFound)
            end(DisconnectCause.Timeout, "The connection to the server was lost.");
        else
            end(DisconnectCause.Unreachable, "The server cannot be reached.");
    }

    private static string? ReadFarewell(DisconnectInfo info)
    {
        try
        {
            return info.AdditionalData is { AvailableBytes: > 0 } data
                ? Farewell.Parser.ParseFrom(data.GetRemainingBytesSpan()).Reason
                : null;
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }
}
