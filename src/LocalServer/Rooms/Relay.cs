using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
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

    private readonly LiteNetManager m_socket;
    private readonly RoomDirectory m_rooms;
    private readonly Action<Exception> m_onFault;
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly Queue<RelayPeer> m_gone = [];
    private readonly SessionCheck m_sessions;
    private readonly ConcurrentQueue<(LiteConnectionRequest Request, RoomJoin Join, Task<string> Owner)> m_checked = [];
    private int m_pendingChecks;
    private readonly ManualResetEventSlim m_stopping = new(initialState: false, spinCount: 0);
    private readonly Thread m_thread;

    /// <exception cref="SocketException">The port is taken.</exception>
    /// <param name="sessions">Who a join's session belongs to. The relay disposes of it.</param>
    public Relay(IPAddress address, int port, string appId, RelaySettings settings, SessionCheck sessions, Action<Exception> onFault)
    {
        m_sessions = sessions;
        var listener = new EventBasedLiteNetListener();
        listener.ConnectionRequestEvent += Admit;
        listener.NetworkReceiveEvent += Receive;
        listener.PeerDisconnectedEvent += NoteDeparture;
        m_rooms = new RoomDirectory(appId, settings);
        m_onFault = onFault;
        m_socket = RoomWire.NewSocket(listener);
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
    }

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
        m_sessions.OwnerOf(join.SessionToken)
            .ContinueWith(owner => m_checked.Enqueue((request, join, owner)), TaskContinuationOptions.ExecuteSynchronously);
    }

    // The player is whoever the backend says owns the session, and everything after this may take the join's user id as true.
    // The request may come from a connection that has only just replaced another, whose seat must not count against it.
    private void SeatChecked(TimeSpan now)
    {
        while (m_checked.TryDequeue(out var next))
        {
            m_pendingChecks--;
            var (request, join, owner) = next;
            try
            {
                join.UserId = owner.GetAwaiter().GetResult();
                SettleDepartures(now);
                var room = m_rooms.Place(join, request.RemoteEndPoint, now);
                var link = request.Accept();
                link.Tag = room.Admit(link, join);
            }
            catch (Exception exception)
            {
                request.Reject(Explain(exception).ToByteArray());
            }
        }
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
