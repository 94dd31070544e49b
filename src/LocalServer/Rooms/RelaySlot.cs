using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>One player's inputs and commands, waiting for their ticks.</summary>
internal sealed class RelaySlot
{
    private const int MAX_TICKS_AHEAD = 2 * RoomWire.TICK_RATE;
    private const int MAX_WAITING_COMMANDS = 256;
    private const int MAX_SPARE_INPUTS = 8;

    /// <summary>What the runtime adds to the bytes of each input or command that waits, near enough: its objects and their entries.</summary>
    private const int ENTRY_BYTES = 64;

    private readonly Dictionary<int, byte[]> m_early = [];
    private readonly Queue<SlotCommand> m_commands = [];

    /// <summary>Inputs that are no longer needed, for the next ones: a match's inputs all come to the collector otherwise.</summary>
    private readonly Stack<byte[]> m_spare = [];

    private byte[] m_held = [];
    private int m_heldTick;
    private int m_confirmedTick;

    public RelaySlot(Seat owner)
    {
        Owner = owner;
        TakeInput = Take;
    }

    public Seat Owner { get; }

    /// <summary>What the inputs and commands that wait for their ticks take.</summary>
    public long WaitingBytes { get; private set; }

    public TickPackets.InputReader TakeInput { get; }

    public void TakeCommand(SlotCommand command)
    {
        if (command.Command.Length is 0 or > RoomWire.MAX_ENTRY_BYTES)
            throw Wire.Malformed();
        if (m_commands.Count >= MAX_WAITING_COMMANDS)
            throw Refusal.NotNow("Too many commands were sent.");
        m_commands.Enqueue(command);
        WaitingBytes += ENTRY_BYTES + command.Command.Length;
    }

    public void ForgetInput()
    {
        foreach (var input in m_early.Values)
            WaitingBytes -= ENTRY_BYTES + input.Length;
        m_early.Clear();
        Hold([], m_heldTick);
    }

    /// <summary>The input meant for the tick or, when that has not come, the last one that has.</summary>
    public ReadOnlySpan<byte> ConfirmInput(int tick)
    {
        m_confirmedTick = tick;
        if (m_early.Remove(tick, out var input))
        {
            WaitingBytes -= ENTRY_BYTES + input.Length;
            Hold(input, tick);
        }

        return m_held;
    }

    public ReadOnlySpan<byte> ConfirmCommand(int tick)
    {
        if (!m_commands.TryPeek(out var next) || next.Tick > tick)
            return [];

        m_commands.Dequeue();
        WaitingBytes -= ENTRY_BYTES + next.Command.Length;
        return next.Command.Span;
    }

    // Input that missed its tick is still the newest word from its player, so a slow peer plays on, only later.
    private void Take(int tick, ReadOnlySpan<byte> input)
    {
        if (tick <= m_heldTick || tick > m_confirmedTick + MAX_TICKS_AHEAD || m_early.ContainsKey(tick))
            return;

        if (tick > m_confirmedTick)
        {
            m_early[tick] = Copy(input);
            WaitingBytes += ENTRY_BYTES + input.Length;
        }
        else
            Hold(Copy(input), tick);
    }

    private byte[] Copy(ReadOnlySpan<byte> input)
    {
        var copy = m_spare.TryPeek(out var spare) && spare.Length == input.Length ? m_spare.Pop() : new byte[input.Length];
        input.CopyTo(copy);
        return copy;
    }

    // Whoever confirmed the input held before has copied it by now.
    private void Hold(byte[] input, int tick)
    {
        if (m_held.Length > 0 && m_spare.Count < MAX_SPARE_INPUTS)
            m_spare.Push(m_held);
        (m_held, m_heldTick) = (input, tick);
    }
}
