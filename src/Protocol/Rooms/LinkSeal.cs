using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using LiteNetLib.Layers;

namespace Vorlan.Protocol;

/// <summary>
/// Seals every datagram between a room client and the relay, the network library's own included: each carries the low bits of a
/// sequence number and a tag, by its sender's key, of the datagram and the whole number, which the other end checks and strips. A
/// datagram that fails, or that came before, never reaches the library, so a stranger who forges a player's address can neither
/// speak for them nor end their connection.
/// </summary>
public sealed class LinkSeal(bool isRelay) : PacketLayerBase(TRAILER_BYTES)
{
    /// <summary>What a seal adds to a datagram. A match sends over a hundred datagrams a second, so every byte here counts.</summary>
    public const int TRAILER_BYTES = SEQUENCE_BYTES + TAG_BYTES;

    // The rest of the number is the receiver's to infer: a link that lost half of these numbers' range in a row has long timed out.
    private const int SEQUENCE_BYTES = sizeof(ushort);

    // A forger has one chance in 2^64 a datagram, and each datagram that fails costs its sender.
    private const int TAG_BYTES = 8;

    // The property sits in the low bits of a datagram's first byte.
    private const byte PROPERTY_MASK = 0x1F;

    // By address and port alone: the library hands in its own kinds of end point, which compare otherwise.
    private readonly ConcurrentDictionary<(IPAddress, int), Link> m_links = [];

    /// <summary>From now on, datagrams to and from that address are sealed by those keys.</summary>
    /// <returns>What ends this opening, unless the address has been opened again since.</returns>
    public IDisposable Open(IPEndPoint peer, LinkKeys keys)
    {
        var address = (peer.Address, peer.Port);
        return m_links[address] = new Link(this, address, keys);
    }

    /// <returns>What ends the address's present opening, if it has one.</returns>
    public IDisposable? OpeningOf(IPEndPoint peer) => m_links.GetValueOrDefault((peer.Address, peer.Port));

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
        if (m_links.TryGetValue((endPoint.Address, endPoint.Port), out var link))
            length += link.Seal(data.AsSpan(offset, length + TRAILER_BYTES));
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        var packet = data.AsSpan(0, length);
        var isTaken = m_links.TryGetValue((endPoint.Address, endPoint.Port), out var link)
            ? link.TryOpen(packet, ref length) || IsRefusal(packet, link)
            : IsOpening(packet, ref length);
        if (!isTaken)
            length = 0;
    }

    private static Property PropertyOf(ReadOnlySpan<byte> packet) => (Property)(packet[0] & PROPERTY_MASK);

    // The relay's answer to the greeting comes before any keys, and so may a refusal of the join; after the first sealed datagram, nothing
    // else is taken.
    private bool IsRefusal(ReadOnlySpan<byte> packet, Link link) =>
        !isRelay && !link.IsEstablished && packet.Length > 0 && PropertyOf(packet) == Property.Disconnect;

    // A join's seal can be checked only with the keys that the join itself brings, and the relay checks its login instead.
    private bool IsOpening(ReadOnlySpan<byte> packet, ref int length)
    {
        if (packet.Length == 0)
            return false;
        if (PropertyOf(packet) == Property.UnconnectedMessage)
            return true;
        if (!isRelay || PropertyOf(packet) != Property.ConnectRequest || packet.Length <= TRAILER_BYTES)
            return false;

        length -= TRAILER_BYTES;
        return true;
    }

    /// <summary>The library's own numbers for the kinds of datagram that may come before the keys.</summary>
    private enum Property : byte
    {
        ConnectRequest = 6,
        Disconnect = 8,
        UnconnectedMessage = 9,
    }

    /// <summary>One opening of an address under its keys, which hold what has been sealed and opened under them so far.</summary>
    private sealed class Link(LinkSeal seal, (IPAddress, int) address, LinkKeys keys) : IDisposable
    {
        public bool IsEstablished => keys.IsEstablished;

        /// <param name="packet">The datagram and the room behind it for the trailer.</param>
        /// <returns>How much longer the datagram is.</returns>
        public int Seal(Span<byte> packet)
        {
            var body = packet.Length - TRAILER_BYTES;
            var sequence = keys.NextSequence();
            BinaryPrimitives.WriteUInt16LittleEndian(packet.Slice(body, SEQUENCE_BYTES), (ushort)sequence);
            Tag(keys.SendingTags, packet[..(body + SEQUENCE_BYTES)], sequence, packet[(body + SEQUENCE_BYTES)..]);
            return TRAILER_BYTES;
        }

        public bool TryOpen(ReadOnlySpan<byte> packet, ref int length)
        {
            if (packet.Length <= TRAILER_BYTES)
                return false;

            var signed = packet[..^TAG_BYTES];
            var sequence = keys.Window.Widen(BinaryPrimitives.ReadUInt16LittleEndian(signed[^SEQUENCE_BYTES..]));
            Span<byte> expected = stackalloc byte[TAG_BYTES];
            Tag(keys.ReceivingTags, signed, sequence, expected);
            if (!CryptographicOperations.FixedTimeEquals(expected, packet[^TAG_BYTES..]) || !keys.Window.TryTake(sequence))
                return false;

            keys.IsEstablished = true;
            length -= TRAILER_BYTES;
            return true;
        }

        public void Dispose() => seal.m_links.TryRemove(new(address, this));

        private static void Tag(IncrementalHash hash, ReadOnlySpan<byte> signed, long sequence, Span<byte> tag)
        {
            Span<byte> number = stackalloc byte[sizeof(long)];
            BinaryPrimitives.WriteInt64LittleEndian(number, sequence);
            Span<byte> full = stackalloc byte[HMACSHA256.HashSizeInBytes];
            lock (hash)
            {
                hash.AppendData(signed);
                hash.AppendData(number);
                hash.GetHashAndReset(full);
            }

            full[..tag.Length].CopyTo(tag);
        }
    }
}
