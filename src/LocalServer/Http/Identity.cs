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
/// </summary>
internal sealed class Identity(byte[] secret)
{
    public const string PATH = "/identity";

    private const int CHALLENGE_BYTES = 16;

    public object Answer(ApiCall call) =>
        new { Proof = Prove(secret, call.LocalPort, Wire.RequireText(call.Query("challenge"), "A challenge", 2 * CHALLENGE_BYTES, 128)) };

    /// <param name="secret">None when no server has used the folder yet: then nobody can prove it.</param>
    public static Answerer Ask(int port, byte[]? secret)
    {
        var challenge = RandomNumberGenerator.GetHexString(2 * CHALLENGE_BYTES);
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(2) };
        try
        {
            using var reply = http.Send(new HttpRequestMessage(HttpMethod.Get, $"http://127.0.0.1:{port}{PATH}?challenge={challenge}"));
            var proof = JsonSerializer.Deserialize<Reply>(reply.Content.ReadAsStream(), Wire.Options)?.Proof;
            return secret != null && reply.IsSuccessStatusCode && Tokens.AreSame(proof, Prove(secret, port, challenge))
                ? Answerer.OurServer
                : Answerer.Stranger;
        }
        catch (Exception exception) when (exception is HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError })
        {
            return Answerer.Nobody;
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or JsonException)
        {
            return Answerer.Stranger;
        }
    }

    private static string Prove(byte[] secret, int port, string challenge) =>
        Convert.ToHexString(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes($"{port} {challenge}")));

    private sealed record Reply(string? Proof);
}
