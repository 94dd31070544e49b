using System.Runtime.InteropServices;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// A match's confirmed ticks, from its first tick or a later one. The entries lie one after another in pieces of bytes, and each tick
/// keeps only where its slots' entries are, an input that has not changed sharing the place of the one before. A thousand matches add
/// tens of thousands of ticks a second that live for the whole match; as objects, the collector would copy each of them from one
/// generation to the next, and stop every room meanwhile. For the same reason the pieces are pinned: the collector never moves them,
/// and sees them only when it goes through everything.
/// </summary>
/// <remarks>
/// A place counts the bytes of every entry since the match began, so that forgetting the oldest ticks moves nothing: the pieces wholly
/// before the first tick kept go back to the pool, and the places stay as they were. A tick's places lie in one piece, as does an entry.
/// A match that goes on for hours with every slot's input and command at their longest every tick would count past what an int holds,
/// so once the pieces forgotten come to a gigabyte, the places of the ticks kept are counted again from the first piece kept.
/// </remarks>
internal sealed class TickHistory(int slots, HistoryPieces pieces) : TickPackets.IConfirmedTicks
{
    private const int MASK = HistoryPieces.BYTES - 1;

    // An entry is its length and then its bytes. A slot with nothing has place 0, where no entry ever is.
    private const int NOTHING = 0;

    // Half of what a place can count, in pieces: the places kept, which the bounds keep far smaller, count on from there.
    private const int RECOUNT_PIECES = (int.MaxValue >> HistoryPieces.SHIFT) / 2;

    // Each tick is where its own entries begin, then its slots' inputs, then their commands. Whatever lies before where a tick's own
    // entries begin belongs to earlier ticks, or is an input held since.
    private readonly int m_stride = 1 + 2 * slots;
    private readonly int m_ticksPerPiece = HistoryPieces.BYTES / sizeof(int) / (1 + 2 * slots);

    // The pieces of places, the first of them the one that holds the ticks from m_firstTickPiece * m_ticksPerPiece + 1.
    private readonly List<byte[]> m_places = [];
    private int m_firstTickPiece;

    // The pieces of entries, the first of them the one that holds the places from m_firstEntryPiece * HistoryPieces.BYTES.
    private readonly List<byte[]> m_entries = [];
    private int m_firstEntryPiece;
    private int m_end = 1;

    public int First { get; private set; } = 1;

    public int Count { get; private set; }

    public int Last => First + Count - 1;

    /// <summary>What the history takes: its pieces, whatever of them it uses, as the bytes that are spare cost the same.</summary>
    public long Bytes => (long)(m_places.Count + m_entries.Count) * HistoryPieces.BYTES;

    /// <summary>The next tick, which holds the inputs of the one before and has no commands until they are set.</summary>
    public void Add()
    {
        var added = Last + 1;
        if (PieceOf(added) == m_places.Count)
            m_places.Add(pieces.Take());

        var tick = Places(added);
        tick[0] = m_end;
        if (Count > 0)
            Places(Last)[1..(1 + slots)].CopyTo(tick[1..]);
        else
            tick[1..(1 + slots)].Clear();
        tick[(1 + slots)..].Clear();
        Count++;
    }

    /// <summary>For the newest tick.</summary>
    public void SetInput(int slot, ReadOnlySpan<byte> input)
    {
        ref var place = ref Places(Last)[1 + slot];
        if (!input.SequenceEqual(Entry(place)))
            place = Append(input);
    }

    /// <summary>For the newest tick.</summary>
    public void SetCommand(int slot, ReadOnlySpan<byte> command) =>
        Places(Last)[1 + slots + slot] = command.IsEmpty ? NOTHING : Append(command);

    public ReadOnlySpan<byte> Input(int tick, int slot) => slot < slots ? Entry(Places(tick)[1 + slot]) : [];

    public ReadOnlySpan<byte> Command(int tick, int slot) => slot < slots ? Entry(Places(tick)[1 + slots + slot]) : [];

    /// <summary>
    /// Forgets the oldest ticks, fewer than all. The inputs that the first one left holds from before, where they lie in a piece that
    /// goes back, are written again after the newest, and the ticks that hold them are told their new place.
    /// </summary>
    public void Forget(int ticks)
    {
        if (ticks <= 0)
            return;

        var first = First + ticks;
        var start = Places(first)[0];
        for (var slot = 0; slot < slots; slot++)
        {
            var from = Places(first)[1 + slot];
            if (from == NOTHING || from >> HistoryPieces.SHIFT >= start >> HistoryPieces.SHIFT)
                continue;

            // A tick holds an input from before only by sharing the place of the tick before it.
            var to = Append(Entry(from));
            for (var tick = first; tick <= Last && Places(tick)[1 + slot] == from; tick++)
                Places(tick)[1 + slot] = to;
        }

        pieces.GiveBack(m_entries, (start >> HistoryPieces.SHIFT) - m_firstEntryPiece);
        m_firstEntryPiece = start >> HistoryPieces.SHIFT;
        pieces.GiveBack(m_places, (first - 1) / m_ticksPerPiece - m_firstTickPiece);
        m_firstTickPiece = (first - 1) / m_ticksPerPiece;
        (First, Count) = (first, Count - ticks);
        if (m_firstEntryPiece >= RECOUNT_PIECES)
            CountPlacesAgain();
    }

    // The first piece kept becomes the second ever, so that no entry comes to lie at place 0.
    private void CountPlacesAgain()
    {
        var by = (m_firstEntryPiece - 1) << HistoryPieces.SHIFT;
        for (var tick = First; tick <= Last; tick++)
        {
            var places = Places(tick);
            places[0] -= by;
            for (var i = 1; i < m_stride; i++)
            {
                if (places[i] != NOTHING)
                    places[i] -= by;
            }
        }

        (m_end, m_firstEntryPiece) = (m_end - by, 1);
    }

    /// <summary>Gives the pieces back at once, for whoever may still hold the history: it has no ticks from then on.</summary>
    public void Release()
    {
        pieces.GiveBack(m_places, m_places.Count);
        pieces.GiveBack(m_entries, m_entries.Count);
        Count = 0;
        (m_firstTickPiece, m_firstEntryPiece) = ((First - 1) / m_ticksPerPiece, m_end >> HistoryPieces.SHIFT);
    }

    private int PieceOf(int tick) => (tick - 1) / m_ticksPerPiece - m_firstTickPiece;

    private Span<int> Places(int tick) =>
        MemoryMarshal.Cast<byte, int>(m_places[PieceOf(tick)].AsSpan()).Slice((tick - 1) % m_ticksPerPiece * m_stride, m_stride);

    private ReadOnlySpan<byte> Entry(int at)
    {
        if (at == NOTHING)
            return [];

        var piece = m_entries[(at >> HistoryPieces.SHIFT) - m_firstEntryPiece];
        return piece.AsSpan((at & MASK) + 1, piece[at & MASK]);
    }

    private int Append(ReadOnlySpan<byte> entry)
    {
        var length = 1 + entry.Length;
        if ((m_end & MASK) + length > HistoryPieces.BYTES)
            m_end = checked((m_end | MASK) + 1);
        if ((m_end >> HistoryPieces.SHIFT) - m_firstEntryPiece == m_entries.Count)
            m_entries.Add(pieces.Take());

        var at = m_end;
        var piece = m_entries[^1];
        piece[at & MASK] = checked((byte)entry.Length);
        entry.CopyTo(piece.AsSpan((at & MASK) + 1));
        m_end = checked(m_end + length);
        return at;
    }
}
