using System.Diagnostics;
using LiteNetLib.Utils;

namespace Vorlan.Protocol;

/// <summary>
/// A client's confirmed ticks as the relay's unreliable packets bring them: each is taken once, in the order of its arrival, and a
/// gap that a lost packet left behind the newest is asked for again.
/// </summary>
public sealed class ArrivingTicks
{
    /// <summary>A smaller gap is usually packets that have overtaken one another.</summary>
    private const int GAP_WORTH_ASKING_FOR = TickPackets.TICKS_PER_PACKET + 2;

    private static readonly TimeSpan s_askInterval = TimeSpan.FromMilliseconds(50);

    private readonly Queue<ConfirmedTick> m_arrived = [];
    private readonly HashSet<int> m_beyondGap = [];
    private readonly Action<ConfirmedTick> m_accept;
    private int m_completeTick;
    private int m_newestTick;
    private long m_lastAsked;

    public ArrivingTicks() => m_accept = Accept;

    public void Read(ref PacketReader packet) => TickPackets.ReadConfirmed(ref packet, m_accept);

    public bool TryReceive(out ConfirmedTick tick) => m_arrived.TryDequeue(out tick);

    /// <summary>Writes the request for the ticks missing behind the newest, unless the gap is small or was asked for just now.</summary>
    /// <returns>Whether there is a request to send.</returns>
    public bool TryAskForMissing(NetDataWriter packet)
    {
        if (m_newestTick - m_completeTick < GAP_WORTH_ASKING_FOR || Stopwatch.GetElapsedTime(m_lastAsked) < s_askInterval)
            return false;

        m_lastAsked = Stopwatch.GetTimestamp();
        var lastMissing = m_newestTick;
        while (m_beyondGap.Contains(lastMissing))
            lastMissing--;
        TickPackets.WriteMissing(packet, m_completeTick + 1, lastMissing - m_completeTick);
        return true;
    }

    private void Accept(ConfirmedTick confirmed)
    {
        if (confirmed.Tick <= m_completeTick || !m_beyondGap.Add(confirmed.Tick))
            return;

        m_arrived.Enqueue(confirmed);
        m_newestTick = Math.Max(m_newestTick, confirmed.Tick);
        while (m_beyondGap.Remove(m_completeTick + 1))
            m_completeTick++;
    }
}
