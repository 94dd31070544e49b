using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Room clients in this process, against a stand-alone server on loopback.</summary>
public abstract class LoopbackStory : IDisposable
{
    /// <summary>The process holds one host at a time, so these stories take turns.</summary>
    public const string IN_PROCESS = "Room clients in this process";

    private readonly TemporaryFolder m_folder = new();
    private readonly List<RoomClient> m_clients = [];

    /// <param name="settings">What the server's server.yaml says, over the game's.</param>
    protected LoopbackStory(string? settings = null) => Server = new ServerProcess(m_folder.Path, settings: settings);

    protected ServerProcess Server { get; }

    protected TestHost Game { get; } = new() { KeepsRealTime = true, FrameSeconds = 0.002f };

    public void Dispose()
    {
        m_clients.ForEach(client => client.Dispose());
        Game.Dispose();
        Server.Dispose();
        m_folder.Dispose();
    }

    /// <param name="sessionToken">The login that asks the backend for the join's ticket. Without one, the join carries nothing.</param>
    protected RoomRequest Request(string room, string sessionToken, string claim = "")
    {
        var request = new RoomRequest
        {
            Rules = 1,
            RoomName = room,
            MaxPlayers = 2,
            UserId = claim,
            Server = OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = Server.Port, RelayKey = Server.RelayKey },
        };
        return sessionToken == "" ? request : request.With(GuestLogin.Pass(Server.Port, sessionToken, request.Server));
    }

    /// <summary>What the backend gives the login for a join to carry, as the game asks for it before each join.</summary>
    protected string Ticket(string sessionToken) => Request("", sessionToken).SessionToken;

    protected RoomClient Join(RoomRequest request)
    {
        var client = new RoomClient();
        m_clients.Add(client);
        Game.Finish(client.ConnectAsync(request));
        return client;
    }

    [CollectionDefinition(IN_PROCESS)]
    public sealed class InProcess;
}
