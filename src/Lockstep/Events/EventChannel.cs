/*
 * Queues news of one kind of event until it is delivered, and remembers events raised on
 * unverified frames so that a rollback can settle them. Each queued item puts this channel once
 * into the order queue shared by the game's channels, and each turn taken from there calls
 * DeliverNext once, so the two queues must stay in step. Around a rollback, DoubtPredictions marks
 * the open predictions, equal events raised by the re-run ticks take theirs back, and
 * CancelDoubted reports what is left.
 */
using System.Runtime.InteropServices;

namespace Vorlan.Lockstep;

/// <summary>What a subscriber is told about an event.</summary>
internal enum EventNews
{
    Raised,
    Confirmed,
    Cancelled,
}

/// <summary>The queue, subscribers and open predictions of one kind of event.</summary>
internal abstract class EventChannel
{
    public abstract void DeliverNext();

    public abstract void DropUndelivered();

    public abstract void DoubtPredictions();

    public abstract void CancelDoubted();
}

/// <summary>Keeps events unboxed; <paramref name="order"/> remembers how the channels' turns interleave.</summary>
internal sealed class EventChannel<T>(Queue<EventChannel> order) : EventChannel where T : struct, IEvent
{
    private static readonly bool s_isSynced = typeof(T).IsAssignableTo(typeof(ISyncedEvent));

    private readonly Queue<(EventNews News, T Event)> m_undelivered = new();
    private readonly List<(int Tick, T Event, bool Doubted)> m_predictions = [];

    // Replaced, never changed, so that handlers may subscribe and unsubscribe during a delivery.
    private Subscription[] m_subscriptions = [];

    public IDisposable Subscribe(EventNews news, Action<T> handler)
    {
        var subscription = new Subscription(this, news, handler);
        m_subscriptions = [.. m_subscriptions, subscription];
        return subscription;
    }

    public void Raise(T raised, Frame frame)
    {
        if (s_isSynced)
        {
            if (frame.IsVerified)
                Enqueue(EventNews.Raised, raised);
            return;
        }

        // The old prediction is removed even when the frame is now verified. An event predicted on
        // tick 10 and raised again by verified tick 10 thus gives only Confirmed, while one never
        // predicted gives Raised and then Confirmed.
        if (!TakeDoubted(frame.Number, raised))
            Enqueue(EventNews.Raised, raised);
        if (frame.IsVerified)
            Enqueue(EventNews.Confirmed, raised);
        else
            m_predictions.Add((frame.Number, raised, false));
    }

    public override void DeliverNext()
    {
        var (news, raised) = m_undelivered.Dequeue();
        // The loop keeps the array it started with, so a handler subscribed during this delivery
        // first hears the next item.
        foreach (var subscription in m_subscriptions)
        {
            if (subscription.News == news)
                subscription.Handler?.Invoke(raised);
        }
    }

    public override void DropUndelivered() => m_undelivered.Clear();

    public override void DoubtPredictions()
    {
        // The span reaches the list's own entries; a plain loop over the list would mark copies.
        foreach (ref var prediction in CollectionsMarshal.AsSpan(m_predictions))
            prediction.Doubted = true;
    }

    public override void CancelDoubted()
    {
        foreach (var prediction in m_predictions)
        {
            if (prediction.Doubted)
                Enqueue(EventNews.Cancelled, prediction.Event);
        }
        m_predictions.RemoveAll(static prediction => prediction.Doubted);
    }

    private bool TakeDoubted(int tick, T raised)
    {
        // The match needs the same tick and equal data. Only one entry goes, so two equal events
        // on a tick need two raises to keep both.
        var index = m_predictions.IndexOf((tick, raised, true));
        if (index >= 0)
            m_predictions.RemoveAt(index);
        return index >= 0;
    }

    private void Enqueue(EventNews news, T raised)
    {
        m_undelivered.Enqueue((news, raised));
        order.Enqueue(this);
    }

    private sealed class Subscription(EventChannel<T> channel, EventNews news, Action<T> handler) : IDisposable
    {
        public EventNews News => news;

        public Action<T>? Handler { get; private set; } = handler;

        public void Dispose()
        {
            // Clearing the handler silences a delivery that is still walking the old array.
            Handler = null;
            channel.m_subscriptions = Array.FindAll(channel.m_subscriptions, other => other != this);
        }
    }
}
