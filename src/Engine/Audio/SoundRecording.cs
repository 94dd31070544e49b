using System.Runtime.InteropServices;

namespace Vorlan.Engine;

/// <summary>The mix, kept in memory in place of being played.</summary>
public sealed class SoundRecording
{
    private readonly List<Vector2> m_frames = [];

    /// <summary>X is left, Y is right, each from -1 to 1.</summary>
    public ReadOnlySpan<Vector2> Frames => CollectionsMarshal.AsSpan(m_frames);

    /// <summary>The largest magnitude in either channel; 1 would be clipping.</summary>
    public float Peak => m_frames.Select(frame => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y))).DefaultIfEmpty().Max();

    public void Clear() => m_frames.Clear();

    /// <summary>As a 16-bit stereo WAV file.</summary>
    public void Save(string path) => AtomicFile.Write(path, stream =>
    {
        const short PCM = 1;
        const short CHANNELS = 2;
        const short BITS = 16;
        const short FRAME_BYTES = CHANNELS * BITS / 8;
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + m_frames.Count * FRAME_BYTES);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(PCM);
        writer.Write(CHANNELS);
        writer.Write(SoundOutput.SAMPLE_RATE);
        writer.Write(SoundOutput.SAMPLE_RATE * FRAME_BYTES);
        writer.Write(FRAME_BYTES);
        writer.Write(BITS);
        writer.Write("data"u8);
        writer.Write(m_frames.Count * FRAME_BYTES);
        foreach (var sample in MemoryMarshal.Cast<Vector2, float>(Frames))
            writer.Write((short)(sample * short.MaxValue));
    });

    internal Span<Vector2> Extend(int frames)
    {
        CollectionsMarshal.SetCount(m_frames, m_frames.Count + frames);
        return CollectionsMarshal.AsSpan(m_frames)[^frames..];
    }
}
