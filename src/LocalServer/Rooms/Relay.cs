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

    /// <summary>Joins whose login the backend is still checking. More get nothing but a refusal.</summary>
    private const int MAX_PENDING_CHECKS = 256;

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
    private readonly byte[] m_publicKey;
    private readonly ByteString m_relayKey;
    private readonly AddressCookies m_cookies = new();
    private readonly LinkSeal m_seal = new(isRelay: true);
    private readonly ManualResetEventSlim m_stopping = new(initialState: false, spinCount: 0);

    private readonly ConcurrentQueue<RelayPeer> m_gone = [];
    private readonly ConcurrentQueue<(IDisposable Opening, TimeSpan At)> m_closing = [];

    // What these guard is touched only by a thread that holds the lock.
    private readonly Lock m_lock = new();
    private readonly HashSet<(IPAddress, int)> m_checking = [];
    private readonly SpentJoins m_spent = new();

    /// <exception cref="SocketException">The port is taken.</exception>
    /// <param name="key">What games are told that the relay answers under. The relay disposes of it.</param>
    /// <param name="sessions">Who a join's login belongs to. The relay disposes of it.</param>
    /// <param name="shutdownNotice">What the players of its rooms are told when it stops.</param>
    public Relay(
        IPAddress address,
        int port,
        string appId,
        RelaySettings settings,
        ECDiffieHellman key,
        SessionCheck sessions,
        Action<Exception> onFault,
        string shutdownNotice)
    {
        m_key = key;
        m_shutdownNotice = shutdownNotice;
        m_sessions = sessions;
        m_publicKey = m_key.ExportSubjectPublicKeyInfo();
        m_relayKey = ByteString.CopyFrom(m_publicKey);
        m_onFault = onFault;

        // Elsewhere a shared port does not share its datagrams out; and the library keeps its IPv6 socket to itself, so a relay on
        // an IPv6 address has one socket for both kinds of address.
        var isSharing = OperatingSystem.IsLinux() && address.AddressFamily == AddressFamily.InterNetwork;
        var count = isSharing ? settings.SocketCount : 1;
        m_rooms = new RoomDirectory(appId, settings, groups: count);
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

    /// <summary>Datagrams that were dropped unread, because they were not sealed by their address's keys.</summary>
    public long RefusedDatagrams => m_seal.Refused;

    private Shard Open(int index, IPAddress address, int port, bool isShared)
    {
        var listener = new EventBasedLiteNetListener();
        var socket = RoomWire.Configure(new RelaySocket(listener, m_seal));
        var shard = new Shard(socket, new Thread(() => Run(index)) { Name = $"Relay {index}", IsBackground = true });
        listener.NetworkReceiveUnconnectedEvent += (from, message, type) => AnswerGreeting(socket, from, message, type);
        listener.ConnectionRequestEvent += request => Admit(shard, request);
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
                {
                    lock (m_lock)
                        SeatChecked(shard, now);
                }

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

    // A connection request may wait for its answer. Meanwhile the client's library asks again, and the library here may pass that on as
    // a new request, which must not seat the client twice. The answer comes on the thread of the socket that the request came to.
    // Only a request that brings back the cookie of its own address and port costs anything, and only that address.
    private void Admit(Shard shard, LiteConnectionRequest request)
    {
        var (from, now) = (new IPEndPoint(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port), m_clock.Elapsed);
        SealedJoin sealedJoin;
        try
        {
            sealedJoin = SealedJoin.Parser.ParseFrom(request.Data.GetRemainingBytesSpan());
        }
        catch (InvalidProtocolBufferException)
        {
            request.RejectForce();
            return;
        }

        if (!m_cookies.Fits(sealedJoin.Cookie.Span, from, now))
        {
            request.RejectForce();
            return;
        }

        try
        {
            if (sealedJoin is not { Plugin: RoomWire.PLUGIN, ProtocolVersion: RoomWire.VERSION })
                throw RoomDirectory.ForAnotherGame();
            lock (m_lock)
            {
                if (m_checking.Contains((from.Address, from.Port)))
                    return;
                if (m_spent.Find(sealedJoin.LinkKey, now) is { } spent)
                {
                    TakeAgain(shard, request, spent, from);
                    return;
                }

                m_rooms.Knock(from, now);
                if (m_checking.Count >= MAX_PENDING_CHECKS || m_spent.IsFull(now))
                    throw Refusal.NotNow("The server is busy. Try again in a moment.");
                m_checking.Add((from.Address, from.Port));
            }
        }
        catch (Exception exception)
        {
            request.Reject(Explain(exception).ToByteArray());
            return;
        }

        Task.Run(() => Check(sealedJoin)).ContinueWith(
            result => shard.Checked.Enqueue((request, result)), TaskContinuationOptions.ExecuteSynchronously);
    }

    // The keys come first: only the client whose key made them can have sealed the join, and only for the cookie beside it.
    private async Task<Admission> Check(SealedJoin sealedJoin)
    {
        LinkKeys keys;
        RoomJoin join;
        try
        {
            keys = LinkKeys.Agree(m_key, sealedJoin.LinkKey.Span, m_publicKey, isRelay: true);
            join = RoomJoin.Parser.ParseFrom(keys.OpenJoin(sealedJoin.Join.Span, sealedJoin.Cookie.Span));
        }
        catch (CryptographicException)
        {
            throw Refusal.Unauthenticated("You are not logged in.");
        }

        var holder = await m_sessions.OwnerOf(join.Login);
        (join.UserId, join.Login) = (holder.UserId, "");
        return new(sealedJoin.LinkKey, keys, join, IsAgain: false, holder.IsOwnWindow);
    }

    // A join that was taken once is the client's own library asking again for the connection that it forgot, from the same address,
    // or a copy. Neither is checked or counted again, and a copy is dropped unanswered.
    private void TakeAgain(Shard shard, LiteConnectionRequest request, SpentJoins.Spent spent, IPEndPoint from)
    {
        if (spent.From.Equals(from))
            shard.Checked.Enqueue((request, Task.FromResult(new Admission(ByteString.Empty, spent.Keys, spent.Join.Clone(), IsAgain: true))));
        else
            request.RejectForce();
    }

    // The player is whoever the backend says owns the session, and everything after this may take the join's user id as true.
    // The request may come from a connection that has only just replaced another, whose seat must not count against it.
    private void SeatChecked(Shard shard, TimeSpan now)
    {
        while (shard.Checked.TryDequeue(out var next))
        {
            var (request, result) = next;
            var from = new IPEndPoint(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port);
            m_checking.Remove((from.Address, from.Port));
            IDisposable? opening = null;
            try
            {
                var (linkKey, keys, join, isAgain, isOwnWindow) = result.GetAwaiter().GetResult();
                SettleDepartures(now);
                if (!isAgain)
                    m_spent.Add(linkKey, new(from, join.Clone(), keys), now);

                var room = isAgain ? m_rooms.RetriedBy(join, from) : m_rooms.Place(join, from, now, isOwnWindow);
                if (room == null)
                {
                    request.RejectForce();
                    continue;
                }

                lock (room.Lock)
                {
                    room.RequirePlaceFor(join, from);
                    opening = m_seal.Open(from, keys);
                    var link = request.Accept();
                    link.Tag = room.Admit(link, join, shard.NoteSends);
                }
            }
            catch (Exception exception)
            {
                request.Reject(Explain(exception).ToByteArray());
                if (opening != null)
                    m_closing.Enqueue((opening, now + s_keysOutliveLinks));
            }
        }
    }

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
            var cookie = m_cookies.For(new IPEndPoint(from.Address, from.Port), m_clock.Elapsed);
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
            m_closing.Enqueue((opening, m_clock.Elapsed + s_keysOutliveLinks));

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

    /// <summary>A join whose keys have opened it and whose login has been checked, or one taken again.</summary>
    private sealed record Admission(ByteString LinkKey, LinkKeys Keys, RoomJoin Join, bool IsAgain, bool IsOwnWindow = false);

    /// <summary>One of the sockets on the relay's port, its thread, and the joins whose check is over.</summary>
    private sealed record Shard(RelaySocket Socket, Thread Thread)
    {
        private int m_hasSends;

        public ConcurrentQueue<(LiteConnectionRequest Request, Task<Admission> Checked)> Checked { get; } = [];

        /// <summary>The rooms whose time the thread keeps, copied each round, and those of them found empty for long enough.</summary>
        public List<RelayRoom> Rooms { get; } = [];

        public List<RelayRoom> Abandoned { get; } = [];

        /// <summary>Something waits to be sent to one of the socket's peers. Any thread may say so.</summary>
        public void NoteSends() => Volatile.Write(ref m_hasSends, 1);

        public bool TakeSends() => Interlocked.Exchange(ref m_hasSends, 0) == 1;
    }
}
