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

    public override void Dispose()
    {
        base.Dispose();
        StopServer();
    }

    private void PointAt(int port) =>
        OnlineSettings.Current = OnlineSettings.Load(Host.ProfilePath).PointAt("127.0.0.1", ServerPort = port);
}
