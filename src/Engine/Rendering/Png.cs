/*
 * Encodes a texture's pixels as the bytes of a PNG, all in memory. ToPng puts the signature first,
 * then three chunks: the header, the rows that Compress packs with zlib, and an empty end chunk.
 * Chunk frames each with its length and a checksum looked up in a table that is built once.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vorlan.Engine;

/// <summary>Writes pictures as PNG, with or without a window.</summary>
public static class Png
{
    private const byte RGB = 2;
    private const byte RGBA = 6;

    private static readonly uint[] s_crcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    public static byte[] ToPng(this Texture texture, bool withAlpha = true)
    {
        // Thirteen bytes: four each for width and height, filled in below, then 8 bits a channel,
        // the colour type and three zeros.
        byte[] header = [0, 0, 0, 0, 0, 0, 0, 0, 8, withAlpha ? RGBA : RGB, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        return
        [
            0x89, .. "PNG\r\n\u001a\n"u8,
            .. Chunk([.. "IHDR"u8, .. header]),
            .. Chunk([.. "IDAT"u8, .. Compress(texture, withAlpha ? 4 : 3)]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    private static byte[] Compress(Texture texture, int channels)
    {
        using var compressed = new MemoryStream();
        // Closing this stream writes its last compressed bytes, so it must end before ToArray,
        // which still works on the closed memory stream.
        using (var stream = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            // A row starts with its filter, which stays 0: none.
            var row = new byte[1 + texture.Width * channels];
            for (var y = 0; y < texture.Height; y++)
            {
                // Without alpha, three of a pixel's four bytes are copied.
                for (var x = 0; x < texture.Width; x++)
                    texture.Pixels.AsSpan((y * texture.Width + x) * 4, channels).CopyTo(row.AsSpan(1 + x * channels));
                stream.Write(row);
            }
        }

        return compressed.ToArray();
    }

    private static byte[] Chunk(byte[] typeAndData)
    {
        var crc = uint.MaxValue;
        foreach (var value in typeAndData)
            crc = s_crcTable[(crc ^ value) & 0xFF] ^ (crc >> 8);

        // The length leaves out the four type letters, so IEND stores 0, while the checksum covers
        // them.
        byte[] chunk = [0, 0, 0, 0, .. typeAndData, 0, 0, 0, 0];
        BinaryPrimitives.WriteInt32BigEndian(chunk, typeAndData.Length - 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(^4), ~crc);
        return chunk;
    }

    private static uint CrcOfByte(int value) =>
        Enumerable.Range(0, 8).Aggregate((uint)value, (crc, _) => (crc & 1) == 0 ? crc >> 1 : 0xEDB88320 ^ (crc >> 1));
}
