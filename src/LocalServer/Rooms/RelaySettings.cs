namespace Vorlan.LocalServer;

/// <summary>The relay's part of server.yaml: its own limits, whatever a client asks for.</summary>
internal sealed class RelaySettings
{
    /// <summary>What a setting may say at most, so that no seat or room is held for long.</summary>
    public const int MAX_TTL_SECONDS = 300;

    /// <summary>The longest that a player whose connection broke keeps the seat. A room's maker may ask for less.</summary>
    public int PlayerTtlSeconds { get; init; } = 10;

    /// <summary>The longest that a room outlives its last player. A room's maker may ask for less.</summary>
    public int EmptyRoomTtlSeconds { get; init; } = 10;

    public int Rooms { get; init; } = 1000;

    /// <summary>Open rooms that one player's joins have made.</summary>
    public int RoomsPerUser { get; init; } = 4;

    public int RoomsPerAddress { get; init; } = 32;

    /// <summary>A /24 of IPv4; for IPv6 an address is already its /64.</summary>
    public int RoomsPerNetwork { get; init; } = 64;

    /// <summary>
    /// A room that nobody is in any more, and in which nobody has joined, played or changed anything for this long, gives its place to
    /// a new room once the server is full, so that a bystander can still make one. A room with a player in it keeps its place.
    /// </summary>
    public int IdleRoomSeconds { get; init; } = 180;

    /// <summary>A few seconds' worth may come at once.</summary>
    public double JoinsPerSecondPerUser { get; init; } = 2;

    public double JoinsPerSecondPerAddress { get; init; } = 20;

    /// <summary>A match's confirmed ticks are kept whole up to this, so that late and returning players can catch up.</summary>
    public double HistoryMegabytesPerRoom { get; init; } = 16;

    /// <summary>
    /// What all matches hold together: their ticks, the inputs and commands that wait for their ticks, and what waits to be sent to
    /// their players. Past it, the matches that hold more than most keep only their last few seconds, and no new match starts.
    /// </summary>
    public double HistoryMegabytes { get; init; } = 256;

    /// <summary>
    /// Sockets that share the relay's port, each with a thread that reads, checks and sends for its share of the clients and keeps
    /// the clocks of a share of the rooms; 0 for one for each core. On a machine that also runs other work, the system shares the
    /// cores out by thread, so a thread for every core keeps each thread's part small enough to be given whenever it wakes.
    /// </summary>
    public int Sockets { get; init; }

    public int SocketCount => Sockets > 0 ? Sockets : Environment.ProcessorCount;

    public static TimeSpan Ttl(int wished, int most) => TimeSpan.FromSeconds(Math.Clamp(Math.Min(wished, most), 0, MAX_TTL_SECONDS));
}
