using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>The room service's socket and its one thread, which answers the packets and keeps every room's clock.</summary>
internal sealed class Relay : IDisposable
{
    private const int BUSY_PAUSE_MS = 1;
    private const int IDLE_PAUSE_MS = 20;

    /// <summary>A longer hitch is the relay's own, and must not count as the silence of its peers.</summary>
    private const float LONGEST_STEP_MS = 250;

    /// <summary>Joins whose login the backend is still checking. More wait for nothing but a refusal.</summary>
    private const int MAX_PENDING_CHECKS = 256;

    /// <summary>How long a departed connection's keys still seal what the library sends after it, such as its farewell again.</summary>
    private static readonly TimeSpan s_keysOutliveLinks = TimeSpan.FromSeconds(3);

    private readonly LiteNetManager m_socket;
    private readonly RoomDirectory m_rooms;
    private readonly Action<Exception> m_onFault;
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly Queue<RelayPeer> m_gone = [];
    private readonly SessionCheck m_sessions;
    private readonly ConcurrentQueue<(LiteConnectionRequest Request, RoomJoin Join, Task<(LinkKeys, string)> Checked)> m_checked = [];
    private readonly Queue<(IPEndPoint Peer, LinkKeys Keys, TimeSpan At)> m_closing = [];
    private readonly ECDiffieHellman m_key = LinkKeys.NewKey();
    private readonly byte[] m_publicKey;
    private readonly LinkSeal m_seal = new(isRelay: true);
    private int m_pendingChecks;
    private readonly ManualResetEventSlim m_stopping = new(initialState: false, spinCount: 0);
    private readonly Thread m_thread;

    /// <exception cref="SocketException">The port is taken.</exception>
    /// <param name="sessions">Who a join's session belongs to. The relay disposes of it.</param>
    public Relay(IPAddress address, int port, string appId, RelaySettings settings, SessionCheck sessions, Action<Exception> onFault)
    {
        m_sessions = sessions;
        m_publicKey = m_key.ExportSubjectPublicKeyInfo();
        var listener = new EventBasedLiteNetListener();
        listener.NetworkReceiveUnconnectedEvent += AnswerGreeting;
        listener.ConnectionRequestEvent += Admit;
        listener.NetworkReceiveEvent += Receive;
        listener.PeerDisconnectedEvent += NoteDeparture;
        m_rooms = new RoomDirectory(appId, settings);
        m_onFault = onFault;
        m_socket = RoomWire.NewSocket(listener, m_seal);
        m_socket.IPv6Enabled = address.AddressFamily == AddressFamily.InterNetworkV6;

        // Bounded, so that a flood cannot keep the thread from the rooms' clocks.
        m_socket.MaxPacketPerManualReceive = 2048;
        var ipv4 = !m_socket.IPv6Enabled ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        if (!m_socket.StartInManualMode(ipv4, m_socket.IPv6Enabled ? address : IPAddress.IPv6Loopback, port))
            throw new SocketException((int)SocketError.AddressAlreadyInUse);

        m_thread = new Thread(Run) { Name = "Relay", IsBackground = true };
        m_thread.Start();
    }

    public void Dispose()
    {
        m_stopping.Set();
        m_thread.Join();
        m_socket.DisconnectAll(new Farewell { Reason = "The server has shut down." }.ToByteArray());
        m_socket.Stop();
        m_sessions.Dispose();
        m_key.Dispose();
    }

    /// <summary>Datagrams that were dropped unread, because they were not sealed by their address's keys.</summary>
    public long RefusedDatagrams => m_seal.Refused;

    private void Run()
    {
        var last = m_clock.Elapsed;
        while (!m_stopping.Wait(m_socket.ConnectedPeersCount > 0 ? BUSY_PAUSE_MS : IDLE_PAUSE_MS))
        {
            var now = m_clock.Elapsed;
            try
            {
                m_socket.PollEvents();
                SeatChecked(now);
                SettleDepartures(now);
                CloseDepartedLinks(now);
                m_rooms.Update(now);
                m_socket.ManualUpdate(Math.Min((float)(now - last).TotalMilliseconds, LONGEST_STEP_MS));
            }
            catch (Exception exception)
            {
                m_onFault(exception);
            }

            last = now;
        }
    }

    private void SettleDepartures(TimeSpan now)
    {
        while (m_gone.TryDequeue(out var peer))
            peer.Room.Remove(peer, now);
    }

    // A connection request may wait for its answer, and the library takes no repeat of it meanwhile.
    private void Admit(LiteConnectionRequest request)
    {
        RoomJoin join;
        try
        {
            join = RoomJoin.Parser.ParseFrom(request.Data.GetRemainingBytesSpan());
            m_rooms.Knock(request.RemoteEndPoint, m_clock.Elapsed);
            if (m_pendingChecks >= MAX_PENDING_CHECKS)
                throw Refusal.NotNow("The server is busy. Try again in a moment.");
        }
        catch (Exception exception)
        {
            request.Reject(Explain(exception).ToByteArray());
            return;
        }

        m_pendingChecks++;
        Task.Run(() => Check(join)).ContinueWith(
            result => m_checked.Enqueue((request, join, result)), TaskContinuationOptions.ExecuteSynchronously);
    }

    // The keys come first: only the client whose key made them can have sealed the login inside.
    private async Task<(LinkKeys, string)> Check(RoomJoin join)
    {
        LinkKeys keys;
        string sessionToken;
        try
        {
            keys = LinkKeys.Agree(m_key, join.LinkKey.Span, m_publicKey, isRelay: true);
            sessionToken = keys.OpenLogin(join.SealedSessionToken.Span);
        }
        catch (CryptographicException)
        {
            throw Refusal.Unauthenticated("You are not logged in.");
        }

        return (keys, await m_sessions.OwnerOf(sessionToken));
    }

    // The player is whoever the backend says owns the session, and everything after this may take the join's user id as true.
    // The request may come from a connection that has only just replaced another, whose seat must not count against it.
    private void SeatChecked(TimeSpan now)
    {
        while (m_checked.TryDequeue(out var next))
        {
            m_pendingChecks--;
            var (request, join, result) = next;
            LinkKeys? keys = null;
            try
            {
                (keys, join.UserId) = result.GetAwaiter().GetResult();
                SettleDepartures(now);
                var room = m_rooms.Place(join, request.RemoteEndPoint, now);
                m_seal.Open(request.RemoteEndPoint, keys);
                var link = request.Accept();
                link.Tag = room.Admit(link, join);
            }
            catch (Exception exception)
            {
                request.Reject(Explain(exception).ToByteArray());
                if (keys != null)
                    m_closing.Enqueue((request.RemoteEndPoint, keys, now + s_keysOutliveLinks));
            }
        }
    }

    private void CloseDepartedLinks(TimeSpan now)
    {
        while (m_closing.TryPeek(out var due) && due.At <= now)
            m_seal.Close(m_closing.Dequeue().Peer, due.Keys);
    }

    private void AnswerGreeting(IPEndPoint from, NetPacketReader message, UnconnectedMessageType type)
    {
        if (type == UnconnectedMessageType.BasicMessage && LinkOpening.IsGreeting(message.GetRemainingBytesSpan()))
            m_socket.SendUnconnectedMessage(m_publicKey, from);
    }

    private void Receive(LiteNetPeer link, NetPacketReader packet, DeliveryMethod delivery)
    {
        if (link is not { Tag: RelayPeer peer, ConnectionState: ConnectionState.Connected })
            return;

        try
        {
            peer.Receive(new PacketReader(packet.GetRemainingBytesSpan()), m_clock.Elapsed);
        }
        catch (Exception exception)
        {
            link.Disconnect(Explain(exception).ToByteArray());
        }
    }

    // Put off, because a room may be in the middle of sending to its players. Only a line that broke keeps the seat for a key: a client
    // that says it knows no such connection, or connects anew from the same address, has none. The first happens when the relay's
    // first packets overtake the client's own record of a new connection, and the library then retries from that address.
    private void NoteDeparture(LiteNetPeer link, DisconnectInfo info)
    {
        var address = new IPEndPoint(link.Address, link.Port);
        if (m_seal.KeysOf(address) is { } keys)
            m_closing.Enqueue((address, keys, m_clock.Elapsed + s_keysOutliveLinks));

        if (link.Tag is not RelayPeer peer)
            return;

        peer.MayReturn |= info.Reason is DisconnectReason.Timeout or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable;
        peer.WasForgotten = info.Reason is DisconnectReason.PeerNotFound or DisconnectReason.Reconnect;
        m_gone.Enqueue(peer);
    }

    private Farewell Explain(Exception exception)
    {
        if (exception is not (Refusal or InvalidDataException or InvalidProtocolBufferException))
            m_onFault(exception);
        return new Farewell { Reason = (exception as Refusal ?? Wire.Malformed()).Message };
    }
}
