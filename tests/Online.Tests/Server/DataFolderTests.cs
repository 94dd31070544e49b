/*
 * Starts further servers beside the one in m_server, to check who may hold a data folder, how a
 * server proves that it holds one, which file modes its secrets get and how an older folder's
 * database is adopted. HandOn plays a program that passes connections on to the real server, and
 * Count looks into a database from outside while its server runs. Servers started in a test are
 * disposed before their temporary folders, as the nesting of the using statements ensures.
 */
using System.Net;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Vorlan.LocalServer;

namespace Vorlan.Shared.Tests;

/// <summary>The folder of the machine's server: who may use it, who proves to keep it, and what an older one hands over.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly TestServer m_server = new();

    public void Dispose() => m_server.Dispose();

    [Fact]
    public async Task OnlyTheServerItselfProvesToKeepTheFolderNotAProgramThatHandsItsChallengeOn()
    {
        using var relay = new TcpListener(IPAddress.Loopback, 0);
        relay.Start();
        HandOn(relay, m_server.Port).Forget();
        // Port 0 lets the system choose, so the number is known only once the listener has
        // started.
        var relayPort = ((IPEndPoint)relay.LocalEndpoint).Port;

        Assert.Equal(Answerer.OurServer, await Task.Run(() => GameServer.Identify(m_server.Port, m_server.Folder.Path)));
        // Through the relay the real server itself answers, byte for byte, and still the result
        // must be Stranger: a right answer that was merely passed on proves nothing about who
        // listens on that port.
        Assert.Equal(Answerer.Stranger, await Task.Run(() => GameServer.Identify(relayPort, m_server.Folder.Path)));
        relay.Stop();
        Assert.Equal(Answerer.Nobody, await Task.Run(() => GameServer.Identify(relayPort, m_server.Folder.Path)));
    }

    [Fact]
    public void AFolderThatAnotherServerHoldsIsToldFromOneThatCannotBeUsed()
    {
        var held = Assert.Throws<ServerStartException>(() => GameServer.Start(new ServerOptions { DataFolder = m_server.Folder.Path }));
        Assert.True(held.IsFolderHeld);
        Assert.StartsWith("Another server keeps its data in", held.Message);

        using var broken = new TemporaryFolder();
        // A directory where the lock file belongs makes opening it fail without any change of
        // permissions, and without another server that holds it.
        Directory.CreateDirectory(broken["server.lock"]);
        var unusable = Assert.Throws<ServerStartException>(() => GameServer.Start(new ServerOptions { DataFolder = broken.Path }));
        Assert.False(unusable.IsFolderHeld);
        Assert.Equal($"Cannot use the server's data in {broken.Path}: Access to the path '{broken["server.lock"]}' is denied.", unusable.Message);
    }

    [Fact]
    public void NoOtherUserOfTheMachineReadsTheKeysOfAFolderThatLetsThemIn()
    {
        // Unix file modes cannot be set on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
            return;

        using var shared = new TemporaryFolder();
        // This is mode 644, and with the execute bits added the folder gets 755: all users may
        // enter it and read what is not closed to them.
        var open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        File.SetUnixFileMode(shared.Path, open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);
        string[] secrets = ["server.db", "server.db-wal", "server.db-shm", "server.secret", "relay.key"];
        // The first start has to create the files closed. The second finds them opened to all by
        // the end of the first round and has to close them again.
        for (var start = 0; start < 2; start++)
        {
            using (GameServer.Start(new ServerOptions { DataFolder = shared.Path }))
            {
                // Checked while the server runs, because SQLite normally removes the -wal and -shm
                // files when the last connection closes. That is also why the loop after it asks
                // whether each file exists.
                foreach (var file in secrets)
                    Assert.Equal((file, UnixFileMode.UserRead | UnixFileMode.UserWrite), (file, File.GetUnixFileMode(shared[file])));
            }

            // As an older server left them.
            foreach (var file in secrets.Where(file => File.Exists(shared[file])))
                File.SetUnixFileMode(shared[file], open);
        }
    }

    [Fact]
    public async Task AFolderAdoptsTheDatabaseOfAnOlderServerThatStillRunsAndLeavesADamagedOneWhereItIs()
    {
        // Gives the older server one account to hand over; it goes on running during the adoption,
        // so its database is read while in use.
        await m_server.NewClient().AuthenticateDeviceAsync("an-older-device", create: true);
        using var adopting = new TemporaryFolder();
        using (GameServer.Start(new ServerOptions { DataFolder = adopting.Path, AdoptFrom = m_server.Folder.Path }))
            Assert.Equal(1, Count(adopting["server.db"], "accounts"));

        using var damaged = new TemporaryFolder();
        // Text of 8192 characters lacks the header of a SQLite database. The new server must start
        // all the same, report this path once, and leave the file at its full length.
        File.WriteAllText(damaged["server.db"], new string('?', 8192));
        using var another = new TemporaryFolder();
        var told = new List<string>();
        using (GameServer.Start(new ServerOptions { DataFolder = another.Path, AdoptFrom = damaged.Path, OnDataSetAside = told.Add }))
            Assert.Equal([damaged["server.db"]], told);
        Assert.Equal(8192, new FileInfo(damaged["server.db"]).Length);
    }

    private static long Count(string database, string table)
    {
        // Read-only, so a missing database is an error and not silently created. Without pooling
        // the file is let go as soon as the connection is disposed.
        using var connection = new SqliteConnection($"Data Source={database};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return (long)new SqliteCommand($"SELECT COUNT(*) FROM {table}", connection).ExecuteScalar()!;
    }

    /// <summary>Hands every connection on to the port, both ways, as a program may that wants to pass for the server there.</summary>
    private static async Task HandOn(TcpListener listener, int port)
    {
        // The accept never yields null; the loop ends when the listener is stopped and the pending
        // accept throws.
        while (await listener.AcceptTcpClientAsync() is { } caller)
        {
            var server = new TcpClient();
            await server.ConnectAsync(IPAddress.Loopback, port);
            // Neither copy is awaited, since each lasts as long as its connection and the next
            // caller must be accepted meanwhile.
            caller.GetStream().CopyToAsync(server.GetStream()).Forget();
            server.GetStream().CopyToAsync(caller.GetStream()).Forget();
        }
    }
}
