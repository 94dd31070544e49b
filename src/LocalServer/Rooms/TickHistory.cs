using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// A match's confirmed ticks, from its first tick or a later one. The entries lie one after another in a single buffer of bytes, and
/// each tick keeps only where its slots' entries are, an input that has not changed sharing the place of the one before. A thousand
/// matches add tens of thousands of ticks a second that live for the whole match; as objects, the collector would copy each of them
/// from one generation to the next, and stop every room meanwhile.
/// </summary>
internal sealed class TickHistory(int slots) : TickPackets.IConfirmedTicks
{
    private const int INITIAL_BYTES = 4096;

    // An entry is its length and then its bytes. The empty entry is the first, so a slot with nothing has place 0.
    private const int NOTHING = 0;

    private readonly List<int> m_inputs = [];
    private readonly List<int> m_commands = [];

    /// <summary>Where each tick's own entries begin: whatever comes before belongs to earlier ticks, or is an input held since.</summary>
    private readonly List<int> m_starts = [];

    private byte[] m_bytes = new byte[INITIAL_BYTES];
    private int m_end = 1;

    public int First { get; private set; } = 1;

    public int Count => m_starts.Count;

    public int Last => First + Count - 1;

    /// <summary>What the history takes, near enough: its entries and, for each tick, where they are.</summary>
    public long Bytes => m_end + (long)Count * (2 * slots + 1) * sizeof(int);

    /// <summary>The next tick, which holds the inputs of the one before and has no commands until they are set.</summary>
    public void Add()
    {
        m_starts.Add(m_end);
        for (var slot = 0; slot < slots; slot++)
        {
            m_inputs.Add(Count > 1 ? m_inputs[^slots] : NOTHING);
            m_commands.Add(NOTHING);
        }
    }

    /// <summary>For the newest tick.</summary>
    public void SetInput(int slot, ReadOnlySpan<byte> input)
    {
        var at = (Count - 1) * slots + slot;
        if (!input.SequenceEqual(Entry(m_inputs[at])))
            m_inputs[at] = Append(input);
    }

    /// <summary>For the newest tick.</summary>
    public void SetCommand(int slot, ReadOnlySpan<byte> command) =>
        m_commands[(Count - 1) * slots + slot] = command.IsEmpty ? NOTHING : Append(command);

    public ReadOnlySpan<byte> Input(int tick, int slot) => slot < slots ? Entry(m_inputs[(tick - First) * slots + slot]) : [];

    public ReadOnlySpan<byte> Command(int tick, int slot) => slot < slots ? Entry(m_commands[(tick - First) * slots + slot]) : [];

    /// <summary>Forgets the oldest ticks, fewer than all. The inputs that the first one left holds from before are moved to the front.</summary>
    public void Forget(int ticks)
    {
        if (ticks <= 0)
            return;

        var first = ticks * slots;
        var start = m_starts[ticks];
        Span<byte> held = stackalloc byte[slots * (RoomWire.MAX_ENTRY_BYTES + 1)];
        Span<int> heldFrom = stackalloc int[slots];
        Span<int> heldTo = stackalloc int[slots];
        var heldBytes = 0;
        for (var slot = 0; slot < slots; slot++)
        {
            heldFrom[slot] = m_inputs[first + slot];
            heldTo[slot] = 1 + heldBytes;
            if (heldFrom[slot] is > NOTHING and var from && from < start)
                heldBytes += Copy(m_bytes.AsSpan(from), held[heldBytes..]);
        }

        var moveBy = start - 1 - heldBytes;
        m_bytes.AsSpan(start, m_end - start).CopyTo(m_bytes.AsSpan(1 + heldBytes));
        held[..heldBytes].CopyTo(m_bytes.AsSpan(1));
        m_end -= moveBy;

        m_inputs.RemoveRange(0, first);
        m_commands.RemoveRange(0, first);
        m_starts.RemoveRange(0, ticks);
        First += ticks;
        for (var i = 0; i < m_inputs.Count; i++)
        {
            var slot = i % slots;
            m_inputs[i] = m_inputs[i] == NOTHING ? NOTHING : m_inputs[i] < start ? heldTo[slot] : m_inputs[i] - moveBy;
            m_commands[i] = m_commands[i] == NOTHING ? NOTHING : m_commands[i] - moveBy;
        }

        for (var i = 0; i < m_starts.Count; i++)
            m_starts[i] -= moveBy;
        Shrink();
    }

    private static int Copy(ReadOnlySpan<byte> from, Span<byte> to)
    {
        var length = 1 + from[0];
        from[..length].CopyTo(to);
        return length;
    }

    private ReadOnlySpan<byte> Entry(int at) => m_bytes.AsSpan(at + 1, m_bytes[at]);

    private int Append(ReadOnlySpan<byte> entry)
    {
        if (m_end + 1 + entry.Length > m_bytes.Length)
            Array.Resize(ref m_bytes, 2 * (m_end + 1 + entry.Length));

        var at = m_end;
        m_bytes[at] = checked((byte)entry.Length);
        entry.CopyTo(m_bytes.AsSpan(at + 1));
        m_end += 1 + entry.Length;
        return at;
    }

    // A match that has had to forget most of its ticks keeps only a few seconds from then on.
    private void Shrink()
    {
        if (m_bytes.Length > 4 * Math.Max(m_end, INITIAL_BYTES))
            Array.Resize(ref m_bytes, 2 * Math.Max(m_end, INITIAL_BYTES));
        Shrink(m_inputs);
        Shrink(m_commands);
        Shrink(m_starts);
    }

    private static void Shrink(List<int> list)
    {
        if (list.Capacity > 4 * list.Count)
            list.Capacity = 2 * list.Count;
    }
}
