namespace Vorlan.Lockstep;

/// <summary>A match whose players all sit at this machine.</summary>
public sealed class LocalSession : OfflineSession
{
    private readonly Queue<byte[]>[] m_commands;
    private readonly InputSet m_set = new();

    /// <param name="emptySlots">Slots after the players' that nobody takes.</param>
    public LocalSession(Ruleset rules, StartConfig config, int players, SimulationLog? log = null, int emptySlots = 0)
        : base(rules, new(rules, rules.EncodeConfig(config), players + emptySlots, FirstSlots(players), isNetworked: false), log) =>
        m_commands = [.. LocalPlayers.Select(_ => new Queue<byte[]>())];

    private protected override void Queue(Command command, int localSlot) => m_commands[localSlot].Enqueue(Encode(command));

    private protected override InputSet NextInputs()
    {
        m_set.Reset(Verified.Number + 1);
        for (var slot = 0; slot < m_commands.Length; slot++)
            m_set.SetInput(slot, PollInput(slot));

        // Only now, so that a command sent while any slot was polled still makes this tick.
        for (var slot = 0; slot < m_commands.Length; slot++)
        {
            if (m_commands[slot].TryDequeue(out var command))
                m_set.SetCommand(slot, command);
        }
        return m_set;
    }

    private protected override void FinishTick(InputSet set) => Record(set);

    private static PlayerRef[] FirstSlots(int count) => [.. Enumerable.Range(0, count)];
}
