/*
 * Drives the server through the official client library, to hold it to the rules that library's
 * users rely on: partial account updates, leaderboard listings with chosen owners, and functions
 * called with the HTTP key in place of a session. Each test reads the result back through the same
 * client or checks the status code in the exception it throws. All tests share the shape of one
 * fresh server with one client, whose sessions are passed in call by call.
 */
using Google.Protobuf;
using Nakama;
using Vorlan.Nakama.Protobuf.TitleData;
using Vorlan.Protocol;

namespace Vorlan.Shared.Tests;

/// <summary>Calls that the backend's official client makes, answered as its published API answers them.</summary>
public sealed class PublishedApiTests : IDisposable
{
    private readonly TestServer m_server = new();
    private readonly Client m_client;

    /// <summary>
    /// The client needs the port, which is known once the field initializer has started the server;
    /// initializers run before this body.
    /// </summary>
    public PublishedApiTests() => m_client = m_server.NewClient();

    public void Dispose() => m_server.Dispose();

    [Fact]
    public async Task AnUpdateChangesWhatItNamesAndKeepsTheRest()
    {
        var session = await m_client.AuthenticateDeviceAsync("the-device-of-ylva", "Ylva");
        // A null user name means that the name stays. Each of these updates names a single field,
        // so the values read back at the end also show that no later update wiped an earlier one.
        await m_client.UpdateAccountAsync(session, null, displayName: "Ylva the Bold");
        await m_client.UpdateAccountAsync(session, null, avatarUrl: "https://example.com/ylva.png");
        await m_client.UpdateAccountAsync(session, null, langTag: "sv");
        await m_client.UpdateAccountAsync(session, "Ylva2", displayName: "Ylva the Bolder");

        var user = (await m_client.GetAccountAsync(session)).User;
        Assert.Equal(
            ("Ylva2", "Ylva the Bolder", "https://example.com/ylva.png", "sv"),
            (user.Username, user.DisplayName, user.AvatarUrl, user.LangTag));

        // An empty text clears the field, where null would have kept it. The answer may give a
        // cleared name as null or as empty.
        await m_client.UpdateAccountAsync(session, null, displayName: "");
        Assert.True(string.IsNullOrEmpty((await m_client.GetAccountAsync(session)).User.DisplayName));
        var refused = await Assert.ThrowsAsync<ApiResponseException>(
            () => m_client.UpdateAccountAsync(session, null, langTag: new string('x', 19)));
        Assert.Equal(400, refused.StatusCode);
    }

    [Fact]
    public async Task ABoardListedWithOwnersGivesTheirRecordsWhereverTheyStand()
    {
        var sessions = await Task.WhenAll(Enumerable.Range(0, 12).Select(n => m_client.AuthenticateDeviceAsync($"the-device-of-{n:D2}")));
        // Scores fall from 100 to 89, so the last of the twelve stands at rank 12, well outside a
        // page of three.
        for (var n = 0; n < sessions.Length; n++)
            await m_client.WriteLeaderboardRecordAsync(sessions[n], "ranked", 100 - n);
        var (last, unplaced) = (sessions[^1], await m_client.AuthenticateDeviceAsync("the-device-of-nobody"));

        // Names the last player twice, and one who has an account but no record. The limit applies
        // to the page alone: the owners' list still has to hold the one record, once, with its
        // true rank.
        var listing = await m_client.ListLeaderboardRecordsAsync(last, "ranked", [last.UserId, unplaced.UserId, last.UserId], limit: 3);
        Assert.Equal(3, listing.Records.Count());
        var own = Assert.Single(listing.OwnerRecords);
        Assert.Equal((last.UserId, "12", "89"), (own.OwnerId, own.Rank, own.Score));
        // Without owners in the request their list may be missing or empty.
        Assert.Empty((await m_client.ListLeaderboardRecordsAsync(last, "ranked", limit: 3)).OwnerRecords ?? []);
    }

    [Fact]
    public async Task AServiceWithTheHttpKeyCallsFunctionsThatNeedNoPlayer()
    {
        // This function takes and returns a Protobuf message as base64, while the version check
        // below takes plain text.
        var payload = Convert.ToBase64String(new TitleDataRequest { ReleaseChannel = "public" }.ToByteArray());
        var reply = await m_client.RpcAsync("defaulthttpkey", RpcIds.GET_TITLE_DATA, payload);
        Assert.Equal("public", TitleDataResponse.Parser.ParseFrom(Convert.FromBase64String(reply.Payload)).ReleaseChannel);
        Assert.Equal("true", (await m_client.RpcAsync("defaulthttpkey", RpcIds.CHECK_VERSION, "9.0.0")).Payload);

        (string Key, string Function, int Status)[] refused =
        [
            ("wronghttpkey", RpcIds.CHECK_VERSION, 401),
            ("defaulthttpkey", RpcIds.FETCH_GEMS, 400),
            ("defaulthttpkey", RpcIds.USER_MMR, 400),
            ("defaulthttpkey", "no_such_function", 404),
        ];
        // The key is judged first: a wrong one gives 401 even for a function that exists. With the
        // right key, a function that needs a player gives 400 and an unknown one 404.
        foreach (var (key, function, status) in refused)
        {
            var error = await Assert.ThrowsAsync<ApiResponseException>(() => m_client.RpcAsync(key, function, ""));
            Assert.Equal((function, status), (function, (int)error.StatusCode));
        }
    }
}
