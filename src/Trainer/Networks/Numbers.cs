/*
 * Box-Muller draws, and floats as raw bytes with no length in front, so a reader must size its
 * span beforehand.
 */
using System.Runtime.InteropServices;

namespace Vorlan.ML.Training;

/// <summary>Drawing, reading and writing the trainer's numbers.</summary>
internal static class Numbers
{
    /// <summary>
    /// One minus the draw is never 0, which keeps the logarithm finite.
    /// </summary>
    public static float NextNormal(this Random random) =>
        MathF.Sqrt(-2 * MathF.Log(1 - random.NextSingle())) * MathF.Cos(MathF.Tau * random.NextSingle());

    public static void ReadFloats(this BinaryReader reader, Span<float> values) => reader.ReadExactly(MemoryMarshal.AsBytes(values));

    public static void WriteFloats(this BinaryWriter writer, ReadOnlySpan<float> values) => writer.Write(MemoryMarshal.AsBytes(values));
}
