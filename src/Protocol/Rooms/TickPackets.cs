using LiteNetLib.Utils;

namespace Vorlan.Protocol;

/// <summary>
/// The unreliable packets of a running match. Each repeats the last few ticks, since waiting for a resend would cost a round trip,
/// and of each input it carries only what differs from the one before.
/// </summary>
public static class TickPackets
{
    public const int TICKS_PER_PACKET = 3;

    public delegate void InputReader(int tick, ReadOnlySpan<byte> input);

    /// <summary>Kind, slot, first tick, then one entry a tick.</summary>
    public static void WriteInputs(NetDataWriter packet, int slot, int firstTick, ReadOnlySpan<byte[]> inputs)
    {
        Begin(packet, PacketKind.Inputs);
        packet.Put((byte)slot);
        packet.Put(firstTick);
        for (var i = 0; i < inputs.Length; i++)
            PutEntry(packet, i > 0 ? inputs[i - 1] : [], inputs[i]);
    }

    /// <summary>Reads what follows the slot.</summary>
    public static void ReadInputs(ref PacketReader packet, InputReader read)
    {
        Span<byte> entry = stackalloc byte[RoomWire.MAX_ENTRY_BYTES];
        var length = 0;
        for (var tick = packet.Int(); !packet.Rest.IsEmpty; tick++)
        {
            length = TakeEntry(ref packet, entry, length);
            read(tick, entry[..length]);
        }
    }

    /// <summary>Kind, first tick, count.</summary>
    public static void WriteMissing(NetDataWriter packet, int firstTick, int count)
    {
        Begin(packet, PacketKind.MissingTicks);
        packet.Put(firstTick);
        packet.Put(count);
    }

    /// <summary>Kind, first tick, then each tick's changed inputs and its commands. Stops after the tick that fills the budget.</summary>
    public static void WriteConfirmed(NetDataWriter packet, ReadOnlySpan<ConfirmedTick> ticks, int budgetBytes = int.MaxValue)
    {
        Begin(packet, PacketKind.ConfirmedTicks);
        packet.Put(ticks[0].Tick);
        for (var i = 0; i < ticks.Length && packet.Length < budgetBytes; i++)
        {
            PutChanges(packet, i > 0 ? ticks[i - 1].Inputs : ConfirmedTick.Nothing, ticks[i].Inputs);
            PutChanges(packet, ConfirmedTick.Nothing, ticks[i].Commands);
        }
    }

    public static void ReadConfirmed(ref PacketReader packet, Action<ConfirmedTick> read)
    {
        var inputs = ConfirmedTick.Nothing;
        for (var tick = packet.Int(); !packet.Rest.IsEmpty; tick++)
        {
            inputs = TakeChanges(ref packet, inputs);
            read(new ConfirmedTick(tick, inputs, TakeChanges(ref packet, ConfirmedTick.Nothing)));
        }
    }

    private static void Begin(NetDataWriter packet, PacketKind kind)
    {
        packet.Reset();
        packet.Put((byte)kind);
    }

    // The length, then for each eight bytes a mask and those that differ from the entry before, which is zero beyond its end.
    private static void PutEntry(NetDataWriter packet, byte[] before, byte[] entry)
    {
        packet.Put(checked((byte)entry.Length));
        var maskAt = 0;
        for (var i = 0; i < entry.Length; i++)
        {
            if (i % 8 == 0)
                maskAt = PutEmptyMask(packet);
            if (entry[i] == (i < before.Length ? before[i] : 0))
                continue;

            packet.Data[maskAt] |= (byte)(1 << i % 8);
            packet.Put(entry[i]);
        }
    }

    /// <summary>Turns the entry before, which <paramref name="entry"/> holds, into the next one, and returns its length.</summary>
    private static int TakeEntry(ref PacketReader packet, scoped Span<byte> entry, int lengthBefore)
    {
        entry[lengthBefore..].Clear();
        var length = packet.Byte();
        var mask = 0;
        for (var i = 0; i < length; i++)
        {
            if (i % 8 == 0)
                mask = packet.Byte();
            if ((mask & 1 << i % 8) != 0)
                entry[i] = packet.Byte();
        }

        return length;
    }

    private static int PutEmptyMask(NetDataWriter packet)
    {
        packet.Put((byte)0);
        return packet.Length - 1;
    }

    // A byte with one bit for each slot that differs, then those slots' entries.
    private static void PutChanges(NetDataWriter packet, byte[][] before, byte[][] after)
    {
        var maskAt = PutEmptyMask(packet);
        for (var slot = 0; slot < RoomWire.MAX_SLOTS; slot++)
        {
            if (after[slot].SequenceEqual(before[slot]))
                continue;

            packet.Data[maskAt] |= (byte)(1 << slot);
            PutEntry(packet, before[slot], after[slot]);
        }
    }

    private static byte[][] TakeChanges(ref PacketReader packet, byte[][] entries)
    {
        Span<byte> entry = stackalloc byte[RoomWire.MAX_ENTRY_BYTES];
        var mask = packet.Byte();
        for (var slot = 0; slot < RoomWire.MAX_SLOTS; slot++)
        {
            if ((mask & 1 << slot) == 0)
                continue;

            entries[slot].CopyTo(entry);
            entries = ConfirmedTick.With(entries, slot, entry[..TakeEntry(ref packet, entry, entries[slot].Length)]);
        }

        return entries;
    }
}
