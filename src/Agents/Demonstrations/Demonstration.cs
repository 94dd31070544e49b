/*
 * Stores decisions as one gzip stream and loads them back for the same shape. Write puts down
 * signature, shape, count and then the decisions, with no lengths or separators between them, so
 * Read must take the same fields in the same order. A change to either method, or to what a
 * decision writes, needs its counterpart in the other.
 */
using System.IO.Compression;

namespace Vorlan.ML;

/// <summary>A ".demo" file: the decisions of someone worth imitating.</summary>
public static class Demonstration
{
    public const string EXTENSION = ".demo";

    private const uint SIGNATURE = 0x314D445A;

    public static void Write(string path, BehaviourShape shape, IReadOnlyList<Decision> decisions) => AtomicFile.Write(path, file =>
    {
        using var writer = new BinaryWriter(new GZipStream(file, CompressionLevel.Fastest));
        writer.Write(SIGNATURE);
        shape.Write(writer);
        writer.Write(decisions.Count);
        foreach (var decision in decisions)
            decision.Write(writer);
    });

    /// <exception cref="InvalidDataException">The file is corrupt or was recorded for another shape.</exception>
    public static List<Decision> Read(string path, BehaviourShape shape)
    {
        using var reader = new BinaryReader(new BufferedStream(new GZipStream(File.OpenRead(path), CompressionMode.Decompress)));
        try
        {
            // The shape must match before any decision is read, because it alone sets their size:
            // 10 observations, 2 continuous actions and 1 branch of 3 choices take 40 + 3 + 8 + 4
            // = 55 bytes.
            if (reader.ReadUInt32() != SIGNATURE || BehaviourShape.Read(reader) != shape)
                throw new InvalidDataException("It was not recorded for this behaviour");

            var decisions = new List<Decision>();
            // A count of zero or less gives an empty list.
            for (var remaining = reader.ReadInt32(); remaining > 0; remaining--)
                decisions.Add(Decision.Read(reader, shape));
            // Reading on to the end makes the stream verify its checksum.
            return reader.BaseStream.ReadByte() < 0 ? decisions : throw new InvalidDataException("It goes on after its last decision");
        }
        catch (EndOfStreamException)
        {
            // Callers then have one exception type for bad content; a missing file still surfaces
            // as File.OpenRead's own exception.
            throw new InvalidDataException("It ends too early");
        }
    }
}
