using System.Security.Cryptography;
using Google.Protobuf;
using Vorlan.Nakama.Protobuf.RelayTicket;

namespace Vorlan.LocalServer;

/// <summary>
/// The backend's word for its relay, given over a player's login: the key that the relay answers under, its port, and a ticket that
/// seats the player there. A ticket is signed for the relay alone, so that a join that reaches the wrong hands opens nothing else of
/// the account; and it bears its session's id, so that it ends with the session if not sooner.
/// </summary>
internal sealed class RelayTickets(Tokens tokens, byte[] relayKey)
{
    private const string ONE_OF_A_KIND = "n";

    private volatile int m_port;

    /// <summary>Set once the relay has opened its port.</summary>
    public int Port
    {
        set => m_port = value;
    }

    /// <summary>A ticket for the player of a live login, which lasts no longer than the login does. It runs on the database's thread.</summary>
    /// <param name="player">Whom the route found the login to be; none on a service's route, which acts for nobody.</param>
    /// <param name="sessionToken">The login that asks.</param>
    /// <param name="isOwnWindow">Whether it asks on a connection on which one of the server's own windows proved so.</param>
    public RelayTicketResponse Issue(Account? player, string? sessionToken, bool isOwnWindow)
    {
        if (player == null)
            throw Refusal.Invalid("A relay ticket needs a player's session.");
        var session = tokens.Check(TokenUse.Session, sessionToken);
        if (session.Uid != player.Id)
            throw Refusal.Unauthenticated("You are not logged in.");

        // Each ticket is one of a kind, though a session asks twice within the second that tickets are dated by: a ticket seats one
        // connection.
        var claims = session with
        {
            Vrs = new() { [ONE_OF_A_KIND] = RandomNumberGenerator.GetHexString(16) },
            Own = isOwnWindow ? true : null,
        };
        return m_port == 0 ? throw Refusal.NotNow("The server is starting. Try again in a moment.") : new()
        {
            Ticket = tokens.Issue(TokenUse.Relay, claims, notAfter: session.Exp),
            RelayKey = ByteString.CopyFrom(relayKey),
            RelayPort = m_port,
        };
    }
}
