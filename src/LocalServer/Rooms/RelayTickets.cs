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

        return m_port == 0 ? throw Refusal.NotNow("The server is starting. Try again in a moment.") : new()
        {
            Ticket = tokens.Issue(TokenUse.Relay, session with { Vrs = [], Own = isOwnWindow ? true : null }, notAfter: session.Exp),
            RelayKey = ByteString.CopyFrom(relayKey),
            RelayPort = m_port,
        };
    }
}
