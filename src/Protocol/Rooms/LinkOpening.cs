using System.Net;
using System.Security.Cryptography;
using Google.Protobuf;
using LiteNetLib;

namespace Vorlan.Protocol;

/// <summary>
/// A client's side of opening a sealed room connection: it greets the relay out of any connection, and the relay's public key in the
/// answer makes the keys that seal the join and everything after it. Only the key that the client was told to expect will do, so a
/// join is sealed to no other. The answer's cookie goes back in the join, to show the relay that the client receives at its address.
/// </summary>
/// <remarks>
/// Anyone who can send from the relay's address can answer too, and the relay's key is no secret, so neither an answer under another
/// key nor the cookie of a single answer means anything by itself. The relay answers every greeting of an address with the same
/// cookie for seconds on end, so a cookie is taken once two answers have brought it: a forger's answer is noise that costs the client
/// nothing but the wait for the relay's own.
/// </remarks>
/// <param name="relayKey">The relay's public key, as its SubjectPublicKeyInfo.</param>
public sealed class LinkOpening(IPEndPoint relay, byte[] relayKey) : IDisposable
{
    // More cookies than a relay could give one address while a client waits come from a forger, who then starts the count again.
    private const int MOST_COOKIES_HEARD = 32;

    private static readonly byte[] s_greeting = [.. "zelvo relay key?"u8, .. new byte[RoomWire.GREETING_BYTES - 16]];

    private readonly ECDiffieHellman m_key = LinkKeys.NewKey();
    private readonly HashSet<ByteString> m_cookiesHeard = [];
    private ByteString m_cookie = ByteString.Empty;
    private bool m_hasGreeted;

    /// <summary>What an answer to the greeting came to.</summary>
    public enum Answer
    {
        /// <summary>Not from the relay's address, unreadable, not yet borne out by another answer, or after the relay's.</summary>
        Ignored,
        Taken,

        /// <summary>Under another key than the relay's: whoever sent it is not the relay that the client was told of.</summary>
        Unverified,
    }

    /// <summary>An answer came under another key than the relay's, which any sender may have made.</summary>
    public bool HeardAnotherKey { get; private set; }

    /// <summary>The socket's layer; it seals nothing until the relay has answered.</summary>
    public LinkSeal Seal { get; } = new(isRelay: false);

    public LinkKeys? Keys { get; private set; }

    public static bool IsGreeting(ReadOnlySpan<byte> message) => message.SequenceEqual(s_greeting);

    /// <summary>The relay's key as settings give it, the base64 of its SubjectPublicKeyInfo.</summary>
    /// <returns>Nothing that any key matches, if the text is not base64.</returns>
    public static byte[] KeyFrom(string base64)
    {
        var key = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, key, out var length) ? key[..length] : [];
    }

    /// <summary>
    /// Unconnected messages may be lost, so this is repeated until the answer comes. A cookie is taken from its second answer, so the
    /// first greeting goes out twice.
    /// </summary>
    public void Greet(LiteNetManager socket)
    {
        if (!m_hasGreeted)
            socket.SendUnconnectedMessage(s_greeting, relay);
        m_hasGreeted = true;
        socket.SendUnconnectedMessage(s_greeting, relay);
    }

    /// <summary>
    /// Takes the relay's answer to the greeting, which opens the seal, once a second answer under its key has brought the same cookie.
    /// Later answers change nothing.
    /// </summary>
    public Answer TakeAnswer(IPEndPoint from, ReadOnlySpan<byte> answer)
    {
        if (Keys != null || !from.Equals(relay))
            return Answer.Ignored;

        GreetingAnswer reply;
        try
        {
            reply = GreetingAnswer.Parser.ParseFrom(answer);
        }
        catch (InvalidProtocolBufferException)
        {
            return Answer.Ignored;
        }

        if (relayKey.Length == 0 || !CryptographicOperations.FixedTimeEquals(reply.RelayKey.Span, relayKey))
        {
            HeardAnotherKey = true;
            return Answer.Unverified;
        }

        if (m_cookiesHeard.Count == MOST_COOKIES_HEARD)
            m_cookiesHeard.Clear();
        if (m_cookiesHeard.Add(reply.Cookie))
            return Answer.Ignored;

        try
        {
            Keys = LinkKeys.Agree(m_key, m_key.ExportSubjectPublicKeyInfo(), reply.RelayKey.Span, isRelay: false);
        }
        catch (CryptographicException)
        {
            return Answer.Ignored;
        }

        m_cookie = reply.Cookie;
        Seal.Open(relay, Keys);
        return Answer.Taken;
    }

    /// <summary>The join for the connection request, sealed whole with the login inside and bound to the relay's cookie.</summary>
    public byte[] SealJoin(RoomJoin join, string login)
    {
        var keys = Keys ?? throw new InvalidOperationException("The relay has not answered yet.");
        var content = join.Clone();
        content.Login = login;
        return new SealedJoin
        {
            Plugin = join.Plugin,
            ProtocolVersion = join.ProtocolVersion,
            LinkKey = ByteString.CopyFrom(m_key.ExportSubjectPublicKeyInfo()),
            Cookie = m_cookie,
            Join = ByteString.CopyFrom(keys.SealJoin(content.ToByteArray(), m_cookie.Span)),
        }.ToByteArray();
    }

    public void Dispose() => m_key.Dispose();
}
