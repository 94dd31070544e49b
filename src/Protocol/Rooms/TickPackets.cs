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

    /// <summary>Where the ticks to be written are kept: each tick's entry for each slot, no bytes for none.</summary>
    public interface IConfirmedTicks
    {
        ReadOnlySpan<byte> Input(int tick, int slot);

        ReadOnlySpan<byte> Command(int tick, int slot);
    }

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
    public static void WriteConfirmed<T>(NetDataWriter packet, T ticks, int firstTick, int count, int budgetBytes = int.MaxValue)
        where T : IConfirmedTicks, allows ref struct
    {
        Begin(packet, PacketKind.ConfirmedTicks);
        packet.Put(firstTick);
        for (var tick = firstTick; tick < firstTick + count && packet.Length < budgetBytes; tick++)
        {
            var maskAt = PutEmptyMask(packet);
            for (var slot = 0; slot < RoomWire.MAX_SLOTS; slot++)
                PutChange(packet, maskAt, slot, tick > firstTick ? ticks.Input(tick - 1, slot) : [], ticks.Input(tick, slot));

            maskAt = PutEmptyMask(packet);
            for (var slot = 0; slot < RoomWire.MAX_SLOTS; slot++)
                PutChange(packet, maskAt, slot, [], ticks.Command(tick, slot));
        }
    }

    public static void WriteConfirmed(NetDataWriter packet, ReadOnlySpan<ConfirmedTick> ticks, int budgetBytes = int.MaxValue) =>
        WriteConfirmed(packet, new Listed(ticks), ticks[0].Tick, ticks.Length, budgetBytes);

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
    private static void PutEntry(NetDataWriter packet, ReadOnlySpan<byte> before, ReadOnlySpan<byte> entry)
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

    // A tick's inputs, and then its commands, are a byte with one bit for each slot that differs, then those slots' entries.
    private static void PutChange(NetDataWriter packet, int maskAt, int slot, ReadOnlySpan<byte> before, ReadOnlySpan<byte> after)
    {
        if (after.SequenceEqual(before))
            return;

        packet.Data[maskAt] |= (byte)(1 << slot);
        PutEntry(packet, before, after);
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

    private readonly ref struct Listed(ReadOnlySpan<ConfirmedTick> ticks) : IConfirmedTicks
    {
        private readonly ReadOnlySpan<ConfirmedTick> m_ticks = ticks;

        public ReadOnlySpan<byte> Input(int tick, int slot) => m_ticks[tick - m_ticks[0].Tick].Inputs[slot];

        public ReadOnlySpan<byte> Command(int tick, int slot) => m_ticks[tick - m_ticks[0].Tick].Commands[slot];
    }
}
