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

    /// <param name="sessionToken">The login that asks, already found to be a live one.</param>
    public RelayTicketResponse Issue(string? sessionToken)
    {
        var session = tokens.Verify(TokenUse.Session, sessionToken);

        // Each ticket is one of a kind, though a session asks twice within the second that tickets are dated by: a ticket seats one
        // connection.
        var claims = session with { Vrs = new() { [ONE_OF_A_KIND] = RandomNumberGenerator.GetHexString(16) } };
        return m_port == 0 ? throw Refusal.NotNow("The server is starting. Try again in a moment.") : new()
        {
            Ticket = tokens.Issue(TokenUse.Relay, claims),
            RelayKey = ByteString.CopyFrom(relayKey),
            RelayPort = m_port,
        };
    }
}
