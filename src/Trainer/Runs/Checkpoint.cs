using System.Security.Cryptography;

namespace Vorlan.ML.Training;

/// <summary>A run as far as it has come. The optimiser's averages are not kept; they come back within a few batches.</summary>
internal sealed record Checkpoint(long Step, Policy Policy)
{
    public static Checkpoint Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var length = bytes.Length - SHA256.HashSizeInBytes;
        if (length < 0 || !SHA256.HashData(bytes.AsSpan(0, length)).SequenceEqual(bytes.AsSpan(length)))
            throw new TrainingException($"The checkpoint {path} is corrupt; start again with --force");

        using var reader = new BinaryReader(new MemoryStream(bytes));
        return new Checkpoint(reader.ReadInt64(), Policy.Read(reader));
    }

    public void Write(string path)
    {
        using var content = new MemoryStream();
        using var writer = new BinaryWriter(content);
        writer.Write(Step);
        Policy.Write(writer);
        writer.Write(SHA256.HashData(content.ToArray()));
        AtomicFile.WriteBytes(path, content.ToArray());
    }
}
