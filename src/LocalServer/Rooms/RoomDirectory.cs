using System.Net;
using System.Security.Cryptography;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>The relay's rooms by name, whatever its letter case, and the choice of one for a newcomer.</summary>
internal sealed class RoomDirectory(string appId)
{
    private const int MAX_ROOMS = 1000;

    private readonly Dictionary<string, RelayRoom> m_rooms = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A room that has a place for the request; otherwise a <see cref="Refusal"/> says why there is none.</summary>
    public RelayRoom Place(RoomJoin join, IPEndPoint from, TimeSpan now)
    {
        if (join is not { Plugin: RoomWire.PLUGIN, ProtocolVersion: RoomWire.VERSION } || join.AppId != appId)
            throw Refusal.Forbidden("This server is for another game, or another version of it.");
        Wire.RequireText(join.Nickname, "A nickname", 0, RoomWire.MAX_NAME_LENGTH);
        Wire.RequireText(join.UserId, "A user id", 0, 2 * RoomWire.MAX_NAME_LENGTH);
        Wire.RequireText(join.RoomName, "A room code", 0, RoomWire.MAX_NAME_LENGTH);

        var room = join.RoomName == "" ? AnyFor(join, from) : m_rooms.GetValueOrDefault(join.RoomName);
        room?.RequirePlaceFor(join, from);
        return room ?? Create(join, now);
    }

    public void Update(TimeSpan now)
    {
        foreach (var (name, room) in m_rooms)
        {
            room.Update(now);
            if (room.IsAbandoned(now))
                m_rooms.Remove(name);
        }
    }

    // A retry goes back to the room that holds its seat, though that room may look full.
    private RelayRoom? AnyFor(RoomJoin join, IPEndPoint from) =>
        m_rooms.Values.FirstOrDefault(room => room.IsRetriedBy(join, from)) ?? m_rooms.Values.FirstOrDefault(room => room.TakesAnyone(join.Rules));

    private RelayRoom Create(RoomJoin join, TimeSpan now)
    {
        if (join.Create == null || join.HasSeatKey)
            throw Refusal.NotFound(join.RoomName == "" ? "No room is open." : "There is no room with that code.");
        if (join.Create.Capacity is < 1 or > RoomWire.MAX_SLOTS)
            throw Refusal.Invalid($"A room holds 1 to {RoomWire.MAX_SLOTS} players.");
        if (m_rooms.Count >= MAX_ROOMS)
            throw Refusal.NotNow("The server is full.");

        var name = join.RoomName;
        while (name == "" || m_rooms.ContainsKey(name))
            name = RandomNumberGenerator.GetHexString(8);
        return m_rooms[name] = new RelayRoom(name, join.Rules, join.Create, now);
    }
}
