namespace Vorlan.LocalServer;

/// <summary>Pairs tickets in the order they came, and hosts the match that each pair is given.</summary>
internal sealed class Matchmaker
{
    private const int PLAYERS = 2;
    private const int MAX_TICKETS_PER_SOCKET = 3;
    private const long PLAYER_READY = 1;

    // A ranked lobby queues at most this many tickets, over this many seconds, before it gives up.
    private const int MAX_TICKETS_PER_ATTEMPT = 10;
    private const long ATTEMPT_SECONDS = 600;

    private readonly Lock m_lock = new();
    private readonly List<Ticket> m_waiting = [];
    private readonly Dictionary<string, Match> m_matches = [];

    // By user id: the charged attempts that have not yet led to a match in which every player was ready.
    private readonly Dictionary<string, Attempt> m_attempts = [];

    public Ticket MakeTicket(PlayerSocket player, MatchmakerAdd request)
    {
        if (request is not { Query: null or "" or "*", MinCount: <= PLAYERS, MaxCount: >= PLAYERS })
            throw Refusal.Invalid("This server only pairs any two players.");

        lock (m_lock)
        {
            if (m_waiting.Count(ticket => ticket.Player == player) >= MAX_TICKETS_PER_SOCKET)
                throw Refusal.NotNow("You are already in the queue.");
        }

        return new Ticket(Guid.NewGuid().ToString(), player, request.StringProperties ?? []);
    }

    public void Queue(Ticket ticket)
    {
        lock (m_lock)
        {
            if (m_waiting.Find(ticket.CanPlay) is { } opponent)
                Pair([opponent, ticket]);
            else
                m_waiting.Add(ticket);
        }
    }

    /// <summary>
    /// Whether a ticket of this player starts a new attempt, which costs energy. A ticket that follows a pairing in which not every
    /// player got ready is free, whatever the ticket itself says.
    /// </summary>
    /// <param name="now">Seconds since the Unix epoch.</param>
    public bool StartsAttempt(string userId, long now)
    {
        lock (m_lock)
        {
            if (m_attempts.TryGetValue(userId, out var open) && now - open.Charged < ATTEMPT_SECONDS
                                                            && open.Tickets < MAX_TICKETS_PER_ATTEMPT)
            {
                open.Tickets++;
                return false;
            }

            m_attempts[userId] = new Attempt(now);
            return true;
        }
    }

    /// <summary>A ticket that is gone already is no error: its match may just have crossed the removal.</summary>
    /// <summary>A player who takes a waiting ticket back gives up the attempt: the next one costs energy again.</summary>
    public void Remove(PlayerSocket player, string? ticketId)
    {
        lock (m_lock)
        {
            if (m_waiting.RemoveAll(ticket => ticket.Id == ticketId && ticket.Player == player) > 0)
                m_attempts.Remove(player.Presence.UserId);
        }
    }

    public object Join(PlayerSocket player, string? matchId)
    {
        lock (m_lock)
        {
            if (!m_matches.TryGetValue(matchId ?? "", out var match) || !match.Invited.Contains(player))
                throw Refusal.NotFound("There is no such match.");

            var others = match.Present.Where(other => other != player).Select(other => other.Presence).ToList();
            if (match.Present.Add(player))
                match.TellOthers(player, new { MatchPresenceEvent = new { MatchId = matchId, Joins = new[] { player.Presence } } });
            return new { MatchId = matchId, Authoritative = true, Size = match.Present.Count, Self = player.Presence, Presences = others };
        }
    }

    public void Leave(PlayerSocket player, string? matchId)
    {
        lock (m_lock)
        {
            if (!m_matches.TryGetValue(matchId ?? "", out var match) || !match.Invited.Remove(player))
                return;

            if (match.Present.Remove(player))
                match.TellOthers(player, new { MatchPresenceEvent = new { MatchId = matchId, Leaves = new[] { player.Presence } } });
            if (match.Invited.Count == 0)
                m_matches.Remove(matchId!);
        }
    }

    /// <returns>The user ids of a match's players once the last of them got ready, and nothing otherwise.</returns>
    public string[]? Relay(PlayerSocket player, MatchDataSend message)
    {
        var data = new { message.MatchId, OpCode = $"{message.OpCode}", Data = Wire.FromBase64(message.Data), player.Presence };
        lock (m_lock)
        {
            if (!m_matches.TryGetValue(message.MatchId ?? "", out var match) || !match.Present.Contains(player))
                throw Refusal.NotFound("You are not in that match.");
            if (message.OpCode != PLAYER_READY)
                match.TellOthers(player, new { MatchData = data });
            else if (match.Ready.Add(player) && match.Ready.Count == PLAYERS)
                return EndAttempts(match);
            return null;
        }
    }

    /// <summary>A closed socket takes its tickets and its seats with it.</summary>
    public void Forget(PlayerSocket player)
    {
        lock (m_lock)
        {
            m_waiting.RemoveAll(ticket => ticket.Player == player);
            foreach (var matchId in m_matches.Keys.ToList())
                Leave(player, matchId);
        }
    }

    /// <summary>Everybody got into the match: the attempts that led there are spent.</summary>
    private string[] EndAttempts(Match match)
    {
        var players = match.Ready.Select(player => player.Presence.UserId).ToArray();
        foreach (var player in players)
            m_attempts.Remove(player);
        return players;
    }

    private void Pair(Ticket[] tickets)
    {
        static object Describe(Ticket ticket) => new { ticket.Player.Presence, StringProperties = ticket.Properties };

        var matchId = $"{Guid.NewGuid()}.local";
        m_matches[matchId] = new Match([.. tickets.Select(ticket => ticket.Player)]);
        foreach (var ticket in tickets)
        {
            m_waiting.Remove(ticket);
            var matched = new { Ticket = ticket.Id, MatchId = matchId, Users = tickets.Select(Describe), Self = Describe(ticket) };
            ticket.Player.Send(new { MatchmakerMatched = matched });
        }
    }

    private sealed record Match(HashSet<PlayerSocket> Invited)
    {
        public HashSet<PlayerSocket> Present { get; } = [];

        public HashSet<PlayerSocket> Ready { get; } = [];

        public void TellOthers(PlayerSocket sender, object message)
        {
            foreach (var player in Present.Where(player => player != sender))
                player.Send(message);
        }
    }

    /// <param name="Charged">Seconds since the Unix epoch.</param>
    private sealed record Attempt(long Charged)
    {
        public int Tickets { get; set; } = 1;
    }
}
