/*
 * Logs a player in, accepts the web socket and answers its messages until it closes. Each message
 * goes from the socket's receive loop through Answer, which turns exceptions into error replies,
 * to Carry, which picks the work by the member that is set. Work on stored data runs in database
 * transactions, while queues and matches live in the one matchmaker that the sockets share.
 */
using Microsoft.AspNetCore.Http;

namespace Vorlan.LocalServer;

/// <summary>Serves the players' sockets. A message that is refused gets an error, and the socket stays open.</summary>
internal sealed class RealtimeHub(
    Database database, Accounts accounts, RemoteFunctions functions, Wallets wallets, Ratings ratings, Action<Exception> onFault)
{
    private readonly Matchmaker m_matchmaker = new();

    public async Task Serve(HttpContext context, CancellationToken stopping)
    {
        var call = new ApiCall(context.Request, []);
        // The login is checked before the upgrade, so a refused one never gets a socket. A token
        // in the query wins over the bearer header.
        var account = await accounts.TransactAs(call.Query("token") ?? call.Authorization("Bearer"), account => account);
        if (!context.WebSockets.IsWebSocketRequest)
            throw Refusal.Invalid("This route is a web socket.");

        using var socket = await context.WebSockets.AcceptWebSocketAsync();
        var player = new PlayerSocket(socket, account);
        try
        {
            await player.Run(message => Answer(player, message), stopping);
        }
        finally
        {
            // Runs however the socket ended; otherwise its tickets could still be paired with a
            // player who is gone.
            m_matchmaker.Forget(player);
        }
    }

    private async Task Answer(PlayerSocket player, ReadOnlyMemory<byte> json)
    {
        // Declared outside the try so that the error can carry the Cid; it stays null when the
        // JSON itself cannot be read.
        Envelope? message = null;
        try
        {
            message = Wire.Read<Envelope>(json.Span);
            await Carry(player, message);
        }
        catch (Refusal refusal)
        {
            player.SendError(message?.Cid, refusal);
        }
        catch (Exception exception)
        {
            onFault(exception);
            player.SendError(message?.Cid, Refusal.Fault());
        }
    }

    private async Task Carry(PlayerSocket player, Envelope message)
    {
        // The first case that matches wins, so a message with several members set has only one
        // carried out.
        switch (message)
        {
            case { Rpc: { } rpc }:
                var reply = await database.Transact(() => functions.Call(accounts.Find(player.Presence.UserId), rpc.Id, rpc.Payload));
                player.Send(new { message.Cid, Rpc = reply });
                break;
            case { MatchmakerAdd: { } request }:
                // Checks the request and the ticket limit before anything is charged; a refusal
                // here costs no energy.
                var ticket = m_matchmaker.MakeTicket(player, request);
                player.Presence = await database.Transact(() => PayFor(ticket));
                player.Send(new { message.Cid, MatchmakerTicket = new TicketReference(ticket.Id) });
                // Queued only after the reply, since queueing may pair at once and send the match,
                // which must not reach the client before the ticket id it names.
                m_matchmaker.Queue(ticket);
                break;
            case { MatchmakerRemove: { } removal }:
                m_matchmaker.Remove(player, removal.Ticket);
                player.Send(new { message.Cid });
                break;
            case { MatchJoin: { } join }:
                player.Send(new { message.Cid, Match = m_matchmaker.Join(player, join.MatchId) });
                break;
            case { MatchLeave: { } leave }:
                m_matchmaker.Leave(player, leave.MatchId);
                player.Send(new { message.Cid });
                break;
            case { MatchDataSend: { } data }:
                // Relay returns both user ids only when the second player gets ready, so a match
                // is rated once. Success sends the sender no reply, even with a Cid.
                if (m_matchmaker.Relay(player, data) is [var one, var other])
                    await database.Transact(() => ratings.Pair(one, other));
                break;
            case { Ping: not null }:
                player.Send(new { message.Cid, Pong = Routes.Done });
                break;
            default:
                throw Refusal.Invalid("This server does not know that message.");
        }
    }

    /// <returns>The player's presence under the name they have now.</returns>
    private Presence PayFor(Ticket ticket)
    {
        var presence = ticket.Player.Presence;
        // With a charge at second 1000, a further ticket at 1599 is free if fewer than ten were
        // counted, and one at 1600 is charged again.
        if (m_matchmaker.StartsAttempt(presence.UserId, database.Now))
        {
            wallets.PayForRankedMatch(presence.UserId);
            ratings.Open(presence.UserId);
        }

        return presence with { Username = accounts.Find(presence.UserId).Name };
    }
}
