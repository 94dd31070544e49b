/*
 * Starts the game on a profile with damaged files and checks what the player gets to see. The
 * PlayedProfile fixture is built once for the class; a test that needs a played profile takes its
 * own copy, spoils files in it with Spoil or by hand, and hands it to Play. Play starts the
 * built-in server and the game, waits for the main menu, runs the test's story and finally checks
 * that the user is logged in and nothing threw. One test skips the game and loads the online
 * settings directly.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Vorlan.Shared;
using Vorlan.Shared.User;
using Vorlan.Zelvo.Assets;
using Vorlan.Zelvo.Desktop;

namespace Vorlan.Zelvo.Tests;

/// <summary>Whatever has become of a stored file, the game starts with its built-in server, and says what was lost.</summary>
public sealed class DamagedProfileTests(PlayedProfile played) : IClassFixture<PlayedProfile>
{
    private const string PLAYER = PlayedProfile.PLAYER;

    public enum Damage
    {
        Emptied,
        Halved,
        Garbled,

        /// <summary>Still well-formed, but with a number that cannot be.</summary>
        Miscounted,
    }

    /// <summary>
    /// The expected text shows what the damage costs. Lost preferences bring back the first-time
    /// help; a lost device id costs nothing, as the player's name is still there. An empty database
    /// simply starts afresh with the plain menu, while a broken one is reported as an account
    /// reset.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", Damage.Halved, "How to Play")]
    [InlineData("preferences.json", Damage.Garbled, "How to Play")]
    [InlineData("device-id", Damage.Halved, PLAYER)]
    [InlineData("device-id", Damage.Garbled, PLAYER)]
    [InlineData("services.yaml", Damage.Emptied, PLAYER)]
    [InlineData("services.yaml", Damage.Garbled, "Settings Ignored")]
    [InlineData("server.db", Damage.Emptied, "Tournament")]
    [InlineData("server.db", Damage.Halved, "Account Reset")]
    [InlineData("server.db", Damage.Garbled, "Account Reset")]
    public void TheMenuOpensAndSays(string file, Damage damage, string expected)
    {
        using var profile = played.Copy();
        Spoil(profile, file, damage);

        Play(profile, game => game.PlayUntilSees(expected));
    }

    /// <summary>
    /// These are valid or broken YAML alike: a bad scheme or address, an unclosed brace, a repeated
    /// key and missing values. An empty file is not among them, as the menu test expects it to be
    /// accepted.
    /// </summary>
    [Theory]
    [InlineData("servers: { Prod00: { scheme: ht } }")]
    [InlineData("servers: { Prod00: { address: 'a b' } }")]
    [InlineData("servers: { Prod00: { scheme: http,\n\nrooms: [")]
    [InlineData("servers: {}\nservers: {}")]
    [InlineData("servers:")]
    [InlineData("playerData: { titleIds: [D0001] }")]
    [InlineData("helika: [~, ~]")]
    public void SettingsThatMakeNoSenseAreRefusedByName(string text)
    {
        using var profile = new TemporaryFolder();
        File.WriteAllText(profile["services.yaml"], text);

        // The message has to begin with the full path, so that the player knows which file to
        // mend.
        Assert.StartsWith(profile["services.yaml"], Assert.Throws<InvalidDataException>(() => OnlineSettings.Load(profile.Path)).Message);
    }

    /// <summary>
    /// A damaged key file still lists the match as a "Defeat", so the list does not depend on it. A
    /// damaged info file removes the replay from the list, and damage to the match itself shows
    /// once it is played.
    /// </summary>
    [Theory]
    [InlineData("replay_keys.dat", Damage.Halved, "Defeat")]
    [InlineData("replay_keys.dat", Damage.Garbled, "Defeat")]
    [InlineData("*_info.dat", Damage.Halved, "No replays")]
    [InlineData("*_info.dat", Damage.Garbled, "No replays")]
    [InlineData("*_match.dat", Damage.Halved, "This replay cannot be played.")]
    [InlineData("*_match.dat", Damage.Garbled, "This replay cannot be played.")]
    [InlineData("*_match.dat", Damage.Miscounted, "This replay cannot be played.")]
    public void TheReplayBrowserSays(string file, Damage damage, string expected)
    {
        using var profile = played.Copy();
        Spoil(profile, file, damage);

        Play(profile, game =>
        {
            game.Click("Social tab");
            game.Click("Replays");
            // The match file is read on watching, so its cases need one more click than the
            // others.
            if (file.Contains("match"))
                game.Click("Watch");
            game.PlayUntilSees(expected);
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("-7")]
    [InlineData("99")]
    [InlineData("{\"VolumeSettings\":[{\"AudioTy")]
    [InlineData("{\"VolumeSettings\":[null],\"HudVariation\":9,\"QualityLevel\":9}")]
    public void NoPreferenceKeepsThePlayerFromAMatch(string value)
    {
        using var profile = played.Copy();
        var stored = JsonNode.Parse(File.ReadAllText(profile["preferences.json"]))!.AsObject();
        // Gives the same bad value to each stored key. VFXSettings is added in case it was not
        // stored, and Distinct keeps ToDictionary from throwing when it was.
        var spoilt = stored.Select(entry => entry.Key).Append("VFXSettings").Distinct().ToDictionary(key => key, _ => value);
        // Kept valid, so that the first-time tutorial does not stand between the menu and the
        // match.
        spoilt[GameConstants.HAS_COMPLETED_FTUE] = "1";
        File.WriteAllText(profile["preferences.json"], Json.Write(spoilt));

        Play(profile, game =>
        {
            foreach (var button in new[] { "Options", "Settings", "Close", "Heroes tab", "Play tab", "Tournament" })
                game.Click(button);
            game.PlayUntilBattle();
            Assert.Empty(game.LoggedErrors);
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("not hexadecimal")]
    public void ADamagedSecretIsDrawnAgainAndTheAccountKept(string secret)
    {
        using var profile = played.Copy();
        // Without pooling, disposing the connection really closes the file. It is declared after
        // the profile and so is disposed before the folder is deleted.
        using var database = new SqliteConnection($"Data Source={Find(profile, "server.db")};Pooling=False");
        database.Open();
        new SqliteCommand($"UPDATE secrets SET value = '{secret}'", database).ExecuteNonQuery();

        Play(profile, game => game.PlayUntilSees(PLAYER));

        // The new secret has 64 characters. SQLite returns integers as long, hence 64L. The
        // player's name seen above shows that the account survived.
        Assert.Equal(64L, new SqliteCommand("SELECT length(value) FROM secrets", database).ExecuteScalar());
    }

    [Fact]
    public void AGameKilledInTheMiddleOfEverySaveHasLostNothing()
    {
        using var profile = played.Copy(wasKilled: true);
        // Leaves a half-written temporary file beside each stored one, named with the process id
        // as in an interrupted save.
        foreach (var name in new[] { "preferences.json", "device-id", "replay_keys.dat", "*_info.dat", "*_match.dat" })
            File.WriteAllText($"{Find(profile, name)}.{Environment.ProcessId}.tmp", "{\"Repl");
        // Copies the info of a replay without its match. It comes after the loop because Find
        // would then meet two info files and throw.
        File.Copy(Find(profile, "*_info.dat"), profile["Replays/without_its_match_info.dat"]);
        File.AppendAllText(Find(profile, "server.db-wal"), "half a page");

        Play(profile, game =>
        {
            game.PlayUntilSees(PLAYER);
            // The fixture's player switched the music off, so a value of true would mean the
            // settings were lost.
            Assert.False(InterfaceAssets.Settings.Music);
            // The orphaned info file must not count as a second replay.
            Assert.Single(LocalReplayData.GetAllReplayKeys());
            Assert.Empty(game.LoggedErrors);
        });
    }

    /// <summary>
    /// Single throws unless exactly one file matches, so a pattern that misses or is ambiguous
    /// fails the test at once.
    /// </summary>
    private static string Find(TemporaryFolder profile, string pattern) =>
        Directory.GetFiles(profile.Path, pattern, SearchOption.AllDirectories).Single();

    private static void Spoil(TemporaryFolder profile, string pattern, Damage damage)
    {
        var path = Find(profile, pattern);
        var bytes = File.ReadAllBytes(path);
        if (damage == Damage.Garbled)
            new Random(1).NextBytes(bytes.AsSpan(bytes.Length / 3));
        // Halving cuts 90 bytes to 45. Miscounted relies on the match file holding a MatchCount of
        // 0, and leaves the rest of the text as it was.
        File.WriteAllBytes(path, damage switch
        {
            Damage.Emptied => [],
            Damage.Halved => bytes[..(bytes.Length / 2)],
            Damage.Miscounted => Encoding.UTF8.GetBytes(File.ReadAllText(path).Replace("\"MatchCount\":0", "\"MatchCount\":77")),
            _ => bytes,
        });
    }

    // As the entry point does, but on a free port and without the splash.
    private static void Play(TemporaryFolder profile, Action<TestGame> story)
    {
        using var server = new BuiltInServer(profile.Path, profile["machine"], []);
        // Port 0 lets the system pick a free one, and has to be set before Prepare. Declared after
        // the server, the game is disposed before it.
        OnlineSettings.Current.PointAt("127.0.0.1", port: 0);
        server.Prepare(otherHost: null);
        using var game = TestGame.WithoutServer(profile.Path);
        game.FrameSeconds = 1 / 8f;
        Scenes.Load(SceneCatalogue.MAIN);
        server.ShowNotices();

        game.PlayUntilMainMenu();
        game.PlayUntilAnalyticsLogIn();
        story(game);

        Assert.True(UserManager.Instance.IsAuthenticated);
        // Looks at exceptions alone, since damage may well be logged as an error; stories that
        // expect no errors check that themselves.
        Assert.Empty(game.LoggedExceptions);
    }
}
