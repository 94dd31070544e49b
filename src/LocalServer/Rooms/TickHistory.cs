using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// A match's confirmed ticks, from its first tick or a later one. The entries lie one after another in a single buffer of bytes, and
/// each tick keeps only where its slots' entries are, an input that has not changed sharing the place of the one before. A thousand
/// matches add tens of thousands of ticks a second that live for the whole match; as objects, the collector would copy each of them
/// from one generation to the next, and stop every room meanwhile. For the same reason the buffers are pinned: the collector never moves
/// them, and sees them only when it goes through everything.
/// </summary>
internal sealed class TickHistory(int slots) : TickPackets.IConfirmedTicks
{
    private const int INITIAL_TICKS = 256;

    // An entry is its length and then its bytes. The empty entry is the first, so a slot with nothing has place 0.
    private const int NOTHING = 0;

    // Each tick is where its own entries begin, then its slots' inputs, then their commands. Whatever lies before where a tick's own
    // entries begin belongs to earlier ticks, or is an input held since.
    private readonly int m_stride = 1 + 2 * slots;

    private int[] m_places = NewArray<int>(INITIAL_TICKS * (1 + 2 * slots));
    private byte[] m_bytes = NewArray<byte>(INITIAL_TICKS * slots);
    private int m_end = 1;

    public int First { get; private set; } = 1;

    public int Count { get; private set; }

    public int Last => First + Count - 1;

    /// <summary>What the history takes: its buffers, whatever of them it uses, as the bytes that are spare cost the same.</summary>
    public long Bytes => m_bytes.Length + (long)m_places.Length * sizeof(int);

    /// <summary>The next tick, which holds the inputs of the one before and has no commands until they are set.</summary>
    public void Add()
    {
        Reserve(ref m_places, (Count + 1) * m_stride);
        var tick = m_places.AsSpan(Count * m_stride, m_stride);
        tick[0] = m_end;
        if (Count > 0)
            m_places.AsSpan((Count - 1) * m_stride + 1, slots).CopyTo(tick[1..]);
        else
            tick[1..(1 + slots)].Clear();
        tick[(1 + slots)..].Clear();
        Count++;
    }

    /// <summary>For the newest tick.</summary>
    public void SetInput(int slot, ReadOnlySpan<byte> input)
    {
        ref var place = ref m_places[(Count - 1) * m_stride + 1 + slot];
        if (!input.SequenceEqual(Entry(place)))
            place = Append(input);
    }

    /// <summary>For the newest tick.</summary>
    public void SetCommand(int slot, ReadOnlySpan<byte> command) =>
        m_places[(Count - 1) * m_stride + 1 + slots + slot] = command.IsEmpty ? NOTHING : Append(command);

    public ReadOnlySpan<byte> Input(int tick, int slot) => slot < slots ? Entry(m_places[(tick - First) * m_stride + 1 + slot]) : [];

    public ReadOnlySpan<byte> Command(int tick, int slot) =>
        slot < slots ? Entry(m_places[(tick - First) * m_stride + 1 + slots + slot]) : [];

    /// <summary>Forgets the oldest ticks, fewer than all. The inputs that the first one left holds from before are moved to the front.</summary>
    public void Forget(int ticks)
    {
        if (ticks <= 0)
            return;

        var first = m_places.AsSpan(ticks * m_stride, m_stride);
        var start = first[0];
        Span<byte> held = stackalloc byte[slots * (RoomWire.MAX_ENTRY_BYTES + 1)];
        Span<int> heldTo = stackalloc int[slots];
        var heldBytes = 0;
        for (var slot = 0; slot < slots; slot++)
        {
            heldTo[slot] = 1 + heldBytes;
            if (first[1 + slot] is > NOTHING and var from && from < start)
                heldBytes += Copy(m_bytes.AsSpan(from), held[heldBytes..]);
        }

        var moveBy = start - 1 - heldBytes;
        m_bytes.AsSpan(start, m_end - start).CopyTo(m_bytes.AsSpan(1 + heldBytes));
        held[..heldBytes].CopyTo(m_bytes.AsSpan(1));
        m_end -= moveBy;

        Count -= ticks;
        First += ticks;
        var kept = m_places.AsSpan(0, Count * m_stride);
        m_places.AsSpan(ticks * m_stride, kept.Length).CopyTo(kept);
        for (var i = 0; i < kept.Length; i++)
        {
            var column = i % m_stride;
            if (column == 0)
                kept[i] -= moveBy;
            else if (kept[i] != NOTHING)
                kept[i] = column <= slots && kept[i] < start ? heldTo[column - 1] : kept[i] - moveBy;
        }

        Shrink(ref m_places, kept.Length, INITIAL_TICKS * m_stride);
        Shrink(ref m_bytes, m_end, INITIAL_TICKS * slots);
    }

    /// <summary>Lets go of the buffers at once, for whoever may still hold the history: it has no ticks from then on.</summary>
    public void Release()
    {
        (m_places, m_bytes, m_end, Count) = ([], new byte[1], 1, 0);
    }

    private static void Reserve<T>(ref T[] array, int length)
    {
        if (length <= array.Length)
            return;

        var grown = NewArray<T>(2 * length);
        array.CopyTo(grown, 0);
        array = grown;
    }

    // A match that has had to forget most of its ticks keeps only a few seconds from then on.
    private static void Shrink<T>(ref T[] array, int used, int least)
    {
        if (array.Length <= 4 * Math.Max(used, least))
            return;

        var shrunk = NewArray<T>(2 * Math.Max(used, least));
        array.AsSpan(0, used).CopyTo(shrunk);
        array = shrunk;
    }

    private static T[] NewArray<T>(int length) => GC.AllocateArray<T>(length, pinned: true);

    private static int Copy(ReadOnlySpan<byte> from, Span<byte> to)
    {
        var length = 1 + from[0];
        from[..length].CopyTo(to);
        return length;
    }

    private ReadOnlySpan<byte> Entry(int at) => m_bytes.AsSpan(at + 1, m_bytes[at]);

    private int Append(ReadOnlySpan<byte> entry)
    {
        Reserve(ref m_bytes, m_end + 1 + entry.Length);
        var at = m_end;
        m_bytes[at] = checked((byte)entry.Length);
        entry.CopyTo(m_bytes.AsSpan(at + 1));
        m_end += 1 + entry.Length;
        return at;
    }
}
