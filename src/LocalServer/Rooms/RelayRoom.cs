using System.Net;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>A room on the relay: its seats in the order they were taken, its master, its properties and, in the end, its match.</summary>
internal sealed class RelayRoom(
    string name, RoomJoin made, IPAddress madeFrom, RelaySettings settings, MemoryBudget memory, TimeSpan created)
{
    private const int MAX_PLAYER_BYTES = 1024;
    private const int MAX_ROOM_BYTES = 4096;

    /// <summary>How long the first player to load waits for the rest: less than a client's patience. Stragglers catch up.</summary>
    private static readonly TimeSpan s_longestWaitForPlayers = TimeSpan.FromSeconds(8);

    /// <summary>How long a client's library may take to retry a connection that it forgot: it asks four times a second.</summary>
    private static readonly TimeSpan s_retryWindow = TimeSpan.FromSeconds(2);

    private readonly List<Seat> m_seats = [];
    private readonly ulong m_rules = made.Rules;
    private readonly TimeSpan m_playerTtl = RelaySettings.Ttl(made.Create.PlayerTtlSeconds, settings.PlayerTtlSeconds);
    private readonly TimeSpan m_emptyTtl = RelaySettings.Ttl(made.Create.EmptyRoomTtlSeconds, settings.EmptyRoomTtlSeconds);
    private RoomState m_state = new() { Name = name, Capacity = made.Create.Capacity, Visible = made.Create.Visible };
    private int m_lastActor;
    private TimeSpan m_lastDeparture = created;

    /// <summary>The master's seat once it has asked for the match; only its request is a configuration.</summary>
    private Seat? m_configuredBy;

    private TimeSpan m_startBy;

    public RelaySession? Session { get; private set; }

    /// <summary>Held by whoever reads or changes the room, its seats, its peers or its match.</summary>
    public Lock Lock { get; } = new();

    public string Name => name;

    /// <summary>The user id that made the room, which it counts against while it is open; empty for none.</summary>
    public string Maker { get; } = made.UserId;

    public IPAddress MadeFrom => madeFrom;

    /// <summary>When one of its players last sent it anything, such as an input, a command or a change; at first, when it was made.</summary>
    public TimeSpan LastPlayed { get; private set; } = created;

    private IEnumerable<Seat> Present => m_seats.Where(seat => seat.Peer != null);

    // Anyone's request closes the room, since that player is loading the match; it opens again when all who asked have gone.
    private bool IsClosed => Session != null || Present.Any(HasAsked);

    private bool IsFull => m_seats.Count >= m_state.Capacity;

    public bool TakesAnyone(ulong theirRules) => m_state.Visible && !IsClosed && !IsFull && theirRules == m_rules && Present.Any();

    /// <summary>The room holds a seat for this retry of a connection that its client forgot.</summary>
    public bool IsRetriedBy(RoomJoin join, IPEndPoint from) => RetriedBy(join, from) != null;

    public bool IsAbandoned(TimeSpan now) => m_seats.Count == 0 && now >= m_lastDeparture + m_emptyTtl;

    /// <summary>
    /// None of its players is connected, though some may still hold their seats. A connection stays only while its other end answers
    /// the library's pings, so a player whose game has gone stops counting within seconds.
    /// </summary>
    public bool IsDeserted => !Present.Any();

    public void RequirePlaceFor(RoomJoin join, IPEndPoint from)
    {
        if (join.Rules != m_rules)
            throw Refusal.Forbidden("The players in this room have other game data than yours. You all need the same version.");
        if (join.HasSeatKey && KeyedBy(join) == null)
            throw Refusal.NotFound("Your place in the room is gone.");
        if (join.HasSeatKey && HeldFor(join) == null)
            throw Refusal.Forbidden("That place in the room is another player's. Join the room as yourself.");
        if (!join.HasSeatKey && RetriedBy(join, from) == null && (IsClosed || IsFull))
            throw Refusal.NotNow(IsClosed ? "That room's match has already started." : "That room is full.");
    }

    /// <param name="noteSends">Tells the thread of the link's socket that something waits to be sent to it.</param>
    public RelayPeer Admit(LiteNetPeer link, RoomJoin join, Action noteSends)
    {
        var seat = HeldFor(join) ?? RetriedBy(join, new IPEndPoint(link.Address, link.Port)) ?? AddSeat(join);
        seat.ForgottenBy = null;
        var previous = seat.Peer;
        Vacate(seat);
        previous?.Drop("You joined from somewhere else.");

        if (m_state.Master == 0)
            m_state.Master = seat.Actor;
        Broadcast(new FromRelay { PlayerJoined = seat.Player });
        seat.Peer = new RelayPeer(link, this, seat, noteSends);
        var players = Present.Select(present => present.Player);
        seat.Peer.Send(new FromRelay { Welcome = new() { Actor = seat.Actor, SeatKey = seat.Key, Room = m_state, Players = { players } } });
        return seat.Peer;
    }

    /// <summary>The others hear of a forgotten connection only once its retry has not come.</summary>
    public void Remove(RelayPeer peer, TimeSpan now)
    {
        var seat = peer.Seat;
        if (seat.Peer != peer)
            return;

        Vacate(seat);
        if (peer.WasForgotten)
            (seat.ForgottenBy, seat.HeldUntil) = (peer.Address, now + s_retryWindow);
        else
            Leave(seat, peer.MayReturn ? now + m_playerTtl : now, now);
    }

    public void ChangePlayer(Seat seat, ToRelay change)
    {
        var player = seat.Player.Clone();
        if (change.HasNickname)
            player.Nickname = Wire.RequireText(change.Nickname, "A nickname", 0, RoomWire.MAX_NAME_LENGTH);
        else
            player.Properties.MergeFrom(change.OwnProperties.Properties);

        seat.Player = Within(player, MAX_PLAYER_BYTES);
        Broadcast(new FromRelay { PlayerChanged = player });
    }

    public void ChangeRoom(Seat seat, ToRelay change)
    {
        if (seat.Actor != m_state.Master)
            throw Refusal.Forbidden("Only the room's master may change it.");

        var state = m_state.Clone();
        if (change.HasVisible)
            state.Visible = change.Visible;
        else
            state.Properties.MergeFrom(change.RoomProperties.Properties);

        m_state = Within(state, MAX_ROOM_BYTES);
        Broadcast(new FromRelay { RoomChanged = state });
    }

    /// <summary>A guest's request says only that it is ready; the master's starts the clock for the rest.</summary>
    public void RequestSession(Seat seat, SessionRequest request, TimeSpan now)
    {
        if (request.LocalPlayers is < 1 or > RoomWire.MAX_SLOTS || request.SlotActors.Count > m_state.Capacity)
            throw Wire.Malformed();

        seat.Request = request;
        if (Session == null && m_configuredBy == null && seat.Actor == m_state.Master)
            (m_configuredBy, m_startBy) = (seat, now + s_longestWaitForPlayers);
        Session?.Enter(seat);
    }

    public void Update(TimeSpan now)
    {
        foreach (var seat in m_seats)
        {
            if (seat is { Peer: null, ForgottenBy: not null } && now >= seat.HeldUntil)
                Leave(seat, heldUntil: now, now);
        }

        for (var i = m_seats.Count - 1; i >= 0; i--)
        {
            if (m_seats[i].Peer == null && now >= m_seats[i].HeldUntil)
                m_seats.RemoveAt(i);
        }

        // A master who leaves takes the configuration along; whoever is master next has to ask again.
        if (Session != null)
            Session.Update(now);
        else if (m_configuredBy is { Request: null })
            m_configuredBy = null;
        else if (m_configuredBy is { Request: { } request } && (Present.All(HasAsked) || now >= m_startBy))
            StartSession(request, now);
    }

    private static bool HasAsked(Seat seat) => seat.Request != null;

    private static T Within<T>(T state, int maxBytes) where T : IMessage =>
        state.CalculateSize() <= maxBytes ? state : throw Refusal.Invalid("The properties are too large.");

    private Seat? KeyedBy(RoomJoin join) => m_seats.Find(seat => Tokens.AreSame(join.SeatKey, seat.Key));

    // A key that has leaked, or been passed on, takes nothing from the login that it was given to.
    private Seat? HeldFor(RoomJoin join) => KeyedBy(join) is { } seat && seat.Player.UserId == join.UserId ? seat : null;

    private Seat? RetriedBy(RoomJoin join, IPEndPoint from) =>
        m_seats.Find(seat => seat is { Peer: null } && from.Equals(seat.ForgottenBy) && seat.Player.UserId == join.UserId);

    private Seat AddSeat(RoomJoin join)
    {
        m_seats.Add(new Seat(new PlayerState { Actor = ++m_lastActor, UserId = join.UserId, Nickname = join.Nickname }));
        return m_seats[^1];
    }

    private void Leave(Seat seat, TimeSpan heldUntil, TimeSpan now)
    {
        (seat.ForgottenBy, seat.HeldUntil, m_lastDeparture) = (null, heldUntil, now);
        if (m_state.Master == seat.Actor)
            m_state.Master = Present.FirstOrDefault()?.Actor ?? 0;
        Broadcast(new FromRelay { PlayerLeft = new() { Actor = seat.Actor, Master = m_state.Master } });
    }

    private void Vacate(Seat seat)
    {
        (seat.Peer, seat.Request, seat.IsPlaying) = (null, null, false);
        Session?.Silence(seat);
    }

    /// <summary>Gives back what its match has kept, once the room is gone.</summary>
    public void Close() => Session?.Release();

    public void NotePlay(TimeSpan now) => LastPlayed = now;

    /// <summary>Closes the room under its players, for a room that needs its place. Their departures then find no seat to leave.</summary>
    public void Reclaim(string reason)
    {
        foreach (var seat in m_seats)
        {
            var peer = seat.Peer;
            Vacate(seat);
            peer?.Drop(reason);
        }

        m_seats.Clear();
        Close();
        Session = null;
    }

    // The start follows the master's properties down the same ordered channel, so every player has the line-up by then.
    private void StartSession(SessionRequest request, TimeSpan now)
    {
        if (memory.IsSpent)
        {
            m_configuredBy = null;
            foreach (var seat in Present.Where(HasAsked))
                seat.Peer!.Drop("The server is too busy for another match. Try again in a few minutes.");
            return;
        }

        Session = new RelaySession(request.Config, DealSlots(request.SlotActors), memory, now);
        foreach (var seat in Present.Where(HasAsked).ToList())
        {
            if (Session.Includes(seat))
                Session.Enter(seat);
            else
                seat.Peer!.Drop(RelaySession.STARTED_WITHOUT_YOU);
        }
    }

    /// <summary>
    /// The master's line-up, or one slot for each player present in the room's order. Nobody gets more slots than the local players
    /// it asked with, one until it has asked, and the room no more than its capacity.
    /// </summary>
    private List<Seat> DealSlots(IList<int> lineUp)
    {
        var slots = new List<Seat>();
        foreach (var actor in lineUp.Count > 0 ? lineUp : [.. Present.Select(seat => seat.Actor)])
        {
            if (m_seats.Find(seat => seat.Actor == actor) is { } seat && slots.Count < m_state.Capacity
                && slots.Count(taken => taken == seat) < (seat.Request?.LocalPlayers ?? 1))
                slots.Add(seat);
        }

        return slots;
    }

    private void Broadcast(FromRelay message)
    {
        foreach (var seat in m_seats)
            seat.Peer?.Send(message);
    }
}
