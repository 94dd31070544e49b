/*
 * Folds a frame's state into one 64-bit number by passing a running hash through StableHash.Mix.
 * Of starts with the frame's own fields and walks the entity rows, MixComponent adds one component
 * with the items of its lists, and MixValues adds the fields that a layout names. Every step takes
 * the hash so far and returns the next, so the order of the walk is part of the result.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorlan.Lockstep;

/// <summary>Hashes what a frame means, not where it lies: padding, heap addresses and component ids are left out.</summary>
internal static class FrameChecksum
{
    public static ulong Of(Frame frame)
    {
        var hash = StableHash.Mix((ulong)frame.Number, Unsafe.BitCast<SeededRandom, ulong>(frame.Random));
        hash = StableHash.Mix(hash, frame.DisabledSystems);
        hash = StableHash.Mix(hash, (ulong)frame.PresentPlayers);

        Span<byte> ids = stackalloc byte[ComponentType.MAX_COUNT];
        for (var row = 0; row < frame.Entities.Rows; row++)
        {
            // The version counts even for a row without components.
            hash = StableHash.Mix(hash, (ulong)frame.Entities.EntityAt(row).Version);
            foreach (var id in frame.TypesOf(row, ids))
                hash = MixComponent(hash, frame, ComponentType.WithId(id), frame.Entities.Address(row, id));
        }
        return hash;
    }

    private static ulong MixComponent(ulong hash, Frame frame, ComponentType type, ushort address)
    {
        hash = StableHash.Mix(hash, type.NameHash);
        // The name is mixed in by now, so having an unchecked component still changes the hash,
        // though its values do not.
        if (!type.IsChecked)
            return hash;

        hash = MixValues(hash, type.Layout, frame.Heap.Bytes(address, type.Layout.Size));
        foreach (var (offset, element) in type.Layout.Lists)
        {
            var list = frame.Heap.At<ListHeader>(frame.ListAt(address, offset));
            var items = frame.Heap.Bytes(list.Items, list.Count * element.Size);
            hash = StableHash.Mix(hash, (ulong)list.Count);
            for (var start = 0; start < items.Length; start += element.Size)
                hash = MixValues(hash, element, items[start..]);
        }
        return hash;
    }

    private static ulong MixValues(ulong hash, DataLayout layout, ReadOnlySpan<byte> bytes)
    {
        foreach (var (offset, size) in layout.Values)
        {
            // Reads exactly the field's width, since a wider read would pull in the neighbouring
            // bytes.
            hash = StableHash.Mix(hash, size switch
            {
                sizeof(byte) => bytes[offset],
                sizeof(ushort) => MemoryMarshal.Read<ushort>(bytes[offset..]),
                sizeof(uint) => MemoryMarshal.Read<uint>(bytes[offset..]),
                _ => MemoryMarshal.Read<ulong>(bytes[offset..]),
            });
        }
        return hash;
    }
}
