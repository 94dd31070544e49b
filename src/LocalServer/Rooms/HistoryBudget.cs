namespace Vorlan.LocalServer;

/// <summary>The bytes that the matches' kept ticks take, against the relay's bounds. Any thread may count.</summary>
internal sealed class HistoryBudget(RelaySettings settings)
{
    private const double MEGABYTE = 1 << 20;

    private long m_kept;

    public long PerRoom { get; } = (long)(settings.HistoryMegabytesPerRoom * MEGABYTE);

    public long Total { get; } = (long)(settings.HistoryMegabytes * MEGABYTE);

    public bool IsSpent => Interlocked.Read(ref m_kept) >= Total;

    public void Take(long bytes) => Interlocked.Add(ref m_kept, bytes);

    public void Give(long bytes) => Interlocked.Add(ref m_kept, -bytes);
}
