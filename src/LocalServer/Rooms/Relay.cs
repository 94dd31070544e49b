using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// The room service: on Linux a few sockets share its port, and the system hands each of them the datagrams of some clients, so that
/// each socket's thread reads, checks and sends for its share. Each thread also keeps the clocks of a share of the rooms. A room is
/// under its own lock, and the directory of rooms under another, which only joins and a room's last moments take: so a lock taken
/// inside a room's is never the directory's.
/// </summary>
internal sealed class Relay : IDisposable
{
    /// <summary>A longer hitch is the relay's own, and must not count as the silence of its peers.</summary>
    private const float LONGEST_STEP_MS = 250;

    /// <summary>With no peer there is no clock to keep, and a newcomer's greeting waits for a tick at most.</summary>
    private static readonly TimeSpan s_idlePause = TimeSpan.FromSeconds(1.0 / RoomWire.TICK_RATE);

    /// <summary>How long a departed connection's keys still seal what the library sends after it, such as its farewell again.</summary>
    private static readonly TimeSpan s_keysOutliveLinks = TimeSpan.FromSeconds(3);

    private readonly Shard[] m_shards;
    private readonly RoomDirectory m_rooms;
    private readonly Action<Exception> m_onFault;
    private readonly string m_shutdownNotice;
    private readonly Stopwatch m_clock = Stopwatch.StartNew();
    private readonly SessionCheck m_sessions;
    private readonly ECDiffieHellman m_key;
    private readonly ByteString m_relayKey;
    private readonly LinkSeal m_seal = new(isRelay: true);
    private readonly Admission m_admission;
    private readonly ManualResetEventSlim m_stopping = new(initialState: false, spinCount: 0);

    private readonly ConcurrentQueue<RelayPeer> m_gone = [];
    private readonly ConcurrentQueue<(IDisposable Opening, TimeSpan At)> m_closing = [];

    // The directory of rooms, and what admission keeps, are touched only by a thread that holds it.
    private readonly Lock m_lock = new();

    /// <exception cref="SocketException">The port is taken.</exception>
    /// <param name="key">What games are told that the relay answers under. The relay disposes of it.</param>
    /// <param name="sockets">How many share the port, where the system shares a port's datagrams out.</param>
    /// <param name="sessions">Who a join's login belongs to. The relay disposes of it.</param>
    /// <param name="shutdownNotice">What the players of its rooms are told when it stops.</param>
    public Relay(
        IPAddress address,
        int port,
        string appId,
        RelaySettings settings,
        int sockets,
        ECDiffieHellman key,
        SessionCheck sessions,
        Action<Exception> onFault,
        string shutdownNotice)
    {
        m_key = key;
        m_shutdownNotice = shutdownNotice;
        m_sessions = sessions;
        m_relayKey = ByteString.CopyFrom(m_key.ExportSubjectPublicKeyInfo());
        m_onFault = onFault;

        // Elsewhere a shared port does not share its datagrams out; and the library keeps its IPv6 socket to itself, so a relay on
        // an IPv6 address has one socket for both kinds of address.
        var isSharing = OperatingSystem.IsLinux() && address.AddressFamily == AddressFamily.InterNetwork;
        var count = isSharing ? sockets : 1;
        m_rooms = new RoomDirectory(appId, settings, groups: count);
        m_admission = new Admission(m_rooms, m_lock, sessions, key, m_seal, CloseLater, Explain);
        m_shards = new Shard[count];
        try
        {
            for (var index = 0; index < count; index++)
                m_shards[index] = Open(index, address, index == 0 ? port : Port, isShared: count > 1);
        }
        catch
        {
            Array.ForEach(m_shards, shard => shard?.Socket.Stop());
            throw;
        }

        foreach (var shard in m_shards)
            shard.Thread.Start();
    }

    public void Dispose()
    {
        m_stopping.Set();
        foreach (var shard in m_shards)
        {
            shard.Thread.Join();
            shard.Socket.DisconnectAll(new Farewell { Reason = m_shutdownNotice }.ToByteArray());
            shard.Socket.Stop();
        }

        m_sessions.Dispose();
        m_key.Dispose();
    }

    /// <summary>The UDP port that the relay answers on.</summary>
    public int Port => m_shards[0].Socket.Port;

    private Shard Open(int index, IPAddress address, int port, bool isShared)
    {
        var listener = new EventBasedLiteNetListener();
        var socket = RoomWire.Configure(new RelaySocket(listener, m_seal));
        var shard = new Shard(socket, new Thread(() => Run(index)) { Name = $"Relay {index}", IsBackground = true });
        listener.NetworkReceiveUnconnectedEvent += (from, message, type) => AnswerGreeting(socket, from, message, type);
        listener.ConnectionRequestEvent += request => m_admission.Consider(request, shard.Checked, m_clock.Elapsed);
        listener.NetworkReceiveEvent += Receive;
        listener.PeerDisconnectedEvent += NoteDeparture;

        // Bounded, so that a flood cannot keep the thread from the rooms' clocks.
        socket.MaxPacketPerManualReceive = 2048;
        socket.Open(address, port, isShared);
        return shard;
    }

    private void Run(int index)
    {
        var (shard, lastUpdate) = (m_shards[index], m_clock.Elapsed);
        var round = RelaySession.RoundOf(lastUpdate);
        while (!m_stopping.Wait(IsBusy ? RelaySession.BusyPause : s_idlePause))
        {
            var now = m_clock.Elapsed;
            try
            {
                shard.Socket.PollEvents();
                if (!shard.Checked.IsEmpty)
                    SeatChecked(shard, now);

                // Each round the rooms confirm the ticks that have fallen due, and the library's peers then send them. A peer's update
                // costs much the same whatever it has to do, and there are hundreds of peers, so they are updated only once a round, or
                // when a room has given them something to send: a room's peers may be any socket's.
                var isRound = RelaySession.RoundOf(now) != round;
                if (isRound)
                {
                    KeepTime(index, shard, now);
                    round = RelaySession.RoundOf(now);
                }

                if (shard.TakeSends() || isRound)
                {
                    shard.Socket.ManualUpdate(Math.Min((float)(now - lastUpdate).TotalMilliseconds, LONGEST_STEP_MS));
                    lastUpdate = now;
                }
            }
            catch (Exception exception)
            {
                m_onFault(exception);
            }
        }
    }

    // Every thread's rooms have peers on any of the sockets.
    private bool IsBusy => Array.Exists(m_shards, shard => shard.Socket.ConnectedPeersCount > 0);

    // The rooms that are found abandoned are closed under the directory's lock, where nobody can be joining them.
    private void KeepTime(int index, Shard shard, TimeSpan now)
    {
        SettleDepartures(now);
        CloseDepartedLinks(now);
        lock (m_lock)
            m_rooms.CopyGroup(index, shard.Rooms);

        shard.Abandoned.Clear();
        foreach (var room in shard.Rooms)
        {
            lock (room.Lock)
            {
                room.Update(now);
                if (room.IsAbandoned(now))
                    shard.Abandoned.Add(room);
            }
        }

        if (shard.Abandoned.Count == 0 && index != 0)
            return;

        lock (m_lock)
        {
            m_rooms.Forget(index, shard.Abandoned, now);
            if (index == 0)
                m_rooms.Rest(now);
        }
    }

    private void SettleDepartures(TimeSpan now)
    {
        while (m_gone.TryDequeue(out var peer))
        {
            lock (peer.Room.Lock)
                peer.Room.Remove(peer, now);
        }
    }

    // The request may come from a connection that has only just replaced another, whose seat must not count against it.
    private void SeatChecked(Shard shard, TimeSpan now)
    {
        lock (m_lock)
        {
            while (shard.Checked.TryDequeue(out var next))
            {
                SettleDepartures(now);
                m_admission.Seat(next, shard.NoteSends, now);
            }
        }
    }

    private void CloseLater(IDisposable opening) => m_closing.Enqueue((opening, m_clock.Elapsed + s_keysOutliveLinks));

    // Any thread may take the one that is due, so what is taken is what is closed.
    private void CloseDepartedLinks(TimeSpan now)
    {
        while (m_closing.TryPeek(out var due) && due.At <= now && m_closing.TryDequeue(out var taken))
            taken.Opening.Dispose();
    }

    private void AnswerGreeting(LiteNetManager socket, IPEndPoint from, NetPacketReader message, UnconnectedMessageType type)
    {
        if (type == UnconnectedMessageType.BasicMessage && LinkOpening.IsGreeting(message.GetRemainingBytesSpan()))
        {
            var cookie = m_admission.CookieFor(new IPEndPoint(from.Address, from.Port), m_clock.Elapsed);
            var answer = new GreetingAnswer { RelayKey = m_relayKey, Cookie = ByteString.CopyFrom(cookie) };
            socket.SendUnconnectedMessage(answer.ToByteArray(), from);
        }
    }

    private void Receive(LiteNetPeer link, NetPacketReader packet, DeliveryMethod delivery)
    {
        if (link is not { Tag: RelayPeer peer, ConnectionState: ConnectionState.Connected })
            return;

        try
        {
            lock (peer.Room.Lock)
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
    // A connection's departure and its packets come on the thread of its own socket, so nothing else writes to its peer meanwhile.
    private void NoteDeparture(LiteNetPeer link, DisconnectInfo info)
    {
        var reason = info.Reason;
        var address = new IPEndPoint(link.Address, link.Port);
        if (m_seal.OpeningOf(address) is { } opening)
            CloseLater(opening);

        if (link.Tag is not RelayPeer peer)
            return;

        peer.MayReturn |= reason is DisconnectReason.Timeout or DisconnectReason.HostUnreachable or DisconnectReason.NetworkUnreachable;
        peer.WasForgotten = reason is DisconnectReason.PeerNotFound or DisconnectReason.Reconnect;
        m_gone.Enqueue(peer);
    }

    private Farewell Explain(Exception exception)
    {
        if (exception is not (Refusal or InvalidDataException or InvalidProtocolBufferException))
            m_onFault(exception);
        return new Farewell { Reason = (exception as Refusal ?? Wire.Malformed()).Message };
    }

    /// <summary>One of the sockets on the relay's port, its thread, and the joins whose check is over.</summary>
    private sealed record Shard(RelaySocket Socket, Thread Thread)
    {
        private int m_hasSends;

        public ConcurrentQueue<Admission.Checked> Checked { get; } = [];

        /// <summary>The rooms whose time the thread keeps, copied each round, and those of them found empty for long enough.</summary>
        public List<RelayRoom> Rooms { get; } = [];

        public List<RelayRoom> Abandoned { get; } = [];

        /// <summary>Something waits to be sent to one of the socket's peers. Any thread may say so.</summary>
        public void NoteSends() => Volatile.Write(ref m_hasSends, 1);

        public bool TakeSends() => Interlocked.Exchange(ref m_hasSends, 0) == 1;
    }
}
