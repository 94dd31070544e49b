using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using Google.Protobuf;
using LiteNetLib;
using Vorlan.Protocol;

namespace Vorlan.LocalServer;

/// <summary>
/// Who the relay seats, and where. Each step of a request costs the relay more than the one before, so that a request pays only for
/// what it has proven: one without its address's cookie is not even answered; one that was seated before only takes its own seat
/// back, under the keys that it made then; any other spends one of its address's joins before it is opened and its login asked
/// after, off the socket's thread. A ticket seats one connection, and only a seated join is remembered, so one ticket leaves one join
/// behind, and an account only as many as its joins allow.
/// </summary>
/// <param name="gate">Guards the rooms and what this keeps; the relay takes it too, to keep the rooms' time.</param>
/// <param name="closeLater">Takes the seal's opening for a join that was refused after all, to close once its datagrams are past.</param>
internal sealed class Admission(
    RoomDirectory rooms,
    Lock gate,
    SessionCheck sessions,
    ECDiffieHellman key,
    LinkSeal seal,
    Action<IDisposable> closeLater,
    Func<Exception, Farewell> explain)
{
    /// <summary>Joins whose login the backend is still checking. More get nothing but a refusal.</summary>
    private const int MAX_PENDING_CHECKS = 256;

    private readonly byte[] m_publicKey = key.ExportSubjectPublicKeyInfo();
    private readonly AddressCookies m_cookies = new();
    private readonly HashSet<(IPAddress, int)> m_checking = [];
    private readonly SpentJoins m_spent =
        new(sessions.TicketLifetime is { } ticket && ticket > AddressCookies.Lifetime ? ticket : AddressCookies.Lifetime);
    private readonly bool m_isTicketOnce = sessions.TicketLifetime != null;

    /// <summary>What a greeting from that address and port is answered with beside the relay's key.</summary>
    public byte[] CookieFor(IPEndPoint from, TimeSpan now) => m_cookies.For(from, now);

    /// <summary>On the socket's thread. What the check comes to goes to <paramref name="checkedJoins"/>, for <see cref="Seat"/>.</summary>
    public void Consider(LiteConnectionRequest request, ConcurrentQueue<Checked> checkedJoins, TimeSpan now)
    {
        var from = new IPEndPoint(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port);
        if (Read(request) is not { } sealedJoin || !m_cookies.Fits(sealedJoin.Cookie.Span, from, now))
        {
            request.RejectForce();
            return;
        }

        try
        {
            if (sealedJoin is not { Plugin: RoomWire.PLUGIN, ProtocolVersion: RoomWire.VERSION })
                throw RoomDirectory.ForAnotherGame();
            lock (gate)
            {
                // The client's library asks again while the check is under way, and the library here may pass that on as a new request.
                if (m_checking.Contains((from.Address, from.Port)))
                    return;

                // Only the address that the cookie inside was made for can bring a seated join back: its library forgot the connection.
                if (m_spent.Find(sealedJoin.LinkKey, now) is { } spent)
                {
                    var again = new Opened(sealedJoin.LinkKey, spent.Keys, spent.Join.Clone(), Ticket: "", IsAgain: true);
                    checkedJoins.Enqueue(new(request, Task.FromResult(again)));
                    return;
                }

                rooms.Knock(from, now);
                if (m_checking.Count >= MAX_PENDING_CHECKS || m_spent.IsFull(now))
                    throw Refusal.NotNow("The server is busy. Try again in a moment.");
                m_checking.Add((from.Address, from.Port));
            }
        }
        catch (Exception exception)
        {
            request.Reject(explain(exception).ToByteArray());
            return;
        }

        Task.Run(() => Open(sealedJoin)).ContinueWith(
            opened => checkedJoins.Enqueue(new(request, opened)), TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>
    /// On the socket's thread, under the gate, once the connection that a request may replace has gone: the player is whoever the
    /// backend says owns the login, and everything after this may take the join's user id as true.
    /// </summary>
    public void Seat(Checked next, Action noteSends, TimeSpan now)
    {
        var (request, check) = next;
        var from = new IPEndPoint(request.RemoteEndPoint.Address, request.RemoteEndPoint.Port);
        m_checking.Remove((from.Address, from.Port));
        IDisposable? opening = null;
        try
        {
            var (linkKey, keys, join, ticket, isAgain, isOwnWindow) = check.GetAwaiter().GetResult();
            if (m_isTicketOnce && m_spent.HasSeated(ticket, now))
                throw Refusal.Unauthenticated("This ticket has seated a player already. Join again.");

            var room = isAgain ? rooms.RetriedBy(join, from) : rooms.Place(join, from, now, isOwnWindow);
            if (room == null)
            {
                request.RejectForce();
                return;
            }

            lock (room.Lock)
            {
                room.RequirePlaceFor(join, from);
                opening = seal.Open(from, keys);
                var link = request.Accept();
                link.Tag = room.Admit(link, join, noteSends);
            }

            if (!isAgain)
                m_spent.Add(linkKey, new(join.Clone(), keys, m_isTicketOnce ? ticket : ""), now);
        }
        catch (Exception exception)
        {
            request.Reject(explain(exception).ToByteArray());
            if (opening != null)
                closeLater(opening);
        }
    }

    private static SealedJoin? Read(LiteConnectionRequest request)
    {
        try
        {
            return SealedJoin.Parser.ParseFrom(request.Data.GetRemainingBytesSpan());
        }
        catch (InvalidProtocolBufferException)
        {
            return null;
        }
    }

    // The keys come first: only the client whose key made them can have sealed the join, and only for the cookie beside it.
    private async Task<Opened> Open(SealedJoin sealedJoin)
    {
        LinkKeys keys;
        RoomJoin join;
        try
        {
            keys = LinkKeys.Agree(key, sealedJoin.LinkKey.Span, m_publicKey, isRelay: true);
            join = RoomJoin.Parser.ParseFrom(keys.OpenJoin(sealedJoin.Join.Span, sealedJoin.Cookie.Span));
        }
        catch (CryptographicException)
        {
            throw Refusal.Unauthenticated("You are not logged in.");
        }

        var ticket = join.Login;
        var holder = await sessions.OwnerOf(ticket);
        (join.UserId, join.Login) = (holder.UserId, "");
        return new(sealedJoin.LinkKey, keys, join, ticket, IsAgain: false, holder.IsOwnWindow);
    }

    /// <summary>A request and what the check of its join comes to.</summary>
    internal sealed record Checked(LiteConnectionRequest Request, Task<Opened> Check);

    /// <summary>A join that its keys have opened and whose login has been checked, or a seated one taken again.</summary>
    /// <param name="IsOwnWindow">Whether the ticket was given to one of the server's own windows, whose rooms are counted apart.</param>
    internal sealed record Opened(ByteString LinkKey, LinkKeys Keys, RoomJoin Join, string Ticket, bool IsAgain, bool IsOwnWindow = false);
}
