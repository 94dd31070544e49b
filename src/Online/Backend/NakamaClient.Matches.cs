/*
 * Queues the player for matches and passes each reported match to its ticket's callback and to the
 * event, then joins, leaves and messages matches over the socket. QueueForMatchAsync raises a
 * count before it sends its request, and while that count is above zero OnMatchMade holds matches
 * back. ReleaseEarlyMatches lowers the count on the main thread and feeds the held matches through
 * OnMatchMade again. The lock on m_earlyMatches guards both the list and the count, which two
 * threads touch.
 */
using System.Collections.Concurrent;
using Nakama;
using Vorlan.Shared.Runtime;

namespace Vorlan.Nakama;

// The matchmaker, and the backend matches that it hands out.
public sealed partial class NakamaClient
{
    private const string QUEUE_FAILED = "[NKM] Failed to queue for matchmaking: {0}";

    /// <summary>
    /// Keyed by ticket id. The receive thread may look up a callback while the main thread adds or
    /// removes another.
    /// </summary>
    private readonly ConcurrentDictionary<string, Action<IMatchmakerMatched>> m_ticketCallbacks = [];

    // A match can be reported before the main thread has even seen its ticket. It waits here until the ticket's owner has it.
    private readonly List<IMatchmakerMatched> m_earlyMatches = [];
    private int m_ticketsUnderway;

    /// <summary>May be raised on the socket's receive thread.</summary>
    public event Action<IMatchmakerMatched>? OnMatchmakerMatched;

    /// <summary>Raised on the socket's receive thread.</summary>
    public event Action<IMatchState>? OnMatchMessageReceived;

    /// <summary>The callback hears of this ticket's match, perhaps on the socket's receive thread.</summary>
    public async Task<Result<IMatchmakerTicket, RequestError>> QueueForMatchAsync(
        string query, int minPlayers, int maxPlayers, Dictionary<string, string> stringProps, Action<IMatchmakerMatched>? callback)
    {
        if (!IsAuthenticated || !IsSocketConnected)
            return Refuse("[NKM] Not connected to Nakama! Cannot queue for matchmaking");

        // Must precede the request: a match that overtook its ticket would otherwise find no
        // callback registered and pass it by.
        lock (m_earlyMatches)
            m_ticketsUnderway++;
        var queued = await Attempt(QUEUE_FAILED, () => m_socket.AddMatchmakerAsync(query, minPlayers, maxPlayers, stringProps));
        // Attempt returns failures as values, so the count comes down after a failed request too.
        // Posting leaves Register, below, to store the callback before the held matches go out.
        MainThread.Post(ReleaseEarlyMatches);
        return queued.MaybeMap(ticket => Register(ticket, callback));
    }

    public async Task CancelMatchmakingTicketAsync(IMatchmakerTicket ticket)
    {
        // Dropped before the server is asked, so a match made meanwhile no longer reaches the
        // callback, though OnMatchmakerMatched still hears of it. A failed removal is logged and
        // does not bring the callback back.
        m_ticketCallbacks.TryRemove(ticket.Ticket, out _);
        try
        {
            await m_socket.RemoveMatchmakerAsync(ticket);
        }
        catch (Exception exception)
        {
            Log.Error($"[NKM] Unexpected error while cancelling matchmaking: {exception.Message}");
        }
    }

    public async Task<Result<IMatch, RequestError>> JoinMatch(IMatchmakerMatched matched) => IsAuthenticated && IsSocketConnected
        ? await Attempt("[NKM] Failed to join match: {0}", () => m_socket.JoinMatchAsync(matched))
        : Refuse("[NKM] Not connected to Nakama! Cannot join match");

    public Task<ResultVoid<RequestError>> LeaveMatchAsync(IMatch match) =>
        AttemptVoid("[NKM] Unexpected exception while leaving match: {0}", () => m_socket.LeaveMatchAsync(match));

    public Task<ResultVoid<RequestError>> SendMatchMessage(IMatch match, long opCode, byte[] data) =>
        AttemptVoid("[NKM] Failed to send message to nkm server: {0}", () => m_socket.SendMatchStateAsync(match.Id, opCode, data));

    private Result<IMatchmakerTicket, RequestError> Register(IMatchmakerTicket? ticket, Action<IMatchmakerMatched>? callback)
    {
        if (string.IsNullOrEmpty(ticket?.Ticket))
        {
            Log.Error("[NKM] Unknown matchmaking error");
            return RequestError.Unexpected("Unknown matchmaking error");
        }

        // Without a callback the ticket succeeds and its match is heard through
        // OnMatchmakerMatched alone. A ticket id that is already registered keeps its first
        // callback and gives an error.
        return callback == null || m_ticketCallbacks.TryAdd(ticket.Ticket, callback)
            ? Result<IMatchmakerTicket, RequestError>.Success(ticket)
            : Fail(QUEUE_FAILED, new InvalidOperationException("The ticket is queued already"));
    }

    private void OnMatchMade(IMatchmakerMatched matched)
    {
        lock (m_earlyMatches)
        {
            // Holds matches of other tickets too, since their owner is not checked here. With two
            // requests underway, the first release lowers the count to 1 and its matches land here
            // again; the second lowers it to 0 and they are delivered.
            if (m_ticketsUnderway > 0)
            {
                m_earlyMatches.Add(matched);
                return;
            }
        }

        try
        {
            Log.Info($"[NKM] match made: {matched.MatchId}");
            m_ticketCallbacks.GetValueOrDefault(matched.Ticket)?.Invoke(matched);
            OnMatchmakerMatched?.Invoke(matched);
        }
        catch (Exception exception)
        {
            Log.Error($"Unexpected exception in {nameof(OnMatchMade)}: {exception}");
            throw;
        }
    }

    private void ReleaseEarlyMatches()
    {
        IMatchmakerMatched[] early;
        lock (m_earlyMatches)
        {
            m_ticketsUnderway--;
            early = [.. m_earlyMatches];
            m_earlyMatches.Clear();
        }

        // Outside the lock, so that callbacks do not run while holding it and block the receive
        // thread.
        Array.ForEach(early, OnMatchMade);
    }

    private void OnMatchMsg(IMatchState message) => OnMatchMessageReceived?.Invoke(message);
}
