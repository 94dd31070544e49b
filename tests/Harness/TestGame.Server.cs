using Microsoft.Data.Sqlite;
using Vorlan.LocalServer;
using Vorlan.Shared;

namespace Vorlan.Zelvo.Harness;

// Every test game has a server of its own on a free port. It keeps its data in memory, unless the test gave a profile folder.
public sealed partial class TestGame
{
    private GameServer? m_server;
    private string? m_serverFolder;

    public int ServerPort { get; private set; }

    public bool IsServerRunning => m_server is not null;

    /// <summary>Also starts it again, on the same port, after <see cref="StopServer"/>.</summary>
    public void StartServer()
    {
        m_server = GameServer.Start(new ServerOptions { Port = ServerPort, DataFolder = m_serverFolder, OnFault = Log.Exception });
        PointAt(m_server.Port);
    }

    public void StopServer()
    {
        m_server?.Dispose();
        m_server = null;
    }

    /// <summary>Plays on another game's server, or a stand-alone one. Call it before the first scene is loaded.</summary>
    public void UseServerAt(int port)
    {
        StopServer();
        PointAt(port);
    }

    /// <summary>The fields of every analytics event of that name that the server has stored, oldest first.</summary>
    /// <remarks>Only a game with a profile folder keeps its server's data where a test can read it.</remarks>
    public Dictionary<string, string>[] AnalyticsSent(string eventName)
    {
        var file = Path.Combine(m_serverFolder ?? throw new InvalidOperationException("The server keeps its data in memory"), "server.db");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT body FROM analytics_events WHERE name = $name ORDER BY id";
        query.Parameters.AddWithValue("$name", eventName);
        using var rows = query.ExecuteReader();
        var events = new List<Dictionary<string, string>>();
        while (rows.Read())
            events.Add(Json.TryRead(rows.GetString(0), out Dictionary<string, string>? body) ? body : []);
        return [.. events];
    }

    public override void Dispose()
    {
        base.Dispose();
        StopServer();
    }

    private void PointAt(int port) =>
        OnlineSettings.Current = OnlineSettings.Load(Host.ProfilePath).PointAt("127.0.0.1", ServerPort = port);
}
