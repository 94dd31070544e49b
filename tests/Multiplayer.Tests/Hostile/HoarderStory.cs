/*
 * Checks that one player can use only a limited part of the server's database, whether through
 * analytics events or stored objects. xUnit builds a new instance for each test, so each has its
 * own server, folder and empty quotas. The event test posts over plain HTTP with a ticket from a
 * login, and compares the replies with how far the database grew. The object test goes through the
 * Nakama client and reaches the byte quota first, then the count quota, so its writes depend on
 * those before them.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Nakama;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>A player who tries to fill the server's disk with analytics events and stored objects.</summary>
[Trait("Category", "Hostile")]
public sealed class HoarderStory : IDisposable
{
    // As large as an event's body may be, so that every event stored beyond those taken shows in the database.
    private static readonly string s_largeEvent = new('x', 4000);

    private readonly TemporaryFolder m_folder = new();
    private readonly ServerProcess m_server;
    private readonly HttpClient m_http = new();

    public HoarderStory() => m_server = new ServerProcess(m_folder["server"]);

    /// <summary>
    /// The server keeps its database in the folder, so it is stopped before the folder goes.
    /// </summary>
    public void Dispose()
    {
        m_http.Dispose();
        m_server.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public async Task EventsBeyondTheirSizeRateOrQuotaAreRefusedAndOthersStillGetIn()
    {
        var (hoarder, bystander) = (await PlayerDataTicket("hoarder"), await PlayerDataTicket("bystander"));
        // Measured after both logins, so that what the new accounts take up is not counted as
        // events.
        var before = StoredBytes();
        Assert.Equal(HttpStatusCode.BadRequest, await WriteEvent(hoarder, new string('x', 60_000)));

        var replies = new List<HttpStatusCode>();
        // If all 200 were stored, they would add at least 800,000 bytes, well over the 480,000
        // allowed below for sixty.
        for (var i = 0; i < 200; i++)
            replies.Add(await WriteEvent(hoarder, s_largeEvent));
        // The sixty events that are taken, and nothing of those refused.
        Assert.InRange(StoredBytes() - before, 60 * s_largeEvent.Length, 2 * 60 * s_largeEvent.Length);
        Assert.Equal(60, replies.Count(status => status == HttpStatusCode.OK));
        Assert.All(replies.Skip(60), status => Assert.Equal(HttpStatusCode.TooManyRequests, status));
        Assert.Equal(HttpStatusCode.OK, await WriteEvent(bystander, "a match's worth of numbers"));
    }

    [Fact]
    public async Task ObjectsBeyondTheirSizeCountOrQuotaAreRefusedWithAnError()
    {
        // Inside a Vorlan namespace the bare name Nakama would find Vorlan.Nakama, hence the
        // global prefix.
        var client = new global::Nakama.Client("http", "127.0.0.1", m_server.Port, "defaultkey", HttpRequestAdapter.WithGzip(), autoRefreshSession: false);
        var session = await client.AuthenticateDeviceAsync("the-device-of-a-hoarder");
        // Sends all its objects in one request. Keys are the prefix and a number, so a repeated
        // prefix replaces objects instead of adding them.
        Task Write(string prefix, int count, int bytes) => client.WriteStorageObjectsAsync(session, [
            .. Enumerable.Range(0, count).Select(n => new WriteStorageObject
            {
                Collection = "notes", Key = $"{prefix}{n}", Value = $$"""{"x":"{{new string('x', bytes)}}"}""",
            }),
        ]);

        Assert.Equal(400, (await Assert.ThrowsAsync<ApiResponseException>(() => Write("huge", 1, 20_000))).StatusCode);
        // Each value is 8 characters longer than its filler, so 63 of them hold 1,008,504 bytes,
        // which are taken. Three more would make 1,056,528, and that request is refused.
        for (var n = 0; n < 63; n++)
            await Write($"big{n}-", 1, 16_000);
        Assert.Equal(429, (await Assert.ThrowsAsync<ApiResponseException>(() => Write("more", 3, 16_000))).StatusCode);
        // The same 63 keys again with tiny values, which frees the bytes but keeps the count, so
        // that only the count can stop what follows.
        for (var n = 0; n < 63; n++)
            await Write($"big{n}-", 1, 10);
        for (var batch = 0; batch < 9; batch++)
            await Write($"small{batch}-", 100, 10);
        // 63 + 900 + 37 = 1000 objects. This succeeds only if the refused requests above left
        // nothing behind.
        await Write("last", 37, 10);
        var full = await Assert.ThrowsAsync<ApiResponseException>(() => Write("one-more", 1, 10));
        Assert.Equal((429, "A player may keep at most 1000 objects."), (full.StatusCode, full.Message));
        // Replaces the existing key big0-0, which a player at the full count may still do.
        await Write("big0-", 1, 100);
    }

    private async Task<string> PlayerDataTicket(string player)
    {
        // The default options keep the property names as written, where the web defaults would
        // send them in camel case.
        var reply = await m_http.PostAsJsonAsync(Url("/Client/LoginWithCustomID"), new { CustomId = player, CreateAccount = true }, JsonSerializerOptions.Default);
        return (await reply.Content.ReadFromJsonAsync<LoginReply>())!.Data.SessionTicket;
    }

    private async Task<HttpStatusCode> WriteEvent(string ticket, string value)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Url("/Client/WritePlayerEvent"))
        {
            Content = JsonContent.Create(new { EventName = "end_match_result", Body = new { damage_dealt = value } }, options: JsonSerializerOptions.Default),
        };
        request.Headers.Add("X-Authorization", ticket);
        using var reply = await m_http.SendAsync(request);
        return reply.StatusCode;
    }

    /// <summary>
    /// What the server's database holds, as a reader of it sees it now: with what is still only in the write-ahead log, which the
    /// database file alone would not show until the log is copied into it.
    /// </summary>
    private long StoredBytes()
    {
        var path = Path.Combine(m_folder["server"], "server.db");
        // Without pooling, disposing closes the file, so no handle is left on it when the folder
        // is deleted.
        using var database = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        database.Open();
        using var size = database.CreateCommand();
        size.CommandText = "SELECT page_count * page_size FROM pragma_page_count(), pragma_page_size()";
        return (long)size.ExecuteScalar()!;
    }

    private string Url(string path) => $"http://127.0.0.1:{m_server.Port}{path}";

    private sealed record LoginReply(LoginData Data);

    private sealed record LoginData(string SessionTicket);
}
