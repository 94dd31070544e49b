using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Vorlan.LocalServer;

/// <summary>Who answers at a port of this machine, as the game finds out before it hands over its device id.</summary>
public enum Answerer
{
    Nobody,
    OurServer,
    Stranger,
}

/// <summary>
/// The proof that a server keeps its data in a certain folder: it signs a challenge with the secret kept there, which never
/// crosses the line. Whoever can read the folder can check the proof. The port that the challenge came in on is signed with it,
/// so that a program on another port cannot pass our server's proof off as its own by handing the challenge on to it.
/// The proof is asked on the very connection that the game goes on to use, as its first request: a connection opened beside it
/// could reach a program that took the port a moment later.
/// The proof goes the other way too: with its own, the server gives a challenge of the connection's, and a window that can read the
/// folder signs it there, once the server has proven itself. Its user's windows are then told apart from other users of the machine,
/// which share its addresses but not its folder. Neither proof is worth anything on another connection, or once given.
/// </summary>
internal sealed class Identity(byte[] secret)
{
    public const string PATH = "/identity";

    private const int CHALLENGE_BYTES = 16;

    // The most that a reply to the challenge needs, head and body together.
    private const int MAX_REPLY_BYTES = 4096;

    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(5);

    /// <summary>Whether the call came on a connection on which a window proved that it can read the server's folder.</summary>
    public static bool IsOwnWindow(ApiCall call) => call.ConnectionNotes.TryGetValue(typeof(Identity), out var note) && note is true;

    /// <summary>The server's proof and the connection's challenge; or, to the challenge's answer, whether it was right.</summary>
    public object Answer(ApiCall call)
    {
        if (call.Query("answer") is { } answer)
            return TakeAnswer(call, answer);

        var proof = Prove(secret, call.LocalPort, Wire.RequireText(call.Query("challenge"), "A challenge", 2 * CHALLENGE_BYTES, 128));
        var challenge = RandomNumberGenerator.GetHexString(2 * CHALLENGE_BYTES);
        call.ConnectionNotes[typeof(Identity)] = challenge;
        return new { Proof = proof, Challenge = challenge };
    }

    // The challenge is taken by the first answer, right or wrong, so that nobody can try again on it.
    private object TakeAnswer(ApiCall call, string answer)
    {
        var challenge = call.ConnectionNotes.TryGetValue(typeof(Identity), out var note) ? note as string : null;
        call.ConnectionNotes.Remove(typeof(Identity));
        if (challenge == null || !Tokens.AreSame(answer, ProveWindow(secret, challenge)))
            throw Refusal.Forbidden("The answer does not prove to read the server's folder.");

        call.ConnectionNotes[typeof(Identity)] = true;
        return Routes.Done;
    }

    /// <param name="secret">None when no server has used the folder yet: then nobody can prove it.</param>
    public static Answerer Ask(int port, byte[]? secret) => Task.Run(async () =>
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        using var patience = new CancellationTokenSource(s_patience);
        try
        {
            await socket.ConnectAsync(new IPEndPoint(IPAddress.Loopback, port), patience.Token);
        }
        catch (SocketException)
        {
            return Answerer.Nobody;
        }
        catch (OperationCanceledException)
        {
            return Answerer.Stranger;
        }

        await using var connection = new NetworkStream(socket);
        return await IsProvenOn(connection, port, secret, CancellationToken.None) ? Answerer.OurServer : Answerer.Stranger;
    }).GetAwaiter().GetResult();

    /// <summary>
    /// Whether whoever answers on a connection just opened to the port proves to keep its data where the secret is kept. Nothing
    /// else is said on the connection; once proven, it is ready for the next request.
    /// </summary>
    public static async ValueTask<bool> IsProvenOn(Stream connection, int port, byte[]? secret, CancellationToken token)
    {
        var challenge = RandomNumberGenerator.GetHexString(2 * CHALLENGE_BYTES);
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
        patience.CancelAfter(s_patience);
        try
        {
            var request = $"GET {PATH}?challenge={challenge} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n";
            await connection.WriteAsync(Encoding.ASCII.GetBytes(request), patience.Token).ConfigureAwait(false);
            var body = await ReadReply(connection, patience.Token).ConfigureAwait(false);
            var reply = body == null ? null : JsonSerializer.Deserialize<Reply>(body, Wire.Options);
            if (secret == null || !Tokens.AreSame(reply?.Proof, Prove(secret, port, challenge)))
                return false;

            return reply?.Challenge is not { } ours || await ProveOn(connection, port, ProveWindow(secret, ours), patience.Token).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or JsonException)
        {
            return false;
        }
    }

    /// <summary>Answers the server's challenge on the connection, which is ready for the next request once the server has taken it.</summary>
    private static async Task<bool> ProveOn(Stream connection, int port, string answer, CancellationToken token)
    {
        var request = $"GET {PATH}?answer={answer} HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n\r\n";
        await connection.WriteAsync(Encoding.ASCII.GetBytes(request), token).ConfigureAwait(false);
        return await ReadReply(connection, token).ConfigureAwait(false) != null;
    }

    private static string Prove(byte[] secret, int port, string challenge) =>
        Convert.ToHexString(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes($"{port} {challenge}")));

    // Begins where the server's proof never does, so that neither can be passed off as the other.
    private static string ProveWindow(byte[] secret, string challenge) =>
        Convert.ToHexString(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes($"window {challenge}")));

    /// <returns>
    /// The body of a successful reply that gives its length, read to its last byte and no further; none for any other reply.
    /// </returns>
    private static async Task<byte[]?> ReadReply(Stream connection, CancellationToken token)
    {
        var reply = new byte[MAX_REPLY_BYTES];
        var (count, headEnd, length) = (0, -1, -1);
        while (headEnd < 0 || count < headEnd + length)
        {
            if (count == reply.Length)
                return null;
            var read = await connection.ReadAsync(reply.AsMemory(count), token).ConfigureAwait(false);
            if (read == 0)
                return null;
            count += read;

            if (headEnd < 0 && reply.AsSpan(0, count).IndexOf("\r\n\r\n"u8) is var blank and >= 0)
            {
                headEnd = blank + 4;
                length = LengthOf(Encoding.ASCII.GetString(reply, 0, blank));
                if (length < 0)
                    return null;
            }
        }

        // The server says nothing until asked again, so anything more is not its reply.
        return count == headEnd + length ? reply[headEnd..count] : null;
    }

    /// <returns>The length that a successful reply's head gives its body; -1 for any other head.</returns>
    private static int LengthOf(string head)
    {
        var lines = head.Split("\r\n");
        if (!lines[0].StartsWith("HTTP/1.1 200 ", StringComparison.Ordinal))
            return -1;

        var fields = lines.Skip(1).Select(line => line.Split(':', 2)).Where(field => field.Length == 2)
            .ToLookup(field => field[0].Trim(), field => field[1].Trim(), StringComparer.OrdinalIgnoreCase);
        var keepsOpen = !fields["Connection"].Any(value => value.Contains("close", StringComparison.OrdinalIgnoreCase));
        return keepsOpen && !fields["Transfer-Encoding"].Any() && fields["Content-Length"].SingleOrDefault() is { } given
                         && int.TryParse(given, out var length) && length is >= 0 and < MAX_REPLY_BYTES
            ? length
            : -1;
    }

    private sealed record Reply(string? Proof, string? Challenge);
}
