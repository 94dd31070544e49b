using System.Security.Cryptography;
using System.Text.Json;

namespace Vorlan.LocalServer;

/// <summary>The player-data service's four calls, so that analytics land in the database and stay on this machine.</summary>
internal sealed class PlayerData(Database database, Tokens tokens)
{
    public object LogIn(ApiCall call)
    {
        var request = Read<LoginRequest>(call);
        var digest = Tokens.Digest(Wire.RequireText(request.CustomId, "A custom id", 1, 128));
        var created = request.CreateAccount && database.Execute(
            "INSERT OR IGNORE INTO analytics_players VALUES ($1, $2, NULL)", RandomNumberGenerator.GetHexString(16), digest) == 1;
        var id = database.Text("SELECT id FROM analytics_players WHERE digest = $1", digest)
                 ?? throw Refusal.NotFound("There is no account for this player yet.");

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
        database.Execute("UPDATE analytics_players SET display_name = $2 WHERE id = $1", id, name);
        return Ok(new { DisplayName = name });
    }

    public object WriteEvent(ApiCall call)
    {
        var id = Authenticate(call);
        var request = Read<EventRequest>(call);
        database.Execute(
            "INSERT INTO analytics_events VALUES (NULL, $1, $2, $3, $4)",
            id, Wire.RequireText(request.EventName, "An event name", 1, 128), JsonSerializer.Serialize(request.Body ?? []), database.Now);
        return Ok(new { EventId = database.Number("SELECT last_insert_rowid()").ToString() });
    }

    private string Authenticate(ApiCall call) => tokens.Check(TokenUse.PlayerData, call.Header("X-Authorization")).Uid;

    // This service spells its members as C# does, unlike the backend.
    private static T Read<T>(ApiCall call) => Wire.Read<T>(call.Body, JsonSerializerOptions.Default);

    private static object Ok(object data) => new { Code = 200, Status = "OK", Data = JsonSerializer.SerializeToElement(data) };

    private sealed record LoginRequest(string? CustomId, bool CreateAccount);

    private sealed record RenameRequest(string? DisplayName);

    private sealed record EventRequest(string? EventName, Dictionary<string, string?>? Body);
}
