/*
 * Every public Serialize ends in Pass, which reads or writes according to the mode that the last
 * BeginReading or BeginWriting set; a new stream writes. Values carry no tag or length, so both
 * sides must serialize the same fields in the same order. One buffer serves both modes and is kept
 * between uses, growing when needed.
 */
namespace Vorlan.Lockstep;

/// <summary>
/// Packs values bit by bit, lowest first. One <c>Serialize</c> method serves both directions, so the two cannot drift apart.
/// Reading past the end throws <see cref="MalformedDataException"/>.
/// </summary>
public sealed class BitStream
{
    private byte[] m_bytes = new byte[128];
    private int m_position;
    private int m_end;

    /// <summary>A stream to write to.</summary>
    public BitStream()
    {
    }

    /// <summary>A stream that reads these bytes.</summary>
    public BitStream(ReadOnlySpan<byte> bytes) => BeginReading(bytes);

    public bool IsReading { get; private set; }

    public int BitPosition => m_position;

    /// <summary>
    /// A view of the buffer, not a copy, so later writing may change it. A partly filled last byte
    /// counts whole: 9 bits give 2 bytes.
    /// </summary>
    public ReadOnlySpan<byte> Written => m_bytes.AsSpan(0, (m_position + 7) / 8);

    public void BeginWriting()
    {
        IsReading = false;
        m_position = 0;
    }

    public void BeginReading(ReadOnlySpan<byte> bytes)
    {
        Reserve(bytes.Length);
        bytes.CopyTo(m_bytes);
        IsReading = true;
        m_position = 0;
        m_end = bytes.Length * 8;
    }

    public void Serialize(ref bool value) => value = Pass(value ? 1UL : 0, 1) != 0;

    public void Serialize(ref byte value) => value = (byte)Pass(value, 8);

    public void Serialize(ref int value) => value = (int)Pass((uint)value, 32);

    public void Serialize(ref long value) => value = (long)Pass((ulong)value, 64);

    public void Serialize(ref FP value) => value = Pass(value);

    public void Serialize(ref FPVector2 value) => value = new(Pass(value.X), Pass(value.Y));

    public void Serialize(ref FPVector3 value) => value = new(Pass(value.X), Pass(value.Y), Pass(value.Z));

    public void Serialize(ref EntityRef value) => value = new((int)Pass((uint)value.Index, 32), (int)Pass((uint)value.Version, 32));

    /// <summary>
    /// Travels one higher, so slot -1 goes as 0 and slot 0 as 1.
    /// </summary>
    public void Serialize(ref PlayerRef value) => value = new((int)Pass((uint)(value.Slot + 1), 32) - 1);

    public void Serialize<T>(ref AssetRef<T> value) where T : Asset => value = new((long)Pass((ulong)value.Id, 64));

    public void Serialize(ref InputButton value)
    {
        var isDown = value.IsDown;
        Serialize(ref isDown);
        // Only the down bit travels. When reading, the value passed in must still hold the
        // button's previous state, as its IsDown becomes WasDownBefore.
        if (IsReading)
            value = new(isDown, WasDownBefore: value.IsDown);
    }

    private FP Pass(FP value) => FP.FromRaw((long)Pass((ulong)value.RawValue, 64));

    private ulong Pass(ulong value, int bits)
    {
        if (IsReading)
            return Read(bits);
        Write(value, bits);
        return value;
    }

    private ulong Read(int bits)
    {
        // The limit is m_end and not the array's length, since the reused buffer may hold older
        // bytes beyond it.
        if (bits > m_end - m_position)
            throw new MalformedDataException("The data ends too early.");
        var value = 0UL;
        for (var done = 0; done < bits;)
        {
            // Takes the rest of the current byte or of the value, whichever is less: 8 bits from
            // position 3 come as 5, then 3.
            var count = Math.Min(8 - (m_position & 7), bits - done);
            value |= (ulong)(m_bytes[m_position >> 3] >> (m_position & 7) & (1 << count) - 1) << done;
            done += count;
            m_position += count;
        }
        return value;
    }

    private void Write(ulong value, int bits)
    {
        Reserve((m_position + bits + 7) / 8);
        for (var done = 0; done < bits;)
        {
            var used = m_position & 7;
            var count = Math.Min(8 - used, bits - done);
            ref var target = ref m_bytes[m_position >> 3];
            // Keeps the bits below the position and clears those above the new ones, so leftovers
            // of an earlier use stay out of the output.
            target = (byte)(target & (1 << used) - 1 | ((int)(value >> done) & (1 << count) - 1) << used);
            done += count;
            m_position += count;
        }
    }

    private void Reserve(int bytes)
    {
        if (bytes > m_bytes.Length)
            Array.Resize(ref m_bytes, Math.Max(bytes, m_bytes.Length * 2));
    }
}
