namespace Vorlan.Protocol;

/// <summary>Which sequence numbers of a link have arrived: each is taken once, and those too far behind the newest not at all.</summary>
internal sealed class ReplayWindow
{
    /// <summary>In datagrams. A reliable message that the library sends again can fall this far behind its successors.</summary>
    private const int WIDTH = 4096;

    private readonly ulong[] m_seen = new ulong[WIDTH / 64];
    private long m_newest;

    /// <summary>The number nearest the newest so far that ends in these low bits.</summary>
    public long Widen(ushort low)
    {
        const long RANGE = ushort.MaxValue + 1;
        lock (m_seen)
        {
            var number = (m_newest & ~(RANGE - 1)) | low;
            return number > m_newest + RANGE / 2 ? number - RANGE : number <= m_newest - RANGE / 2 ? number + RANGE : number;
        }
    }

    public bool TryTake(long sequence)
    {
        lock (m_seen)
        {
            if (sequence <= 0 || sequence <= m_newest - WIDTH)
                return false;

            if (sequence > m_newest)
                Forget(m_newest + 1, sequence);
            var slot = sequence % WIDTH;
            var (word, bit) = (slot / 64, 1UL << (int)(slot % 64));
            if ((m_seen[word] & bit) != 0)
                return false;

            m_seen[word] |= bit;
            return true;
        }
    }

    // The bits of the numbers that the window moves over hold what was seen a whole window before.
    private void Forget(long first, long newest)
    {
        if (newest - first >= WIDTH)
            Array.Clear(m_seen);
        else
        {
            for (var sequence = first; sequence <= newest; sequence++)
                m_seen[sequence % WIDTH / 64] &= ~(1UL << (int)(sequence % 64));
        }

        m_newest = newest;
    }
}
