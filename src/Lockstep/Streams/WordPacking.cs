using System.Buffers.Binary;

namespace Vorlan.Lockstep;

/// <summary>
/// Shrinks data made of 64-bit words that are mostly near zero, as fixed-point input is: each word becomes a signed number in
/// groups of seven bits.
/// </summary>
internal static class WordPacking
{
    public static int Pack(ReadOnlySpan<byte> plain, Span<byte> packed)
    {
        var length = 0;
        Span<byte> padded = stackalloc byte[sizeof(long)];
        for (var start = 0; start < plain.Length; start += sizeof(long))
        {
            padded.Clear();
            plain[start..Math.Min(start + sizeof(long), plain.Length)].CopyTo(padded);
            var word = BinaryPrimitives.ReadInt64LittleEndian(padded);
            var folded = (ulong)(word << 1 ^ word >> 63);
            for (; folded >= 0x80; folded >>= 7)
                packed[length++] = (byte)(folded | 0x80);
            packed[length++] = (byte)folded;
        }
        return length;
    }

    /// <summary><paramref name="plain"/> needs eight bytes for each packed one. A word that is cut short is left out.</summary>
    public static int Unpack(ReadOnlySpan<byte> packed, Span<byte> plain)
    {
        var length = 0;
        var (folded, shift) = (0UL, 0);
        foreach (var group in packed)
        {
            folded |= (ulong)(group & 0x7F) << shift;
            shift += 7;
            if (group >= 0x80)
                continue;
            BinaryPrimitives.WriteInt64LittleEndian(plain[length..], (long)(folded >> 1) ^ -(long)(folded & 1));
            length += sizeof(long);
            (folded, shift) = (0, 0);
        }
        return length;
    }
}
