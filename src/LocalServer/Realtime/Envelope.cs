namespace Vorlan.LocalServer;

/// <summary>A client's socket message: one of the members, and a <paramref name="Cid"/> when the client awaits an answer.</summary>
internal sealed record Envelope(
    string? Cid,
    Rpc? Rpc,
    MatchmakerAdd? MatchmakerAdd,
    TicketReference? MatchmakerRemove,
    MatchReference? MatchJoin,
    MatchReference? MatchLeave,
    MatchDataSend? MatchDataSend,
    object? Ping);

internal sealed record MatchmakerAdd(string? Query, int MinCount, int MaxCount, Dictionary<string, string>? StringProperties);

internal sealed record TicketReference(string? Ticket);

internal sealed record MatchReference(string? MatchId);

internal sealed record MatchDataSend(string? MatchId, long OpCode, string? Data);

internal sealed record Presence(string UserId, string SessionId, string Username);
