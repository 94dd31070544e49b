using System.Security.Cryptography;
using System.Text;

namespace Vorlan.Protocol;

/// <summary>
/// The secrets of one room connection. Each end derives them from its own private key and the other's public one, so they never
/// cross the link: one seals the player's login inside the join, and one for each direction tags the datagrams.
/// </summary>
public sealed class LinkKeys
{
    private const int KEY_BYTES = 32;
    private const int TAG_BYTES = 16;
    private static readonly byte[] s_purpose = "zelvo room link"u8.ToArray();

    private readonly byte[] m_login;

    private LinkKeys(byte[] material, bool isRelay)
    {
        var (toRelay, fromRelay) = (material[KEY_BYTES..(2 * KEY_BYTES)], material[(2 * KEY_BYTES)..]);
        (m_login, Sending, Receiving) = (material[..KEY_BYTES], isRelay ? fromRelay : toRelay, isRelay ? toRelay : fromRelay);
    }

    internal byte[] Sending { get; }

    internal byte[] Receiving { get; }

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

    // A key that seals one text only may use a fixed nonce: the client's key, and with it this one, is new for every connection.
    public byte[] SealLogin(string sessionToken)
    {
        var text = Encoding.UTF8.GetBytes(sessionToken);
        var sealedText = new byte[text.Length + TAG_BYTES];
        using var aes = new AesGcm(m_login, TAG_BYTES);
        aes.Encrypt(new byte[AesGcm.NonceByteSizes.MaxSize], text, sealedText.AsSpan(0, text.Length), sealedText.AsSpan(text.Length));
        return sealedText;
    }

    /// <exception cref="CryptographicException">It was not sealed with these keys, or was changed on the way.</exception>
    public string OpenLogin(ReadOnlySpan<byte> sealedText)
    {
        if (sealedText.Length < TAG_BYTES)
            throw new CryptographicException("The login is cut short.");

        var text = new byte[sealedText.Length - TAG_BYTES];
        using var aes = new AesGcm(m_login, TAG_BYTES);
        aes.Decrypt(new byte[AesGcm.NonceByteSizes.MaxSize], sealedText[..text.Length], sealedText[text.Length..], text);
        return Encoding.UTF8.GetString(text);
    }
}
