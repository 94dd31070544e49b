using System.Security.Cryptography;

namespace Vorlan.Protocol;

/// <summary>
/// The secrets of one room connection, and what has been sealed and opened under them. Each end derives them from its own private
/// key and the other's public one, so they never cross the link: one seals the join, and one for each direction tags the datagrams.
/// A link opened again under the same keys goes on from their numbers, so that nothing which came once can come again while they live.
/// </summary>
public sealed class LinkKeys
{
    private const int KEY_BYTES = 32;
    private const int TAG_BYTES = 16;
    private const int NONCE_BYTES = 12;
    private static readonly byte[] s_purpose = "zelvo room link"u8.ToArray();

    private readonly byte[] m_join;
    private long m_sent;

    private LinkKeys(byte[] material, bool isRelay)
    {
        var (toRelay, fromRelay) = (material[KEY_BYTES..(2 * KEY_BYTES)], material[(2 * KEY_BYTES)..]);
        (m_join, Sending, Receiving) = (material[..KEY_BYTES], isRelay ? fromRelay : toRelay, isRelay ? toRelay : fromRelay);

        // Each direction keeps its keyed hash, which would cost two more blocks to key afresh for every datagram.
        (SendingTags, ReceivingTags) = (IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, Sending),
            IncrementalHash.CreateHMAC(HashAlgorithmName.SHA256, Receiving));
    }

    internal byte[] Sending { get; }

    internal byte[] Receiving { get; }

    /// <summary>The library's threads take turns with these.</summary>
    internal IncrementalHash SendingTags { get; }

    internal IncrementalHash ReceivingTags { get; }

    /// <summary>The numbers that have come from the other end under these keys, over every link that they have sealed.</summary>
    internal ReplayWindow Window { get; } = new();

    /// <summary>A sealed datagram has come from the other end.</summary>
    internal bool IsEstablished { get; set; }

    /// <summary>A key for one connection, or for a relay for as long as it runs.</summary>
    public static ECDiffieHellman NewKey() => ECDiffieHellman.Create(ECCurve.NamedCurves.nistP256);

    /// <exception cref="CryptographicException">The other end's public key is not a point of the same curve.</exception>
    public static LinkKeys Agree(ECDiffieHellman own, ReadOnlySpan<byte> clientKey, ReadOnlySpan<byte> relayKey, bool isRelay)
    {
        using var other = ECDiffieHellman.Create();
        other.ImportSubjectPublicKeyInfo(isRelay ? clientKey : relayKey, out var read);
        if (read != (isRelay ? clientKey : relayKey).Length || other.KeySize != own.KeySize)
            throw new CryptographicException("The other end's key is not of this curve.");

        byte[] shared;
        try
        {
            shared = own.DeriveRawSecretAgreement(other.PublicKey);
        }
        catch (ArgumentException exception)
        {
            throw new CryptographicException("The other end's key is not of this curve.", exception);
        }

        // Both public keys go into the salt, so that the secrets belong to this pair alone.
        var material = HKDF.DeriveKey(HashAlgorithmName.SHA256, shared, 3 * KEY_BYTES, salt: [.. clientKey, .. relayKey], s_purpose);
        CryptographicOperations.ZeroMemory(shared);
        return new LinkKeys(material, isRelay);
    }

    /// <param name="boundTo">Sealed with the join, though not in it: it opens only together with the same bytes.</param>
    public byte[] SealJoin(ReadOnlySpan<byte> join, ReadOnlySpan<byte> boundTo)
    {
        var sealedJoin = new byte[NONCE_BYTES + join.Length + TAG_BYTES];
        var nonce = sealedJoin.AsSpan(0, NONCE_BYTES);
        RandomNumberGenerator.Fill(nonce);
        using var aes = new AesGcm(m_join, TAG_BYTES);
        aes.Encrypt(nonce, join, sealedJoin.AsSpan(NONCE_BYTES, join.Length), sealedJoin.AsSpan(NONCE_BYTES + join.Length), boundTo);
        return sealedJoin;
    }

    /// <exception cref="CryptographicException">
    /// It was not sealed with these keys and these bytes beside it, or was changed on the way.
    /// </exception>
    public byte[] OpenJoin(ReadOnlySpan<byte> sealedJoin, ReadOnlySpan<byte> boundTo)
    {
        if (sealedJoin.Length < NONCE_BYTES + TAG_BYTES)
            throw new CryptographicException("The join is cut short.");

        var join = new byte[sealedJoin.Length - NONCE_BYTES - TAG_BYTES];
        using var aes = new AesGcm(m_join, TAG_BYTES);
        aes.Decrypt(sealedJoin[..NONCE_BYTES], sealedJoin[NONCE_BYTES..^TAG_BYTES], sealedJoin[^TAG_BYTES..], join, boundTo);
        return join;
    }

    /// <summary>The number of the next datagram sent under these keys.</summary>
    internal long NextSequence() => Interlocked.Increment(ref m_sent);
}
