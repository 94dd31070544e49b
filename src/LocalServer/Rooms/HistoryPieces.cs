namespace Vorlan.LocalServer;

/// <summary>
/// The pieces that every match keeps its ticks in, all of one size, shared by the relay's matches. A history grows by taking a piece and
/// shrinks by giving whole pieces back, so that nothing is copied as it grows, and what one match gives back holds the next match's
/// ticks exactly: a buffer that doubled would leave the one that it outgrew behind, and on the pinned heap the holes that such buffers
/// leave do not fit the larger ones that follow. Any thread may take and give back.
/// </summary>
/// <remarks>
/// A piece is 8 KiB, two pages. A quiet match holds two, one of places and one of entries, so a thousand of them take 16 MB of the
/// relay's bound; a tick of six slots has room for 157 of its places in one, more than two seconds; and an entry, at most 256 bytes,
/// never lies across two pieces, which leaves at most 3% of a piece unused at its end. Larger pieces would cost every quiet match more,
/// and smaller ones would waste more at their ends and be more for the collector to go through. The pieces are pinned, so that the
/// collector never copies them and sees them only when it goes through everything.
/// </remarks>
internal sealed class HistoryPieces
{
    public const int SHIFT = 13;
    public const int BYTES = 1 << SHIFT;

    private readonly Lock m_lock = new();
    private readonly Stack<byte[]> m_spare = new();

    /// <summary>A piece, as whoever had it last left it: its taker reads only what it has written.</summary>
    public byte[] Take()
    {
        lock (m_lock)
        {
            if (m_spare.TryPop(out var piece))
                return piece;
        }

        return GC.AllocateUninitializedArray<byte>(BYTES, pinned: true);
    }

    public void GiveBack(List<byte[]> pieces, int count)
    {
        lock (m_lock)
        {
            for (var i = 0; i < count; i++)
                m_spare.Push(pieces[i]);
        }

        pieces.RemoveRange(0, count);
    }

    /// <summary>Lets the collector have the spare pieces, once the matches hold a good way less than at their peak.</summary>
    public void LetGo()
    {
        lock (m_lock)
        {
            m_spare.Clear();
            m_spare.TrimExcess();
        }
    }
}
