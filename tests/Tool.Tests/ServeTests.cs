/*
 * Starts real servers on temporary folders to check that acknowledged data outlives a server's end
 * and that a second server on a taken port or folder is refused. The first test writes through the
 * Nakama client, ends the server by leaving its using block and reads from another on the same
 * folder. The second compares the whole refusal message.
 */
using Nakama;

namespace Vorlan.Zelvo.Tool.Tests;

public sealed class ServeTests
{
    [Fact]
    public async Task AKilledServerHasLostNothingThatItAcknowledged()
    {
        using var data = new TemporaryFolder();
        ISession session;
        string relayKey;
        using (var server = new ServerProcess(data.Path))
        {
            relayKey = server.RelayKey;
            var client = new global::Nakama.Client("http", "127.0.0.1", server.Port, "defaultkey");
            session = await client.AuthenticateDeviceAsync("a-device-of-ours");
            // The 50 writes run at once and each is awaited, so all are acknowledged before the
            // server goes down.
            await Task.WhenAll(Enumerable.Range(1, 50).Select(score => client.WriteLeaderboardRecordAsync(session, "points", score)));
        }

        using var restarted = new ServerProcess(data.Path);
        var board = await new global::Nakama.Client("http", "127.0.0.1", restarted.Port, "defaultkey")
            .ListLeaderboardRecordsAsync(session, "points");
        // The board adds scores up: 1 + 2 + ... + 50 = 50 * 51 / 2 = 1275. A lost write would
        // lower the sum and the count.
        Assert.Equal(("1275", 50), board.Records.Select(record => (record.Score, record.NumScore)).Single());

        // The key that games of a hosted backend were told to expect, which nobody else of the machine may read.
        Assert.Equal(relayKey, restarted.RelayKey);
        Assert.NotEmpty(Convert.FromBase64String(relayKey));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(data["relay.key"]));
    }

    [Fact]
    public void ATakenPortOrFolderIsOneClearLine()
    {
        using var data = new TemporaryFolder();
        using var first = LocalServer.GameServer.Start(new() { DataFolder = data.Path });

        // Another folder with the same port isolates the port's refusal; the next attempt keeps
        // the folder and leaves the port out.
        var refusal = Assert.Throws<InvalidOperationException>(() => new ServerProcess(data["other"], first.Port));
        Assert.Equal($"Exit code 1: Port {first.Port} is already in use.{Environment.NewLine}", refusal.Message);
        refusal = Assert.Throws<InvalidOperationException>(() => new ServerProcess(data.Path));
        Assert.Equal($"Exit code 1: Another server keeps its data in {data.Path}.{Environment.NewLine}", refusal.Message);
    }
}
