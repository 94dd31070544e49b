namespace Vorlan.Protocol;

/// <summary>
/// What each of the <see cref="RoomWire.MAX_SLOTS"/> slots does on one tick; no bytes means no input or no command.
/// Nobody changes the arrays, so ticks share those that are the same.
/// </summary>
public readonly record struct ConfirmedTick(int Tick, byte[][] Inputs, byte[][] Commands)
{
    public static byte[][] Nothing { get; } = [.. Enumerable.Repeat(Array.Empty<byte>(), RoomWire.MAX_SLOTS)];

    /// <summary>The entries with one of them replaced: the same array if that changes nothing, else a copy.</summary>
    public static byte[][] With(byte[][] entries, int slot, ReadOnlySpan<byte> entry)
    {
        if (entry.SequenceEqual(entries[slot]))
            return entries;

        byte[][] changed = [.. entries];
        changed[slot] = entry.ToArray();
        return changed;
    }
}
