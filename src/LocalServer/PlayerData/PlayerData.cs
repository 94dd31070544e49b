/*
 * Answers a small analytics API in which logging in trades a custom id for a signed ticket, and
 * every other call reads the player's id back from that ticket in the X-Authorization header. Each
 * call uses the database directly, so it has to run as a job inside Transact. A refusal is thrown
 * rather than returned, and the rollback it causes also undoes rows and ledger spending already
 * written by the same call.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Vorlan.LocalServer;

/// <summary>
/// The player-data service's four calls, so that analytics land in the database and stay on this machine. Each player's events
/// are small, and come at a bounded rate up to a daily quota, so that no player can fill the disk; and since anyone can be a new
/// player, an address and its network have a daily quota of their own.
/// </summary>
internal sealed class PlayerData(Database database, Tokens tokens, Ledger ledger, QuotaSettings quotas)
{
    private const int MAX_EVENT_BYTES = 4 * 1024;
    private const int MAX_EVENTS_PER_MINUTE = 60;
    /// <summary>
    /// At 60 events a minute these last about 33 minutes. With bodies of 4096 bytes they come to
    /// 8,192,000 bytes, just under the default 8 MB a day of one address.
    /// </summary>
    private const int MAX_EVENTS_PER_DAY = 2000;

    public object LogIn(ApiCall call)
    {
        var request = Read<LoginRequest>(call);
        var digest = Tokens.Digest(Wire.RequireText(request.CustomId, "A custom id", 1, 128));
        var id = database.Text("SELECT id FROM analytics_players WHERE digest = $1", digest);
        // A known player who asks for an account is simply logged in, and NewlyCreated is then
        // false.
        var created = id == null && request.CreateAccount;
        if (created)
        {
            ledger.SpendNewAccount(Spending.PlayerDataAccounts, call.Origin, quotas);
            id = RandomNumberGenerator.GetHexString(16);
            database.Execute("INSERT INTO analytics_players VALUES ($1, $2, NULL)", id, digest);
        }

        // Only a login that did not ask for an account gets here without an id.
        if (id == null)
            throw Refusal.NotFound("There is no account for this player yet.");

        var ticket = tokens.Issue(TokenUse.PlayerData, new TokenClaims(Guid.NewGuid().ToString(), id, "", []));
        return Ok(new { SessionTicket = ticket, PlayFabId = id, NewlyCreated = created });
    }

    public object Describe(ApiCall call)
    {
        var id = Authenticate(call);
        var name = database.Text("SELECT display_name FROM analytics_players WHERE id = $1", id);
        return Ok(new { AccountInfo = new { PlayFabId = id, TitleInfo = new { DisplayName = name } } });
    }

    public object Rename(ApiCall call)
    {
        var id = Authenticate(call);
        var name = Wire.RequireText(Read<RenameRequest>(call).DisplayName, "A display name", 1, 128);
        // Arguments bind by number, not by their place in the SQL, so the id comes first.
        database.Execute("UPDATE analytics_players SET display_name = $2 WHERE id = $1", id, name);
        return Ok(new { DisplayName = name });
    }

    public object WriteEvent(ApiCall call)
    {
        var id = Authenticate(call);
        var request = Read<EventRequest>(call);
        var name = Wire.RequireText(request.EventName, "An event name", 1, 128);
        var body = JsonSerializer.Serialize(request.Body ?? []);
        var bytes = Encoding.UTF8.GetByteCount(body);
        if (bytes > MAX_EVENT_BYTES)
            throw Refusal.Invalid($"An event's body may hold at most {MAX_EVENT_BYTES} bytes.");
        // The new event is not stored yet, so 59 earlier ones let it in and 60 refuse it.
        if (EventsSince(id, database.Now - 60) >= MAX_EVENTS_PER_MINUTE)
            throw Refusal.TooMuch($"At most {MAX_EVENTS_PER_MINUTE} events a minute are taken from one player.");
        if (EventsSince(id, database.Now - Ledger.DAY) >= MAX_EVENTS_PER_DAY)
            throw Refusal.TooMuch($"This player has sent the {MAX_EVENTS_PER_DAY} events of a day.");

        var most = (Ledger.Bytes(quotas.EventMegabytesPerDayPerAddress), Ledger.Bytes(quotas.EventMegabytesPerDayPerNetwork));
        // The name is charged here though the body limit leaves it out. Spend throws
        // ArgumentOutOfRangeException for an amount above the whole allowance, but FindFlaw
        // demands at least 1 MB, far more than one event.
        ledger.Spend(
            Spending.EventBytes, call.Origin, bytes + Encoding.UTF8.GetByteCount(name), most, Ledger.DAY,
            (bound, allowed, wait) => bound == Bound.PartOfNetwork
                ? $"This address has sent its part of the {Ledger.Megabytes(allowed)} MB of events that the server takes from its network "
                  + $"in a day. Try again {wait}."
                : $"This {Ledger.Place(bound)} has sent the {Ledger.Megabytes(allowed)} MB of events that the server takes in a day. "
                  + $"Try again {wait}.");

        database.Execute("INSERT INTO analytics_events VALUES (NULL, $1, $2, $3, $4)", id, name, body, database.Now);
        // Jobs share one connection and run one at a time, so this is the row just inserted,
        // provided no other insert comes between.
        return Ok(new { EventId = database.Number("SELECT last_insert_rowid()").ToString() });
    }

    /// <summary>
    /// An event exactly as old as the window no longer counts.
    /// </summary>
    private long EventsSince(string player, long time) =>
        database.Number("SELECT COUNT(*) FROM analytics_events WHERE player = $1 AND time > $2", player, time)!.Value;

    private string Authenticate(ApiCall call) => tokens.Check(TokenUse.PlayerData, call.Header("X-Authorization")).Uid;

    // This service spells its members as C# does, unlike the backend.
    private static T Read<T>(ApiCall call) => Wire.Read<T>(call.Body, JsonSerializerOptions.Default);

    /// <summary>
    /// Turning the data into an element here fixes its member names as written, whatever naming
    /// policy the reply is later serialized with.
    /// </summary>
    private static object Ok(object data) => new { Code = 200, Status = "OK", Data = JsonSerializer.SerializeToElement(data) };

    /// <summary>
    /// CreateAccount is false when the request omits it.
    /// </summary>
    private sealed record LoginRequest(string? CustomId, bool CreateAccount);

    private sealed record RenameRequest(string? DisplayName);

    private sealed record EventRequest(string? EventName, Dictionary<string, string?>? Body);
}
