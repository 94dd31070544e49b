using Google.Protobuf;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// The joins that the relay has seated, by the client key that sealed each, for as long as the cookie inside or the ticket could still
/// be good. A join is taken once: again only to take back the seat that it was given, as the client's library does when it forgot the
/// connection, so the keys that the join made go on sealing its link with the numbers they had. And a ticket seats one connection.
/// One thread at a time may use it.
/// </summary>
/// <param name="lifetime">The longest that a cookie or a ticket is good for.</param>
internal sealed class SpentJoins(TimeSpan lifetime)
{
    /// <summary>Seated joins for a thousand a second. Beyond it, joins wait.</summary>
    private const int MOST = 1 << 16;

    private readonly Dictionary<ByteString, Spent> m_spent = [];
    private readonly HashSet<string> m_tickets = [];
    private readonly Queue<(ByteString LinkKey, TimeSpan Until)> m_order = [];

    public bool IsFull(TimeSpan now)
    {
        Forget(now);
        return m_spent.Count >= MOST;
    }

    public Spent? Find(ByteString linkKey, TimeSpan now)
    {
        Forget(now);
        return m_spent.GetValueOrDefault(linkKey);
    }

    public bool HasSeated(string ticket, TimeSpan now)
    {
        Forget(now);
        return m_tickets.Contains(ticket);
    }

    public void Add(ByteString linkKey, Spent spent, TimeSpan now)
    {
        if (!m_spent.TryAdd(linkKey, spent))
            return;
        m_order.Enqueue((linkKey, now + lifetime));
        if (spent.Ticket != "")
            m_tickets.Add(spent.Ticket);
    }

    private void Forget(TimeSpan now)
    {
        while (m_order.TryPeek(out var oldest) && oldest.Until <= now)
        {
            m_spent.Remove(m_order.Dequeue().LinkKey, out var spent);
            m_tickets.Remove(spent!.Ticket);
        }
    }

    /// <summary>What a join said once opened, its owner among it, the keys that it made, and the ticket that it spent, if any.</summary>
    internal sealed record Spent(RoomJoin Join, LinkKeys Keys, string Ticket);
}
