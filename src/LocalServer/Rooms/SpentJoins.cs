using System.Net;
using Google.Protobuf;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// The joins that the relay has opened, by the client key that sealed each, for as long as the cookie inside could still be good. A
/// join is taken once: again only from where it came, to take back the seat that it was given, as the client's library does when it
/// forgot the connection. So a copy is worth nothing, and the keys that the join made go on sealing its link with the numbers they had.
/// One thread at a time may use it.
/// </summary>
internal sealed class SpentJoins
{
    /// <summary>Joins for a few thousand a second. Beyond it, joins wait.</summary>
    private const int MOST = 1 << 16;

    private readonly Dictionary<ByteString, Spent> m_spent = [];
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

    public void Add(ByteString linkKey, Spent spent, TimeSpan now)
    {
        if (m_spent.TryAdd(linkKey, spent))
            m_order.Enqueue((linkKey, now + AddressCookies.Lifetime));
    }

    private void Forget(TimeSpan now)
    {
        while (m_order.TryPeek(out var oldest) && oldest.Until <= now)
            m_spent.Remove(m_order.Dequeue().LinkKey);
    }

    /// <summary>Where a join came from, what it said once opened, its owner among it, and the keys that it made.</summary>
    internal sealed record Spent(IPEndPoint From, RoomJoin Join, LinkKeys Keys);
}
