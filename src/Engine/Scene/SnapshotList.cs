using System.Collections;

namespace Vorlan.Engine;

/// <summary>A list that may change while it is walked: a walk sees the items that were there when it began.</summary>
public class SnapshotList<T> : IReadOnlyList<T> where T : class
{
    private readonly List<T> m_items = [];
    private T[]? m_snapshot;

    public int Count => m_items.Count;

    public T this[int index] => m_items[index];

    internal T[] Snapshot => m_snapshot ??= [.. m_items];

    public int IndexOf(T item) => m_items.IndexOf(item);

    public ArraySegment<T>.Enumerator GetEnumerator() => new ArraySegment<T>(Snapshot).GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Attach(T item) => Attach(item, Count);

    internal void Attach(T item, int index)
    {
        m_items.Insert(index, item);
        OnChanged();
    }

    internal void Detach(T item)
    {
        if (m_items.Remove(item))
            OnChanged();
    }

    private protected virtual void OnChanged() => m_snapshot = null;
}
