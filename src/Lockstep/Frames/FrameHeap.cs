using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorlan.Lockstep;

/// <summary>
/// The memory behind a frame's components and lists. Blocks never move, and a freed block is not reused before the tick ends,
/// so a <c>ref</c> taken during a tick stays harmless whatever is added or removed meanwhile.
/// </summary>
internal sealed class FrameHeap
{
    /// <summary>Addresses count in units of this many bytes, so that they fit 16 bits. Address 0 is no block.</summary>
    public const int UNIT = 16;

    private const int PAGE_SHIFT = 12;
    private const int PAGE_UNITS = 1 << PAGE_SHIFT;
    private const int PAGE_COUNT = 16;
    private const int EXACT_SIZES = 32;

    private readonly byte[][] m_pages = new byte[PAGE_COUNT][];
    private readonly List<(ushort Address, int Units)> m_retired = [];
    private readonly List<(ushort Address, int ItemBytes)> m_retiredLists = [];
    private FreeLists m_free;
    private int m_top = 1;

    public FrameHeap() => m_pages[0] = new byte[PAGE_UNITS * UNIT];

    public int UsedBytes => m_top * UNIT;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T At<T>(ushort address) where T : unmanaged =>
        ref Unsafe.As<byte, T>(ref m_pages[address >> PAGE_SHIFT][(address & (PAGE_UNITS - 1)) * UNIT]);

    public Span<byte> Bytes(ushort address, int length) =>
        m_pages[address >> PAGE_SHIFT].AsSpan((address & (PAGE_UNITS - 1)) * UNIT, length);

    /// <summary>A zeroed block.</summary>
    public ushort Allocate(int bytes)
    {
        var units = UnitsFor(bytes);
        ref var firstFree = ref m_free[SizeClass(units)];
        var address = firstFree;
        if (address != 0)
            firstFree = At<ushort>(address);
        else
            address = Grow(units);
        Bytes(address, units * UNIT).Clear();
        return address;
    }

    public void Retire(ushort address, int bytes) => m_retired.Add((address, UnitsFor(bytes)));

    /// <summary>The list may still grow before the tick ends, so its items are looked up only then.</summary>
    public void RetireList(ushort address, int itemBytes) => m_retiredLists.Add((address, itemBytes));

    public void RecycleRetired()
    {
        foreach (var (address, itemBytes) in m_retiredLists)
        {
            if (At<ListHeader>(address) is { Items: not 0 } list)
                Retire(list.Items, list.Capacity * itemBytes);
            Retire(address, Unsafe.SizeOf<ListHeader>());
        }
        m_retiredLists.Clear();

        foreach (var (address, units) in m_retired)
        {
            ref var firstFree = ref m_free[SizeClass(units)];
            At<ushort>(address) = firstFree;
            firstFree = address;
        }
        m_retired.Clear();
    }

    public void CopyFrom(FrameHeap source)
    {
        m_top = source.m_top;
        m_free = source.m_free;
        m_retired.Clear();
        m_retired.AddRange(source.m_retired);
        m_retiredLists.Clear();
        m_retiredLists.AddRange(source.m_retiredLists);
        for (var page = 0; page * PAGE_UNITS < m_top; page++)
        {
            var bytes = Math.Min(m_top - page * PAGE_UNITS, PAGE_UNITS) * UNIT;
            source.m_pages[page].AsSpan(0, bytes).CopyTo(m_pages[page] ??= new byte[PAGE_UNITS * UNIT]);
        }
    }

    /// <summary>The bytes in use on each page.</summary>
    public IEnumerable<int> PageUsage()
    {
        for (var start = 0; start < m_top; start += PAGE_UNITS)
            yield return Math.Min(m_top - start, PAGE_UNITS) * UNIT;
    }

    /// <summary>How many blocks of each size wait to be reused.</summary>
    public IEnumerable<(int BlockBytes, int Count)> FreeBlocks()
    {
        for (var units = 1; units <= PAGE_UNITS; units = units < EXACT_SIZES ? units + 1 : units * 2)
        {
            var count = 0;
            for (var address = m_free[SizeClass(units)]; address != 0; address = At<ushort>(address))
                count++;
            if (count > 0)
                yield return (units * UNIT, count);
        }
    }

    private static int UnitsFor(int bytes)
    {
        var units = Math.Max(1, (bytes + UNIT - 1) / UNIT);
        if (units > PAGE_UNITS)
            throw new InvalidOperationException($"A block of {bytes} bytes does not fit a page of the frame heap.");
        return units <= EXACT_SIZES ? units : (int)BitOperations.RoundUpToPowerOf2((uint)units);
    }

    private static int SizeClass(int units) => units <= EXACT_SIZES ? units : EXACT_SIZES + BitOperations.Log2((uint)units / EXACT_SIZES);

    private ushort Grow(int units)
    {
        var leftOnPage = PAGE_UNITS - m_top % PAGE_UNITS;
        var address = units <= leftOnPage ? m_top : m_top + leftOnPage;
        if (address + units > PAGE_COUNT * PAGE_UNITS)
            throw new InvalidOperationException("The frame heap is full.");
        m_pages[address >> PAGE_SHIFT] ??= new byte[PAGE_UNITS * UNIT];
        m_top = address + units;
        return (ushort)address;
    }

    [InlineArray(EXACT_SIZES + PAGE_SHIFT)]
    private struct FreeLists
    {
        private ushort m_first;
    }
}
