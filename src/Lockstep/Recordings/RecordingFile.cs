/*
 * Turns a recording into sealed JSON and back. Format compresses the input bytes and fills in the
 * seal last. Parse deserializes, and Open then checks version and seal before it unpacks the
 * inputs, and the tick count after. A failed check reaches the caller as a MalformedDataException.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Vorlan.Lockstep;

/// <summary>
/// A recording as it is stored. <see cref="Seal"/> is a hash of the rest, so damage shows before the first tick is played.
/// </summary>
internal sealed record RecordingFile(
    int Version, int LastTick, ulong Fingerprint, int PlayerCount, int[] LocalPlayers, bool IsNetworked,
    byte[] Config, byte[] Inputs, Dictionary<int, ulong> Checksums, ulong Seal)
{
    private const int VERSION = 1;

    /// <summary>Most of an hour of six restless players.</summary>
    private const int MAX_INPUT_BYTES = 16 << 20;

    /// <summary>
    /// A missing or null constructor value makes deserializing throw, instead of leaving a default
    /// for Open to trip over.
    /// </summary>
    private static readonly JsonSerializerOptions s_json =
        new() { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    public static string Format(Recording recording)
    {
        var file = new RecordingFile(
            VERSION, recording.LastTick, recording.Fingerprint, recording.PlayerCount, [.. recording.LocalPlayers], recording.IsNetworked,
            recording.Config, Compress(recording.InputBytes), new(recording.Checksums), Seal: 0);
        return JsonSerializer.Serialize(file with { Seal = file.ComputeSeal() }, s_json);
    }

    public static Recording Parse(string json)
    {
        try
        {
            return (JsonSerializer.Deserialize<RecordingFile>(json, s_json) ?? throw new JsonException("It is empty.")).Open();
        }
        catch (Exception error) when (error is JsonException or InvalidDataException or ArgumentException)
        {
            throw new MalformedDataException($"The recording cannot be read. {error.Message}", error);
        }
    }

    private static byte[] Compress(ReadOnlySpan<byte> bytes)
    {
        using var compressed = new MemoryStream();
        // The inner using has to close the deflate stream before ToArray, or the last compressed
        // bytes would be missing.
        using (var deflate = new DeflateStream(compressed, CompressionLevel.Optimal))
            deflate.Write(bytes);
        return compressed.ToArray();
    }

    private static byte[] Decompress(byte[] compressed)
    {
        using var deflate = new DeflateStream(new MemoryStream(compressed), CompressionMode.Decompress);
        using var bytes = new MemoryStream();
        Span<byte> chunk = stackalloc byte[4096];
        for (var count = deflate.Read(chunk); count > 0; count = deflate.Read(chunk))
        {
            // Checked before each write, so that what is held never passes 16,777,216 bytes,
            // however far a short input unfolds.
            if (bytes.Length + count > MAX_INPUT_BYTES)
                throw new InvalidDataException("It is longer than any match.");
            bytes.Write(chunk[..count]);
        }
        return bytes.ToArray();
    }

    private Recording Open()
    {
        // The version comes first, so that another format is reported as such and not as damage.
        if (Version != VERSION)
            throw new InvalidDataException($"It has format {Version}, not {VERSION}.");
        if (Seal != ComputeSeal())
            throw new InvalidDataException("It is damaged.");
        var history = InputHistory.Parse(Decompress(Inputs));
        if (history.LastTick != LastTick)
            throw new InvalidDataException($"It holds {history.LastTick} ticks, not {LastTick}.");
        return new(Fingerprint, Config, PlayerCount, [.. LocalPlayers], IsNetworked, history, Checksums);
    }

    /// <summary>
    /// Seal is zeroed because it cannot be part of its own hash. The record is serialized anew, so
    /// whitespace in the stored text does not matter, but changing the properties, their order or
    /// s_json breaks the seal of recordings already stored.
    /// </summary>
    private ulong ComputeSeal() => StableHash.Of(JsonSerializer.SerializeToUtf8Bytes(this with { Seal = 0 }, s_json));
}
