/*
 * Plays leaderboards, tournaments and stored objects through the game's own client layer, with
 * Users as the logged-in player and OtherPlayer for rivals, owners and strangers. Succeed unwraps
 * a result that must be good and Refused gives the error text of one that must not be. Most checks
 * rest on what earlier steps in the same test wrote, so the order of submissions, writes and
 * deletions matters. One test replaces the real server with a stub on the same port.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Nakama;
using Vorlan.Nakama;

namespace Vorlan.Shared.Tests;

public sealed class BoardAndStorageTests : OnlineStory
{
    public BoardAndStorageTests() => LogIn();

    [Fact]
    public void ABoardRanksBestScoresAndPagesThroughThem()
    {
        var rivals = Enumerable.Range(1, 7).Select(n => OtherPlayer($"Rival{n}")).ToArray();
        // Seven scores from 700 down to 100, so that Rival5 has 300, the score that the player
        // reaches below.
        foreach (var (index, rival) in rivals.Index())
            Succeed(rival.SubmitLeaderboardScore("ranked", 700 - index * 100, null));
        // The player has no record yet, so there is nothing to centre on: the list is empty unless
        // the top is asked for instead.
        Assert.Empty(Succeed(Users.ListLeaderboardRecordsAroundPlayer("ranked", 3, fallbackToTop: false)).Records);
        Assert.Equal("1 2 3", Ranks(Succeed(Users.ListLeaderboardRecordsAroundPlayer("ranked", 3, fallbackToTop: true))));

        Succeed(Users.SubmitLeaderboardScore("ranked", isTournament: false, 300, """{"MainHero":2}"""));
        // A lower score leaves the best one and its metadata in place but still counts as a
        // submission, hence 300 with the first metadata and a count of 2.
        Succeed(Users.SubmitLeaderboardScore("ranked", isTournament: false, 50, """{"MainHero":3}"""));
        Succeed(Users.SetUsername("Astrid"));
        var around = Succeed(Users.ListLeaderboardRecordsAroundPlayer("ranked", 3, fallbackToTop: true));
        // The player ties with Rival5 at 300 but came later, so Rival5 keeps rank 5 and the player
        // gets 6. In a window of three that is the middle record. The name was changed after the
        // scores, and the record has to show the new one.
        var own = around.Records.ElementAt(1);
        Assert.Equal(("6", "Astrid", "300", 2, """{"MainHero":2}"""), (own.Rank, own.Username, own.Score, own.NumScore, own.Metadata));
        // The last of the eight has nobody below, so the window shifts up to stay full.
        Assert.Equal("6 7 8", Ranks(Succeed(rivals[^1].ListLeaderboardRecordsAroundOwnerAsync("ranked", 3))));

        var top = Succeed(Users.ListLeaderboardRecords("ranked", 5));
        // Another player carries on from the first page's cursor; eight records leave three for
        // the second page, which then has no cursor.
        var rest = Succeed(rivals[0].ListLeaderboardRecordsAsync("ranked", 5, cursor: top.NextCursor));
        Assert.Equal(("1 2 3 4 5", "6 7 8", null), (Ranks(top), Ranks(rest), rest.NextCursor));
    }

    [Fact]
    public void ATournamentIsABoardOfItsOwnKind()
    {
        Succeed(OtherPlayer("Astrid").SubmitTournamentScore("tournament", 900, null));
        Assert.Single(Succeed(Users.ListActiveTournamentRecordsAroundPlayer("tournament", 5, fallbackToTop: true)).Records);

        // Both have 900 and Astrid was first, so only the subscore can put the player on top.
        Succeed(Users.SubmitLeaderboardScore("tournament", isTournament: true, 900, "{}", subscore: 1));
        Assert.Equal(Users.UserID, Succeed(Users.ListActiveTournamentRecords("tournament", 5)).Records.First().OwnerId);
        // A leaderboard of this name exists, but it is not a tournament and must not be found as
        // one.
        Assert.EndsWith("[404/5]", Refused(Users.SubmitLeaderboardScore("ranked", isTournament: true, 1, null)));
    }

    [Fact]
    public void AWriteSentAgainUnderItsKeyCountsOnceAndTheKeyGoesWithNoOtherWrite()
    {
        var player = OtherPlayer("Astrid");
        // Four submissions are all answered as successes, but the second repeats the first one's
        // key and is not counted. The two without a key count separately, so this board, which
        // adds scores up, shows 3 times 10.
        foreach (var key in new[] { "first", "first", null, null })
            Succeed(player.SubmitLeaderboardScore("points", 10, null, writeKey: key));

        var own = Succeed(player.ListLeaderboardRecordsAroundOwnerAsync("points", 1)).Records.Single();
        Assert.Equal(("30", 3), (own.Score, own.NumScore));
    }

    [Fact]
    public void StoredObjectsKeepTheirPermissionsAndVersions()
    {
        var (owner, stranger) = (OtherPlayer("Astrid"), OtherPlayer("Bjorn"));
        Task<Runtime.Result<IApiStorageObjectAck, NakamaClient.RequestError>> Write(
            string key, int read, int write, string? version = null) =>
            owner.WriteStorageObjectAsync("notes", key, """{"n":1}""", (ObjectReadPermission)read, (ObjectWritePermission)write, version);
        StorageObjectId Id(string key) => new() { Collection = "notes", Key = key, UserId = owner.NakamaUserID };
        IEnumerable<string> ReadBy(NakamaClient reader) =>
            Succeed(reader.ReadStorageObjectsAsync(Id("sealed"), Id("diary"), Id("poster"))).Objects.Select(found => found.Key);

        // Read 0 hides an object even from its owner, 1 shows it to the owner and 2 to everyone;
        // write 0 closes it to later changes by clients.
        Succeed(Write("sealed", read: 0, write: 0));
        Succeed(Write("poster", read: 2, write: 1));
        // The version "*" lets the write through only if no such object exists yet.
        var first = Succeed(Write("diary", read: 1, write: 1, version: "*")).Version;
        // Objects that the reader may not see are left out without an error.
        Assert.Equal(["diary", "poster"], ReadBy(owner));
        Assert.Equal(["poster"], ReadBy(stranger));
        Assert.Single(Succeed(stranger.ListUsersStorageObjectsAsync("notes", owner.NakamaUserID, 10)).Objects);
        Assert.Single(Succeed(stranger.ListStorageObjectsAsync("notes", 10)).Objects);

        // Written with the current version, so it succeeds and makes that version stale, though
        // the value is the same. "*" fails afterwards too, because the object exists.
        Succeed(Write("diary", read: 1, write: 1, first));
        Assert.All([first, "*"], stale => Assert.Contains("has changed", Refused(Write("diary", read: 1, write: 1, stale))));
        Assert.Contains("read-only", Refused(Write("sealed", read: 2, write: 1)));

        // The call succeeds yet must not remove the owner's object, which the last line of the
        // test confirms.
        Succeed(stranger.DeleteStorageObjectsAsync(Id("poster")));
        // One read-only object refuses the whole deletion, so the poster named before it has to
        // survive as well.
        Assert.Contains("read-only", Refused(owner.DeleteStorageObjectsAsync(Id("poster"), Id("sealed"))));
        Succeed(owner.DeleteStorageObjectsAsync(Id("diary")));
        Assert.Equal(["poster"], ReadBy(owner));
    }

    [Fact]
    public void AWriteThatIsNotAcknowledgedIsAnError()
    {
        var player = OtherPlayer("Astrid");
        // The player logs in before this, while the real server still answers, and the stub can
        // take the port only after the server has let it go.
        Server.Stop();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = Server.Folder.Path });
        builder.WebHost.UseKestrelCore().UseUrls($"http://127.0.0.1:{Server.Port}");
        using var taciturn = builder.Build();
        // Answers each request with success and an empty object, so the write gets a good status
        // but no acknowledgement.
        taciturn.Run(context => context.Response.WriteAsync("{}"));
        Game.Finish(taciturn.StartAsync());

        var write = player.WriteStorageObjectAsync("saves", "a", "{}", default, default);
        Assert.Equal("Unexpected: The write was not acknowledged", Refused(write));
    }

    [Fact]
    public void ALongCollectionIsReadPageByPage()
    {
        var sameDevice = NewClient();
        // Must find the account that the constructor's login made on this device, so the objects
        // written here belong to the player behind Users.
        Succeed(sameDevice.AuthDeviceAsync(createIfNotExists: false));
        var objects = Enumerable.Range(0, 130)
            .Select(n => new WriteStorageObject { Collection = "c", Key = $"{n}", Value = "{}", PermissionRead = 2 });
        // The 130 objects go in two writes, of 100 and 30.
        foreach (var batch in objects.Chunk(100))
            Succeed(sameDevice.WriteStorageObjectsAsync(batch));

        // A limit below the number stored has to be met exactly, and counting distinct keys shows
        // that no page repeats another's objects. A limit above it gives all 130.
        Assert.Equal(120, Succeed(Users.ReadStorageObjectsInCollectionAsync("c", 120)).DistinctBy(found => found.Key).Count());
        Assert.Equal(130, Succeed(Users.ReadOwnedObjectsInCollectionAsync("c", 500)).Count);
    }

    private static string Ranks(IApiLeaderboardRecordList list) => string.Join(' ', list.Records.Select(record => record.Rank));
}
