using System.Net;
using System.Security.Cryptography;
using Google.Protobuf;
using LiteNetLib;

namespace Vorlan.Protocol;

/// <summary>
/// A client's side of opening a sealed room connection: it greets the relay out of any connection, and the relay's public key in the
/// answer makes the keys that seal the join and everything after it. Only the key that the client was told to expect will do, so a
/// join is sealed to no other.
/// </summary>
/// <param name="relayKey">The relay's public key, as its SubjectPublicKeyInfo.</param>
public sealed class LinkOpening(IPEndPoint relay, byte[] relayKey) : IDisposable
{
    private static readonly byte[] s_greeting = [.. "zelvo relay key?"u8, .. new byte[RoomWire.GREETING_BYTES - 16]];

    private readonly ECDiffieHellman m_key = LinkKeys.NewKey();

    /// <summary>The socket's layer; it seals nothing until the relay has answered.</summary>
    public LinkSeal Seal { get; } = new(isRelay: false);

    public LinkKeys? Keys { get; private set; }

    /// <summary>Something answered from the relay's address under another key: whoever it is, it is not the relay.</summary>
    public bool IsUnverified { get; private set; }

    public static bool IsGreeting(ReadOnlySpan<byte> message) => message.SequenceEqual(s_greeting);

    /// <summary>Unconnected messages may be lost, so this is repeated until the answer comes.</summary>
    public void Greet(LiteNetManager socket) => socket.SendUnconnectedMessage(s_greeting, relay);

    /// <summary>Takes the relay's answer to the greeting, which opens the seal. Later answers change nothing.</summary>
    /// <returns>Whether this was the first answer from the relay.</returns>
    public bool TakeAnswer(IPEndPoint from, ReadOnlySpan<byte> answer)
    {
        if (Keys != null || !from.Equals(relay))
            return false;

        if (!answer.SequenceEqual(relayKey))
        {
            IsUnverified = true;
            return false;
        }

        try
        {
            Keys = LinkKeys.Agree(m_key, m_key.ExportSubjectPublicKeyInfo(), answer, isRelay: false);
        }
        catch (CryptographicException)
        {
            return false;
        }

        Seal.Open(relay, Keys);
        return true;
    }

    /// <summary>The join with the client's public key and the login sealed, for the connection request.</summary>
    public byte[] SealJoin(RoomJoin join, string sessionToken)
    {
        var keys = Keys ?? throw new InvalidOperationException("The relay has not answered yet.");
        var sealedJoin = join.Clone();
        sealedJoin.LinkKey = ByteString.CopyFrom(m_key.ExportSubjectPublicKeyInfo());
        sealedJoin.SealedSessionToken = ByteString.CopyFrom(keys.SealLogin(sessionToken));
        return sealedJoin.ToByteArray();
    }

    public void Dispose() => m_key.Dispose();
}
