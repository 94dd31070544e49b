using System.Buffers.Binary;

namespace Vorlan.Protocol;

/// <summary>Reads a packet from front to back. Reading past its end raises <see cref="InvalidDataException"/>.</summary>
public ref struct PacketReader(ReadOnlySpan<byte> packet)
{
    public ReadOnlySpan<byte> Rest { get; private set; } = packet;

    public byte Byte() => Take(1)[0];

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > Rest.Length)
            throw new InvalidDataException("The packet is cut short.");

        var taken = Rest[..count];
        Rest = Rest[count..];
        return taken;
    }
}
