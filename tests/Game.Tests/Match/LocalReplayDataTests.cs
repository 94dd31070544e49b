/*
 * Checks that stored replays survive a damaged index, missing or garbled files and failed writes.
 * Each test begins with two stored replays, and Restart replaces the single static instance so
 * that the next one has to read the index from disk again.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Tests;

public sealed class LocalReplayDataTests : IDisposable
{
    private readonly TestHost m_host = new();

    public LocalReplayDataTests()
    {
        Restart();
        Store("first");
        Store("second");
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// An index cut short still yields both replays; keys that are null or contain path separators
    /// are dropped; an index of another engine version yields none.
    /// </summary>
    [Theory]
    [InlineData("""{"ReplayKeys":["fir""", "first second")]
    [InlineData("""{"ReplayKeys":["../first","a/b","a\\b",null,"second"],"ReplayEngineVersion":"0.41"}""", "second")]
    [InlineData("""{"ReplayKeys":["first"],"ReplayEngineVersion":"0.40"}""", "")]
    public void TheIndexIsNotTrusted(string index, string keys)
    {
        File.WriteAllText(LocalReplayData.GetReplayKeyFilePath(), index);

        Restart();
        Assert.Equal(keys, string.Join(' ', LocalReplayData.GetAllReplayKeys()));

        // A scan goes by the files on disk, so both keys return whatever the index said.
        LocalReplayData.ScanAndBuildReplayKeys();
        Assert.Equal(["first", "second"], LocalReplayData.GetAllReplayKeys());
    }

    [Fact]
    public void AMissingFileDropsItsKeyAndAGarbledOneReadsAsNothing()
    {
        Assert.Contains("""LocalPlayerRef":{"_index":1}""", File.ReadAllText(LocalReplayData.GetReplayMatchDataFilePath("first")));
        File.Delete(LocalReplayData.GetReplayMatchDataFilePath("first"));
        File.WriteAllText(LocalReplayData.GetReplayMatchDataFilePath("second"), """{"PlayerData":null}""");

        Assert.Null(LocalReplayData.LoadReplayMatchData("first"));
        Assert.Null(LocalReplayData.LoadReplayMatchData("second"));

        Restart();
        // Only the missing file costs its key; the garbled one still exists and stays listed.
        Assert.Equal(["second"], LocalReplayData.GetAllReplayKeys());
        Assert.Equal(2, m_host.LoggedErrors.Count);
    }

    [Fact]
    public void ADuplicateOrAFailedWriteStoresNothingAndThrowsNothing()
    {
        // A directory where the file should go makes the write fail.
        Directory.CreateDirectory(LocalReplayData.GetReplayMatchDataFilePath("blocked"));

        Store("first");
        Store("blocked");

        Assert.Equal(["first", "second"], LocalReplayData.GetAllReplayKeys());
    }

    private static void Restart()
    {
        // There is no instance yet on the first call.
        LocalReplayData.Instance?.Destroy();
        new LocalReplayData().Spawn();
    }

    private static void Store(string key)
    {
        // A real local session supplies the recording, and the replay's name becomes its key.
        var recording = GameRules.Shipped.StartLocal(GameRules.Shipped.Configure(GameRules.STANDARD_MODE, "AgentArena")).Recording;
        var replay = new ReplayData(recording, 0, 0, [], "stage", "1", LocalReplayData.ReplayEngineVersion, 0, 0, 0, 0, true, 0, [0]);
        replay.ReplayInfo.ReplayName = key;
        LocalReplayData.SaveReplay(replay);
    }
}
