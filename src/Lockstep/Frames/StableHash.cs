/*
 * Mix folds one value into a running hash, and both Of overloads chain it over their elements, so
 * order matters.
 */
namespace Vorlan.Lockstep;

/// <summary>64-bit hashing that gives the same value in every process. It detects accidents, not forgery.</summary>
internal static class StableHash
{
    public static ulong Mix(ulong hash, ulong value)
    {
        // Without the added constant, a value equal to the hash would give 0, which the steps
        // below leave at 0.
        var bits = (hash ^ value) + 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }

    public static ulong Of(string text)
    {
        // Starting from the length makes it part of the hash.
        var hash = (ulong)text.Length;
        foreach (var character in text)
            hash = Mix(hash, character);
        return hash;
    }

    public static ulong Of(ReadOnlySpan<byte> bytes)
    {
        var hash = (ulong)bytes.Length;
        foreach (var value in bytes)
            hash = Mix(hash, value);
        return hash;
    }
}
