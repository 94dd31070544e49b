/*
 * Gives list operations over items that lie in a frame's heap. The struct holds just the heap and
 * a ref to the ListHeader, so copies of it share one count, capacity and block. Access to items
 * goes through AsSpan, which looks the block up again from the header, and Add calls Grow when the
 * block is full.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlan.Lockstep;

/// <summary>A list that lives in a frame. A <c>ref</c> or span into it goes stale when the list grows.</summary>
public readonly ref struct FrameList<T> where T : unmanaged
{
    private const int FIRST_CAPACITY = 4;

    private readonly FrameHeap m_heap;
    private readonly ref ListHeader m_header;

    internal FrameList(FrameHeap heap, ushort address)
    {
        if (address == 0)
            throw new InvalidOperationException($"This list of {typeof(T).Name} belongs to a component that is in no frame.");
        m_heap = heap;
        m_header = ref heap.At<ListHeader>(address);
    }

    public int Count => m_header.Count;

    public ref T this[int index] => ref AsSpan()[index];

    /// <summary>
    /// A list that has never grown has Items 0. That still resolves, because the heap makes page 0
    /// at once and hands out addresses from 1, and with a count of 0 nothing there is read.
    /// </summary>
    public Span<T> AsSpan() => MemoryMarshal.CreateSpan(ref m_heap.At<T>(m_header.Items), m_header.Count);

    public T[] ToArray() => AsSpan().ToArray();

    public Enumerator GetEnumerator() => new(this);

    public void Add(T item)
    {
        if (m_header.Count == m_header.Capacity)
            Grow();
        // The count goes up before the indexer builds its span, so the new place is in range: with
        // 4 items, index 4 is looked up in a span of 5.
        this[m_header.Count++] = item;
    }

    public void AddRange(ReadOnlySpan<T> items)
    {
        foreach (var item in items)
            Add(item);
    }

    /// <summary>Makes the list hold exactly these items.</summary>
    public void Assign(ReadOnlySpan<T> items)
    {
        Clear();
        AddRange(items);
    }

    /// <summary>
    /// Block and capacity stay, so refilling allocates nothing until the old capacity is passed.
    /// </summary>
    public void Clear() => m_header.Count = 0;

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item)
    {
        var items = AsSpan();
        for (var index = 0; index < items.Length; index++)
        {
            if (EqualityComparer<T>.Default.Equals(items[index], item))
                return index;
        }
        return -1;
    }

    public bool Remove(T item)
    {
        var index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    /// <summary>Removes an item and keeps the order of the rest.</summary>
    public void RemoveAt(int index)
    {
        var items = AsSpan();
        // CopyTo copes with overlapping spans. A bad index throws here, before the count changes.
        items[(index + 1)..].CopyTo(items[index..]);
        m_header.Count--;
    }

    private void Grow()
    {
        // Taken before the header changes, as it must still point at the old block. Retiring that
        // block leaves its bytes alone until the tick ends, so the copy below may come last.
        // Capacity runs 0, 4, 8, 16.
        var items = AsSpan();
        var capacity = Math.Max(FIRST_CAPACITY, m_header.Capacity * 2);
        var block = m_heap.Allocate(capacity * Unsafe.SizeOf<T>());
        if (m_header.Items != 0)
            m_heap.Retire(m_header.Items, m_header.Capacity * Unsafe.SizeOf<T>());
        m_header.Items = block;
        m_header.Capacity = capacity;
        items.CopyTo(AsSpan());
    }

    /// <summary>Walks by position and sees items added on the way.</summary>
    public ref struct Enumerator(FrameList<T> list)
    {
        private readonly FrameList<T> m_list = list;
        private int m_index = -1;

        public readonly ref T Current => ref m_list[m_index];

        public bool MoveNext() => ++m_index < m_list.Count;
    }
}
