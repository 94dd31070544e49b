using Nakama;
using Vorlan.Shared.Runtime;
using Vorlan.Shared.User;

namespace Vorlan.Nakama;

/// <summary>Owns one matchmaking ticket until it is matched or cancelled, whichever comes first.</summary>
public sealed class NkmMatchmaker : IDisposable
{
    private readonly UserManager m_users = UserManager.Instance;
    private IMatchmakerTicket? m_ticket;
    private volatile IMatchmakerMatched? m_matchInfo;

    ~NkmMatchmaker()
    {
        if (m_ticket != null)
            MainThread.Post(Dispose);
    }

    /// <summary>May be raised on the socket's receive thread.</summary>
    public event Action<NkmMatchmaker>? OnMatched;

    public bool HasMatch => m_matchInfo != null;

    public IMatchmakerTicket? Ticket => Volatile.Read(ref m_ticket);

    public IMatchmakerMatched? MatchInfo => m_matchInfo;

    public static async Task<Result<NkmMatchmaker, NakamaClient.RequestError>> StartMatchmaking(
        string query, int minPlayers, int maxPlayers, Dictionary<string, string>? properties)
    {
        var matchmaker = new NkmMatchmaker();
        var queued = await matchmaker.m_users.QueueForMatchAsync(query, minPlayers, maxPlayers, properties, matchmaker.OnMatchMade);
        matchmaker.m_ticket = queued.UnwrapOrDefault();
        return queued.Map(_ => matchmaker);
    }

    public Task Cancel() =>
        TakeTicket() is { } ticket && m_users.IsAlive() ? m_users.CancelMatchmakingTicketAsync(ticket) : Task.CompletedTask;

    public void Dispose()
    {
        Cancel().Forget();
        GC.SuppressFinalize(this);
    }

    private void OnMatchMade(IMatchmakerMatched matched)
    {
        if (TakeTicket() == null)
            return;

        m_matchInfo = matched;
        OnMatched?.Invoke(this);
    }

    // When a cancel and a match cross, only one of the two threads gets the ticket.
    private IMatchmakerTicket? TakeTicket() => Interlocked.Exchange(ref m_ticket, null);
}
