/*
 * Follows one ranked score through three game windows that share a profile folder and a server.
 * The first window submits it while the server is stopped and keeps it, the second logs in as
 * another player and must neither see nor send it, and the third logs in as the earner and
 * delivers it. Window opens the game, logs in, runs the given story and returns the player's ID,
 * by which the windows are compared.
 */
using Vorlan.Nakama;
using Vorlan.Shared.Runtime;
using Vorlan.Shared.User;
using Vorlan.Zelvo;

namespace Vorlan.Shared.Tests;

/// <summary>A ranked score that no server heard, in a window that closes before one does.</summary>
public sealed class KeptScoreTests : IDisposable
{
    private readonly TestServer m_server = new();
    private readonly TemporaryFolder m_profile = new();

    /// <summary>
    /// Field initialisers run first, so the server already has its port here. The settings are
    /// pointed at it once and must still hold after the restart.
    /// </summary>
    public KeptScoreTests() => OnlineSettings.Current = OnlineSettings.Load(profile: null).PointAt("127.0.0.1", m_server.Port);

    public void Dispose()
    {
        m_server.Dispose();
        m_profile.Dispose();
    }

    [Fact]
    public void TheProfileSendsItAtItsPlayersNextLoginAndNeverUnderAnother()
    {
        var earner = Window((game, users) =>
        {
            m_server.Stop();
            Assert.False(game.Finish(users.SubmitLeaderboardScore("ranked", isTournament: false, 300, null)).DidSucceed);
            Assert.True(users.HasUnsentScores);
        });
        m_server.Start();

        var other = Window((game, users) =>
        {
            Assert.False(users.HasUnsentScores);
            // Gives a wrongly sent score time to arrive before the board is read.
            game.PlayFor(2);
            Assert.Empty(Records(game, users));
        }, deviceId: "another player of the same profile");
        Assert.NotEqual(earner, other);

        Window((game, users) =>
        {
            // Waiting for the task to complete keeps Result below from blocking the thread that
            // runs the game.
            game.PlayUntil(() => !users.HasUnsentScores && users.WhenScoresSent.IsCompleted);
            Assert.True(users.WhenScoresSent.Result);
            Assert.Equal((earner, "300"), Records(game, users).Select(record => (record.OwnerId, record.Score)).Single());
        });
    }

    private static IEnumerable<global::Nakama.IApiLeaderboardRecord> Records(TestHost game, UserManager users) =>
        game.Finish(users.ListLeaderboardRecords("ranked", 5)).Value.Records;

    /// <returns>Whose login the window had.</returns>
    private string Window(Action<TestHost, UserManager> story, string? deviceId = null)
    {
        using var game = new TestHost(profile: m_profile.Path);
        // Must come before the login, which picks the account by this ID.
        if (deviceId != null)
            Preferences.SetString(NakamaClient.PLAYERPREF_DEVICE_ID, deviceId);
        new MobileService().Spawn();
        var users = new UserManager().Spawn();
        Assert.True(game.Finish(users.GuestLogin(createIfNotExists: true)).DidSucceed);
        game.PlayUntil(() => users.TitleData != null);
        var player = users.UserID!;
        story(game, users);
        // Replaces the override before the window closes, since the last window passes no ID and
        // has to come back as the earner.
        Preferences.SetString(NakamaClient.PLAYERPREF_DEVICE_ID, "");
        game.Step();
        return player;
    }
}
