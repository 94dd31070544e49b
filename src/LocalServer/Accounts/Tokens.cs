using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Vorlan.LocalServer;

internal enum TokenUse
{
    Session,
    Refresh,
    PlayerData,

    /// <summary>What a join carries to the relay: it seats its player there and is no session anywhere else.</summary>
    Relay,
}

/// <summary>What clients read out of a token. A session's tokens share one <paramref name="Tid"/> through every refresh.</summary>
/// <param name="Own">Of a relay ticket: it was given to one of the server's own windows, which proved so. None otherwise.</param>
internal sealed record TokenClaims(
    string Tid, string Uid, string Usn, Dictionary<string, string> Vrs, long Iat = 0, long Exp = 0, bool? Own = null);

/// <summary>Signs and checks JSON web tokens with a secret made on first start. Each use has a key of its own.</summary>
internal sealed class Tokens
{
    private const int SECRET_DIGITS = 64;
    private const int MAX_REMEMBERED_TOKENS = 10_000;

    /// <summary>A join follows its ticket within seconds, and one that leaks is worth little for longer.</summary>
    private const int RELAY_TICKET_SECONDS = 60;

    public static TimeSpan RelayTicketLifetime => TimeSpan.FromSeconds(RELAY_TICKET_SECONDS);

    private static readonly string s_header = Base64Url.EncodeToString("""{"alg":"HS256","typ":"JWT"}"""u8);

    private readonly Database m_database;
    private readonly ServerSettings m_settings;
    private readonly byte[][] m_keys;

    // A player presents one token thousands of times, and its signature cannot go bad in between.
    private readonly ConcurrentDictionary<(TokenUse Use, string? Token), TokenClaims> m_verified = [];

    public Tokens(Database database, ServerSettings settings)
    {
        m_database = database;
        m_settings = settings;
        var secret = Convert.FromHexString(ReadOrDrawSecret());
        m_keys = [.. Enum.GetNames<TokenUse>().Select(use => HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes(use)))];
    }

    /// <summary>Device and custom ids are passwords, so only this is stored of them.</summary>
    public static string Digest(string credential) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(credential)));

    /// <param name="notAfter">A time that the token may not outlive, in Unix seconds, such as the end of the session it comes from.</param>
    public string Issue(TokenUse use, TokenClaims claims, long notAfter = long.MaxValue)
    {
        var lifetime = use switch
        {
            TokenUse.Session => m_settings.SessionSeconds,
            TokenUse.Relay => RELAY_TICKET_SECONDS,
            _ => m_settings.RefreshSeconds,
        };
        var dated = claims with { Iat = m_database.Now, Exp = Math.Min(m_database.Now + lifetime, notAfter) };
        var content = $"{s_header}.{Base64Url.EncodeToString(Wire.Write(dated))}";
        return $"{content}.{Sign(use, content)}";
    }

    public TokenClaims Check(TokenUse use, string? token) => RequireLive(Verify(use, token));

    /// <summary>The half of <see cref="Check"/> that needs no database, and so may run on any thread.</summary>
    public TokenClaims Verify(TokenUse use, string? token)
    {
        if (m_verified.TryGetValue((use, token), out var known))
            return known;
        if (token?.Split('.') is not [var header, var payload, var signature] || !AreSame(signature, Sign(use, $"{header}.{payload}")))
            throw Refusal.Unauthenticated("You are not logged in.");

        if (m_verified.Count >= MAX_REMEMBERED_TOKENS)
            m_verified.Clear();
        return m_verified[(use, token)] = Wire.Read<TokenClaims>(Base64Url.DecodeFromChars(payload));
    }

    public TokenClaims RequireLive(TokenClaims claims)
    {
        if (claims.Exp <= m_database.Now || m_database.Number("SELECT 1 FROM ended_sessions WHERE id = $1", claims.Tid) != null)
            throw Refusal.Unauthenticated("Your session has ended.");
        return claims;
    }

    public void EndSession(TokenClaims claims)
    {
        var lastTokenExpires = m_database.Now + Math.Max(m_settings.SessionSeconds, m_settings.RefreshSeconds);
        m_database.Execute("DELETE FROM ended_sessions WHERE forget_at < $1", m_database.Now);
        m_database.Execute("INSERT INTO ended_sessions VALUES ($1, $2)", claims.Tid, lastTokenExpires);
    }

    /// <summary>Compares in a time that tells nothing about the expected text.</summary>
    public static bool AreSame(string? given, string expected) =>
        given != null && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    // A damaged secret may be short enough to guess, and a new one costs the players no more than a login.
    private string ReadOrDrawSecret()
    {
        const string QUERY = "SELECT value FROM secrets WHERE name = 'tokens'";
        if (m_database.Text(QUERY) is not { Length: SECRET_DIGITS } stored || !stored.All(char.IsAsciiHexDigit))
            m_database.Execute("INSERT OR REPLACE INTO secrets VALUES ('tokens', $1)", RandomNumberGenerator.GetHexString(SECRET_DIGITS));
        return m_database.Text(QUERY)!;
    }

    private string Sign(TokenUse use, string content) =>
        Base64Url.EncodeToString(HMACSHA256.HashData(m_keys[(int)use], Encoding.UTF8.GetBytes(content)));
}
