/*
 * Keeps a row for each entity, with its version and the heap address of each component, plus
 * bitmaps that make walks fast. Rows come in groups of 64, and a group has one word for each
 * component type and two for taken and doomed rows, so Next tests up to 64 rows with a few ANDs.
 * Create takes a row, Link and Unlink record components, Doom hides the row from walks and Release
 * frees it. Release leaves components alone, so they must be unlinked first.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorlan.Lockstep;

/// <summary>
/// Which entities exist and where in the heap their components lie. A new entity takes the lowest free index, and walks go by
/// index. Row 0 is no entity: it holds the singletons.
/// </summary>
internal sealed class EntityTable
{
    private const int WIDTH = ComponentType.MAX_COUNT;

    // Each group of 64 rows has one word for each component type, and these two.
    private const int TAKEN = WIDTH;
    private const int DOOMED = WIDTH + 1;
    private const int GROUP_WORDS = WIDTH + 2;

    // Positive while the entity exists, negated once it is gone.
    private int[] m_versions = new int[64];
    private ushort[] m_addresses = new ushort[64 * WIDTH];
    private ulong[] m_bits = new ulong[GROUP_WORDS];

    /// <summary>
    /// Marks row 0 as taken, so that Create never hands it out and Next can return 0 for the end.
    /// </summary>
    public EntityTable() => m_bits[TAKEN] = 1;

    public int Rows { get; private set; } = 1;

    public int UsedBytes => Rows * (sizeof(int) + WIDTH * sizeof(ushort)) + Groups * GROUP_WORDS * sizeof(ulong);

    /// <summary>
    /// Rounds up: 64 rows make one group, 65 make two.
    /// </summary>
    private int Groups => (Rows + 63) >> 6;

    /// <summary>
    /// The cast turns a negative index into a huge one, which fails the range test. Requiring a
    /// positive version keeps out row 0 and freed rows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Exists(EntityRef entity) =>
        (uint)entity.Index < (uint)Rows && entity.Version > 0 && m_versions[entity.Index] == entity.Version;

    public EntityRef EntityAt(int index) => new(index, m_versions[index]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ushort Address(int index, int type) => m_addresses[index * WIDTH + type];

    public ReadOnlySpan<ushort> Addresses(int index) => m_addresses.AsSpan(index * WIDTH, WIDTH);

    /// <summary>
    /// A shift of a 64-bit word uses only the low six bits of the index, so row 70 is bit 6 of the
    /// second group.
    /// </summary>
    public bool IsDoomed(int index) => (Word(index, DOOMED) >> index & 1) != 0;

    public void Doom(int index) => Word(index, DOOMED) |= 1UL << index;

    public EntityRef Create()
    {
        var index = FirstFreeRow();
        if (index == Rows)
        {
            Reserve(++Rows);
            // CopyFrom may have lowered Rows and left old data above it, so a row is wiped as it
            // comes into use.
            m_versions[index] = 0;
            m_addresses.AsSpan(index * WIDTH, WIDTH).Clear();
            if (index % 64 == 0)
                m_bits.AsSpan(index / 64 * GROUP_WORDS, GROUP_WORDS).Clear();
        }
        Word(index, TAKEN) |= 1UL << index;
        // A new row goes from 0 to 1; a row freed at version 1 holds -1 and comes back as 2.
        m_versions[index] = 1 - m_versions[index];
        return EntityAt(index);
    }

    /// <summary>
    /// Call it once for a row that exists: negating twice would bring the old version back.
    /// </summary>
    public void Release(int index)
    {
        m_versions[index] = -m_versions[index];
        Word(index, TAKEN) &= ~(1UL << index);
        Word(index, DOOMED) &= ~(1UL << index);
    }

    /// <summary>
    /// Lookups read the address and walks read the bit, so both change together.
    /// </summary>
    public void Link(int index, int type, ushort address)
    {
        m_addresses[index * WIDTH + type] = address;
        Word(index, type) |= 1UL << index;
    }

    public void Unlink(int index, int type)
    {
        m_addresses[index * WIDTH + type] = 0;
        Word(index, type) &= ~(1UL << index);
    }

    /// <summary>The first row after <paramref name="index"/> that has all three types and is not about to be destroyed, or 0.</summary>
    public int Next(int index, int first, int second, int third)
    {
        for (var from = index + 1; from < Rows; from = (from | 63) + 1)
        {
            var group = (from >> 6) * GROUP_WORDS;
            // The shift drops the rows before the starting one. After index 5, with matches in
            // rows 3 and 9, bit 3 is left and 6 + 3 gives 9.
            var matches = (m_bits[group + first] & m_bits[group + second] & m_bits[group + third] & ~m_bits[group + DOOMED]) >> from;
            if (matches != 0)
                return from + BitOperations.TrailingZeroCount(matches);
        }
        return 0;
    }

    public void CopyFrom(EntityTable source)
    {
        Rows = source.Rows;
        Reserve(Rows);
        source.m_versions.AsSpan(0, Rows).CopyTo(m_versions);
        source.m_addresses.AsSpan(0, Rows * WIDTH).CopyTo(m_addresses);
        source.m_bits.AsSpan(0, Groups * GROUP_WORDS).CopyTo(m_bits);
    }

    private ref ulong Word(int index, int column) => ref m_bits[(index >> 6) * GROUP_WORDS + column];

    private int FirstFreeRow()
    {
        for (var start = 0; start < Rows; start += 64)
        {
            // In a last group that is only partly used, the first clear bit may be the row just
            // past the end, which equals Rows and makes Create grow the table.
            if (Word(start, TAKEN) != ulong.MaxValue)
                return start + BitOperations.TrailingZeroCount(~Word(start, TAKEN));
        }
        return Rows;
    }

    private void Reserve(int rows)
    {
        if (rows <= m_versions.Length)
            return;
        // Capacity starts at 64 and stays a power of two, so it always divides into whole groups.
        var capacity = (int)BitOperations.RoundUpToPowerOf2((uint)rows);
        Array.Resize(ref m_versions, capacity);
        Array.Resize(ref m_addresses, capacity * WIDTH);
        Array.Resize(ref m_bits, capacity / 64 * GROUP_WORDS);
    }
}
