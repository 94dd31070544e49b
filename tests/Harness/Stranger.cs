using Nakama;
using Quantum.Zelvo;
using Vorlan.Nakama;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.Harness;

/// <summary>Somebody else in a lobby, with no game around them: they say exactly what the test tells them to.</summary>
public sealed class Stranger(TestHost game, string name) : IDisposable
{
    private readonly RoomClient m_client = new() { Nickname = name };
    private NakamaClient? m_backend;

    public RoomClient Client
    {
        get
        {
            m_client.Service();
            return m_client;
        }
    }

    public Room Room => Client.CurrentRoom!;

    /// <summary>Waits in the ranked queue. The task ends with the id of the match, which is the name of its room.</summary>
    public Task<IMatchmakerMatched> Queue()
    {
        var backend = LogIn();
        game.PlayUntil(() => backend.IsSocketConnected);

        var matched = new TaskCompletionSource<IMatchmakerMatched>();
        var properties = new Dictionary<string, string> { ["channel"] = "public", ["version"] = Application.Version };
        game.Finish(backend.QueueForMatchAsync("*", 2, 2, properties, matched.SetResult));
        return matched.Task;
    }

    /// <summary>Joins the room, or makes it. Without a name, any open one.</summary>
    public Stranger Enter(string? room, int capacity = 4, ulong? rules = null)
    {
        var request = new RoomRequest { Rules = rules ?? GameRules.Shipped.Assets.Fingerprint, RoomName = room, MaxPlayers = capacity };
        var pass = game.Finish(LogIn().FetchRelayPass(request.Server));
        game.Finish(m_client.ConnectAsync(request.With(pass.Value)));
        return this;
    }

    public void Say(PropertyTable properties)
    {
        m_client.LocalPlayer!.CustomProperties = properties;
        m_client.SendLocalProperties();
    }

    public void Choose(HeroType hero, bool isReady) => Say(new()
    {
        [LobbyProperties.HERO] = (int)hero,
        [LobbyProperties.BOT_HERO] = (int)HeroType.Enhancer,
        [LobbyProperties.IS_READY] = isReady,
    });

    public void Leave() => game.Finish(m_client.LeaveRoomAsync());

    private NakamaClient LogIn()
    {
        if (m_backend is null)
        {
            m_backend = new NakamaClient(ServerConfig.PROD00);
            game.Finish(m_backend.AuthCustomAsync($"custom-{name}", name, createIfNotExists: true));
        }

        return m_backend;
    }

    public void Dispose()
    {
        m_client.Dispose();
        m_backend?.Dispose();
    }
}
