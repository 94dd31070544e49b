namespace Vorlan.LocalServer;

/// <summary>
/// What the rooms' matches hold, against the relay's bounds: their kept ticks, the inputs and commands that wait for their ticks, and
/// the packets that wait in their players' send queues. Any thread may count.
/// </summary>
/// <remarks>
/// What a match gives back is garbage until the collector next runs, and a relay that has gone quiet allocates nothing that would make
/// it run; even then the runtime keeps what it collected, for later. So once what the matches hold has fallen a good way below its
/// peak, the spare pieces of history are let go, and the runtime is asked to collect and to hand the memory back to the system. Rooms
/// that close while others open, as they do all day, leave the peak where it was, and the pieces to the matches that follow.
/// </remarks>
internal sealed class MemoryBudget(RelaySettings settings)
{
    private const double MEGABYTE = 1 << 20;
    private const long MOST_WORTH_COLLECTING = 32 << 20;

    private long m_held;
    private int m_shares;
    private long m_peak;
    private int m_isCollecting;
    private int m_isDraining;

    public long PerRoom { get; } = (long)(settings.HistoryMegabytesPerRoom * MEGABYTE);

    public long Total { get; } = (long)(settings.HistoryMegabytes * MEGABYTE);

    /// <summary>What the matches keep their ticks in.</summary>
    public HistoryPieces Pieces { get; } = new();

    public bool IsSpent => Interlocked.Read(ref m_held) >= Total;

    /// <summary>Less is not worth stopping every room for while the collector runs, which takes as long for more.</summary>
    private long WorthCollecting => Math.Min(Total / 4, MOST_WORTH_COLLECTING);

    /// <summary>What one match holds, counted from its start until it is disposed of.</summary>
    public Share NewShare()
    {
        Interlocked.Increment(ref m_shares);
        return new Share(this);
    }

    private void Change(long bytes)
    {
        var held = Interlocked.Add(ref m_held, bytes);
        if (bytes > 0)
            RaisePeak(held);
        else if (IsWorthHandingBack(held) && Interlocked.Exchange(ref m_isCollecting, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(_ => HandBack(), null);
    }

    // Once the matches have given back a good part, the last of them to go leaves nothing for the matches that follow, however little
    // it held. A relay that only ever plays a few small matches, as one inside a game's window does, keeps their pieces and is never
    // stopped for a collection when one ends.
    private bool IsWorthHandingBack(long held) =>
        Interlocked.Read(ref m_peak) - held >= WorthCollecting || (held == 0 && Volatile.Read(ref m_isDraining) == 1);

    private void RaisePeak(long held)
    {
        for (var peak = Interlocked.Read(ref m_peak); held > peak;)
        {
            var seen = Interlocked.CompareExchange(ref m_peak, held, peak);
            if (seen == peak)
                return;
            peak = seen;
        }
    }

    // Blocking, since that is the kind of collection that decommits what it frees, and off the relay's threads, which it stops anyway.
    // What the matches give back meanwhile is seen to once it is done.
    private void HandBack()
    {
        do
        {
            var held = Interlocked.Read(ref m_held);
            Interlocked.Exchange(ref m_peak, held);
            Volatile.Write(ref m_isDraining, held > 0 ? 1 : 0);
            Pieces.LetGo();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Volatile.Write(ref m_isCollecting, 0);
        }
        while (IsWorthHandingBack(Interlocked.Read(ref m_held)) && Interlocked.Exchange(ref m_isCollecting, 1) == 0);
    }

    /// <summary>One match's part of the budget.</summary>
    public sealed class Share(MemoryBudget budget) : IDisposable
    {
        private long m_held;
        private bool m_isDisposed;

        /// <summary>
        /// The relay is past its bound, and this match holds at least the average: so the matches that hold the most give back first,
        /// and one that floods meets the bound while the others play on as they were.
        /// </summary>
        public bool IsAskedBack
        {
            get
            {
                var all = Interlocked.Read(ref budget.m_held);
                return all > budget.Total && m_held * Volatile.Read(ref budget.m_shares) >= all;
            }
        }

        public void Hold(long bytes)
        {
            if (m_isDisposed)
                return;

            budget.Change(bytes - m_held);
            m_held = bytes;
        }

        public void Dispose()
        {
            if (m_isDisposed)
                return;

            Hold(0);
            m_isDisposed = true;
            Interlocked.Decrement(ref budget.m_shares);
        }
    }
}
