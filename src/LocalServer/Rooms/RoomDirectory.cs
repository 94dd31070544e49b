using System.Net;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// The relay's rooms by name, whatever its letter case, and the choice of one for a newcomer. One thread at a time may use it, while
/// each room's own state is under that room's lock. The rooms are dealt out to a few groups, each of which one thread keeps the time of.
/// </summary>
internal sealed class RoomDirectory(string appId, RelaySettings settings, int groups)
{
    private static readonly TimeSpan s_restInterval = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, RelayRoom> m_rooms = new(StringComparer.OrdinalIgnoreCase);
    private readonly Allowances<string> m_joinsByUser = new(settings.JoinsPerSecondPerUser);
    private readonly Allowances<IPAddress> m_joinsByAddress = new(settings.JoinsPerSecondPerAddress);
    private readonly MemoryBudget m_memory = new(settings);
    private readonly List<RelayRoom>[] m_groups = [.. Enumerable.Range(0, groups).Select(_ => new List<RelayRoom>())];

    // Forgotten with their rooms, wherever those are let go.
    private readonly ConditionalWeakTable<RelayRoom, object> m_madeByOwnWindows = [];
    private int m_nextGroup;
    private TimeSpan m_lastRest;

    /// <summary>
    /// Spends one of the address's joins before anything else is done for the join, such as asking who its login belongs to.
    /// A sender who takes on other names runs out too.
    /// </summary>
    /// <exception cref="Refusal">The address has none left.</exception>
    public void Knock(IPEndPoint from, TimeSpan now)
    {
        if (!m_joinsByAddress.TrySpend(Sender(from.Address), now))
            throw TooQuickly();
    }

    /// <summary>
    /// The room for the request, or a <see cref="Refusal"/> that says why there is none. Whether an open room still has a place is for
    /// the caller to ask under the room's lock, where it seats the player, since the room's own players may close it meanwhile.
    /// </summary>
    /// <param name="isOwnWindow">The join's login was given to one of the server's own windows, whose rooms are counted apart.</param>
    public RelayRoom Place(RoomJoin join, IPEndPoint from, TimeSpan now, bool isOwnWindow = false)
    {
        if (join is not { Plugin: RoomWire.PLUGIN, ProtocolVersion: RoomWire.VERSION } || join.AppId != appId)
            throw ForAnotherGame();
        Wire.RequireText(join.Nickname, "A nickname", 0, RoomWire.MAX_NAME_LENGTH);
        Wire.RequireText(join.UserId, "A user id", 0, 2 * RoomWire.MAX_NAME_LENGTH);
        Wire.RequireText(join.RoomName, "A room code", 0, RoomWire.MAX_NAME_LENGTH);
        if (join.UserId != "" && !m_joinsByUser.TrySpend(join.UserId, now))
            throw TooQuickly();

        var room = join.RoomName == "" ? AnyFor(join, from) : m_rooms.GetValueOrDefault(join.RoomName);
        return room ?? Create(join, Sender(from.Address), isOwnWindow, now);
    }

    /// <summary>The group's rooms as they are now, for a thread that keeps their time outside the directory.</summary>
    public void CopyGroup(int group, List<RelayRoom> rooms)
    {
        rooms.Clear();
        rooms.AddRange(m_groups[group]);
    }

    /// <summary>Closes those of the group's rooms that nobody has joined since they were found abandoned.</summary>
    public void Forget(int group, IEnumerable<RelayRoom> abandoned, TimeSpan now)
    {
        foreach (var room in abandoned)
        {
            lock (room.Lock)
            {
                if (!room.IsAbandoned(now))
                    continue;
                room.Close();
            }

            // A room that was reclaimed may have left its name to another.
            if (m_rooms.GetValueOrDefault(room.Name) == room)
                m_rooms.Remove(room.Name);
            m_groups[group].Remove(room);
        }
    }

    public void Rest(TimeSpan now)
    {
        if (now - m_lastRest < s_restInterval)
            return;

        m_lastRest = now;
        m_joinsByUser.ForgetRested(now);
        m_joinsByAddress.ForgetRested(now);
    }

    /// <summary>One who holds a block of IPv6 addresses is one sender, as a block of 2^64 is what a single line is given.</summary>
    private static IPAddress Sender(IPAddress address) => Origin.Of(address).Address;

    public static Refusal ForAnotherGame() => Refusal.Forbidden("This server is for another game, or another version of it.");

    /// <summary>The room that holds a seat for this retry of a connection that its client forgot, if any.</summary>
    public RelayRoom? RetriedBy(RoomJoin join, IPEndPoint from) =>
        m_rooms.Values.FirstOrDefault(room => Locked(room, () => room.IsRetriedBy(join, from)));

    private static Refusal TooQuickly() => Refusal.NotNow("You are joining rooms too quickly. Wait a few seconds, then try again.");

    // A retry goes back to the room that holds its seat, though that room may look full.
    private RelayRoom? AnyFor(RoomJoin join, IPEndPoint from) =>
        RetriedBy(join, from)
        ?? m_rooms.Values.FirstOrDefault(room => Locked(room, () => room.TakesAnyone(join.Rules)));

    /// <summary>
    /// Closes the room that nobody has played in for longest, if that is long enough, among those that nobody is in any more. A room
    /// with a player in it is never closed for another, however quiet: friends wait in a lobby, and anyone can keep a room busy.
    /// </summary>
    private bool ReclaimIdle(TimeSpan now)
    {
        var idlest = m_rooms.Values.Where(room => Locked(room, () => room.IsDeserted)).MinBy(room => Locked(room, () => room.LastPlayed));
        var idle = TimeSpan.FromSeconds(settings.IdleRoomSeconds);
        if (idlest == null || !Locked(idlest, () => now - idlest.LastPlayed >= idle))
            return false;

        lock (idlest.Lock)
            idlest.Reclaim($"The room was closed for another, since nobody had played in it for {Lasting(idle)}.");
        m_rooms.Remove(idlest.Name);
        Array.ForEach(m_groups, group => group.Remove(idlest));
        return true;
    }

    private Origin OriginOf(RelayRoom room) => m_madeByOwnWindows.TryGetValue(room, out _) ? Origin.OwnWindows : Origin.Of(room.MadeFrom);

    private static string Lasting(TimeSpan time) =>
        time.TotalSeconds < 120 ? $"{time.TotalSeconds:0} seconds" : $"{time.TotalMinutes:0} minutes";

    private static T Locked<T>(RelayRoom room, Func<T> ask)
    {
        lock (room.Lock)
            return ask();
    }

    private RelayRoom Create(RoomJoin join, IPAddress sender, bool isOwnWindow, TimeSpan now)
    {
        if (join.Create == null || join.HasSeatKey)
            throw Refusal.NotFound(join.RoomName == "" ? "No room is open." : "There is no room with that code.");
        if (join.Create.Capacity is < 1 or > RoomWire.MAX_SLOTS)
            throw Refusal.Invalid($"A room holds 1 to {RoomWire.MAX_SLOTS} players.");
        if (join.UserId != "" && m_rooms.Values.Count(room => room.Maker == join.UserId) >= settings.RoomsPerUser)
            throw Refusal.NotNow("You already have as many open rooms as the server allows one player.");
        var origin = isOwnWindow ? Origin.OwnWindows : Origin.Of(sender);
        var neighbours = m_rooms.Values.Select(OriginOf).Where(made => made.NetworkSource == origin.NetworkSource)
            .GroupBy(made => made.AddressSource).ToDictionary(rooms => rooms.Key, rooms => (long)rooms.Count());
        var ours = neighbours.GetValueOrDefault(origin.AddressSource) + 1;
        if (ours > settings.RoomsPerAddress)
            throw Refusal.NotNow("Your address already has as many open rooms as the server allows.");
        var holdings = neighbours.Where(made => made.Key != origin.AddressSource).Select(made => made.Value).Prepend(ours).ToList();
        switch (Share.Refuses(holdings.Sum(), settings.RoomsPerNetwork, () => holdings))
        {
            case Bound.Network:
                throw Refusal.NotNow("Your network already has as many open rooms as the server allows. Try again when one of them has closed.");
            case Bound.PartOfNetwork:
                throw Refusal.NotNow("Your address already has its part of the open rooms that the server allows your network.");
        }
        if (m_rooms.Count >= settings.Rooms && !ReclaimIdle(now))
            throw Refusal.NotNow("The server is full: it holds as many rooms as it may, and players are in them. Try again in a few minutes.");

        var name = join.RoomName;
        while (name == "" || m_rooms.ContainsKey(name))
            name = RandomNumberGenerator.GetHexString(8);
        var room = m_rooms[name] = new RelayRoom(name, join, sender, settings, m_memory, now);
        if (isOwnWindow)
            m_madeByOwnWindows.Add(room, true);
        m_groups[m_nextGroup++ % groups].Add(room);
        return room;
    }
}
