namespace Vorlan.Lockstep;

/// <summary>Delivers one game's events, in the order raised. Disposing a subscription ends it, also from inside a handler.</summary>
public sealed class EventDispatcher
{
    private static int s_kindCount;

    private readonly Queue<EventChannel> m_order = new();
    private readonly List<EventChannel> m_channels = [];
    private EventChannel?[] m_channelsByKind = [];

    public IDisposable Subscribe<T>(Action<T> handler) where T : struct, IEvent => ChannelOf<T>().Subscribe(EventNews.Raised, handler);

    /// <summary>Hears when an event that is not synced turns out to have happened.</summary>
    public IDisposable SubscribeConfirmed<T>(Action<T> handler) where T : struct, IEvent =>
        ChannelOf<T>().Subscribe(EventNews.Confirmed, handler);

    /// <summary>Hears when a rollback takes back an event that was delivered.</summary>
    public IDisposable SubscribeCancelled<T>(Action<T> handler) where T : struct, IEvent =>
        ChannelOf<T>().Subscribe(EventNews.Cancelled, handler);

    public void Deliver()
    {
        while (m_order.TryDequeue(out var channel))
            channel.DeliverNext();
    }

    /// <summary>Predicted ticks are about to run again: every predicted event is in doubt until it is raised anew.</summary>
    internal void BeginRollback()
    {
        foreach (var channel in m_channels)
            channel.DoubtPredictions();
    }

    internal void EndRollback()
    {
        foreach (var channel in m_channels)
            channel.CancelDoubted();
    }

    internal void DropUndelivered()
    {
        while (m_order.TryDequeue(out var channel))
            channel.DropUndelivered();
    }

    internal EventChannel<T> ChannelOf<T>() where T : struct, IEvent
    {
        var kind = Kind<T>.Id;
        if (kind >= m_channelsByKind.Length)
            Array.Resize(ref m_channelsByKind, kind * 2 + 1);
        if (m_channelsByKind[kind] is null)
            m_channels.Add(m_channelsByKind[kind] = new EventChannel<T>(m_order));
        return (EventChannel<T>)m_channelsByKind[kind]!;
    }

    private static class Kind<T>
    {
        public static readonly int Id = Interlocked.Increment(ref s_kindCount);
    }
}
