using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>The relay's rooms by name, whatever its letter case, and the choice of one for a newcomer.</summary>
internal sealed class RoomDirectory(string appId, RelaySettings settings)
{
    private static readonly TimeSpan s_restInterval = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, RelayRoom> m_rooms = new(StringComparer.OrdinalIgnoreCase);
    private readonly Allowances<string> m_joinsByUser = new(settings.JoinsPerSecondPerUser);
    private readonly Allowances<IPAddress> m_joinsByAddress = new(settings.JoinsPerSecondPerAddress);
    private readonly HistoryBudget m_history = new(settings);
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

    /// <summary>A room that has a place for the request; otherwise a <see cref="Refusal"/> says why there is none.</summary>
    public RelayRoom Place(RoomJoin join, IPEndPoint from, TimeSpan now)
    {
        if (join is not { Plugin: RoomWire.PLUGIN, ProtocolVersion: RoomWire.VERSION } || join.AppId != appId)
            throw Refusal.Forbidden("This server is for another game, or another version of it.");
        Wire.RequireText(join.Nickname, "A nickname", 0, RoomWire.MAX_NAME_LENGTH);
        Wire.RequireText(join.UserId, "A user id", 0, 2 * RoomWire.MAX_NAME_LENGTH);
        Wire.RequireText(join.RoomName, "A room code", 0, RoomWire.MAX_NAME_LENGTH);
        if (join.UserId != "" && !m_joinsByUser.TrySpend(join.UserId, now))
            throw TooQuickly();

        var room = join.RoomName == "" ? AnyFor(join, from) : m_rooms.GetValueOrDefault(join.RoomName);
        room?.RequirePlaceFor(join, from);
        return room ?? Create(join, Sender(from.Address), now);
    }

    public void Update(TimeSpan now)
    {
        foreach (var (name, room) in m_rooms)
        {
            room.Update(now);
            if (!room.IsAbandoned(now))
                continue;

            room.Close();
            m_rooms.Remove(name);
        }

        if (now - m_lastRest < s_restInterval)
            return;

        m_lastRest = now;
        m_joinsByUser.ForgetRested(now);
        m_joinsByAddress.ForgetRested(now);
    }

    /// <summary>One who holds a block of IPv6 addresses is one sender, as a block of 2^64 is what a single line is given.</summary>
    private static IPAddress Sender(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address;

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    private static Refusal TooQuickly() => Refusal.NotNow("You are joining rooms too quickly. Wait a few seconds, then try again.");

    // A retry goes back to the room that holds its seat, though that room may look full.
    private RelayRoom? AnyFor(RoomJoin join, IPEndPoint from) =>
        m_rooms.Values.FirstOrDefault(room => room.IsRetriedBy(join, from)) ?? m_rooms.Values.FirstOrDefault(room => room.TakesAnyone(join.Rules));

    private RelayRoom Create(RoomJoin join, IPAddress sender, TimeSpan now)
    {
        if (join.Create == null || join.HasSeatKey)
            throw Refusal.NotFound(join.RoomName == "" ? "No room is open." : "There is no room with that code.");
        if (join.Create.Capacity is < 1 or > RoomWire.MAX_SLOTS)
            throw Refusal.Invalid($"A room holds 1 to {RoomWire.MAX_SLOTS} players.");
        if (m_rooms.Count >= settings.Rooms)
            throw Refusal.NotNow("The server is full.");
        if (join.UserId != "" && m_rooms.Values.Count(room => room.Maker == join.UserId) >= settings.RoomsPerUser)
            throw Refusal.NotNow("You already have as many open rooms as the server allows one player.");
        if (m_rooms.Values.Count(room => sender.Equals(room.MadeFrom)) >= settings.RoomsPerAddress)
            throw Refusal.NotNow("Your address already has as many open rooms as the server allows.");

        var name = join.RoomName;
        while (name == "" || m_rooms.ContainsKey(name))
            name = RandomNumberGenerator.GetHexString(8);
        return m_rooms[name] = new RelayRoom(name, join, sender, settings, m_history, now);
    }
}
