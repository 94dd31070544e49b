using Vorlan.Lockstep;
using Vorlan.Protocol;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.Online;

/// <summary>Carries a networked session over a room's connection, and services the room client whenever the session is updated.</summary>
public sealed class RelayTransport(RoomClient client, RoomSession session) : ISessionTransport
{
    private bool m_isDraining;

    public bool IsConnected => session.IsConnected;

    public TimeSpan RoundTrip => client.RoundTrip;

    public int DisputedTick => session.DisputedTick;

    /// <summary>Starts the match of the client's room. Every player offers a configuration and a line-up, and all run the master's.</summary>
    /// <exception cref="RoomException">The connection ended, or the match did not start in time.</exception>
    /// <exception cref="MalformedDataException">The configuration that a peer offered cannot be used.</exception>
    public static async Task<NetworkSession> StartSession(
        RoomClient client,
        Ruleset rules,
        StartConfig config,
        TimeSpan timeout,
        int localPlayers = 1,
        IEnumerable<int>? lineUp = null,
        SimulationLog? log = null,
        CancellationToken cancellation = default)
    {
        var session = await client.StartSessionAsync(rules.EncodeConfig(config), localPlayers, timeout, lineUp, cancellation);
        PlayerRef[] players = [.. session.LocalSlots.Select(slot => (PlayerRef)slot)];
        return new NetworkSession(rules, session.Config, session.SlotCount, players, new RelayTransport(client, session), log);
    }

    public void SendInput(PlayerRef player, int tick, ReadOnlySpan<byte> input) => session.SendInput(player.Slot, tick, input);

    public void SendCommand(PlayerRef player, int tick, ReadOnlySpan<byte> command) => session.SendCommand(player.Slot, tick, command);

    public void SendChecksum(int tick, ulong checksum) => session.SendChecksum(tick, checksum);

    public bool TryReceive(InputSet set)
    {
        if (!m_isDraining)
            client.Service();
        m_isDraining = session.TryReceive(out var confirmed);
        if (!m_isDraining)
            return false;

        set.Reset(confirmed.Tick);
        for (var slot = 0; slot < RoomWire.MAX_SLOTS; slot++)
        {
            set.SetInput(slot, confirmed.Inputs[slot]);
            set.SetCommand(slot, confirmed.Commands[slot]);
        }

        return true;
    }
}
