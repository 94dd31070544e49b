using System.Collections.Concurrent;
using Nakama;
using Vorlan.LocalServer;

namespace Vorlan.Shared.Tests;

/// <summary>The real server on a free port, with a calendar that a test can move. It must get through the test without a fault.</summary>
internal sealed class TestServer : TimeProvider, IDisposable
{
    private readonly ConcurrentQueue<Exception> m_faults = [];
    private GameServer? m_server;

    /// <param name="settings">What the data folder's server.yaml says, over the game's.</param>
    public TestServer(string? settings = null)
    {
        if (settings is not null)
            File.WriteAllText(Folder["server.yaml"], settings);
        Start();
    }

    public TemporaryFolder Folder { get; } = new();

    public int Port { get; private set; }

    /// <summary>What the relay answers under; it outlives a restart.</summary>
    public string RelayKey => m_server!.RelayKey;

    /// <summary>How far the server's calendar is ahead of the clients'.</summary>
    public TimeSpan Ahead { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Ahead;

    public void Start()
    {
        m_server = GameServer.Start(new ServerOptions { Port = Port, DataFolder = Folder.Path, Clock = this, OnFault = m_faults.Enqueue });
        Port = m_server.Port;
    }

    public void Stop() => m_server?.Dispose();

    /// <summary>The client library as it comes, without the game's layer.</summary>
    public Client NewClient(string key = "defaultkey") =>
        new("http", "127.0.0.1", Port, key, HttpRequestAdapter.WithGzip(), autoRefreshSession: false);

    public void Dispose()
    {
        Stop();
        Folder.Dispose();
        Assert.Empty(m_faults);
    }
}
