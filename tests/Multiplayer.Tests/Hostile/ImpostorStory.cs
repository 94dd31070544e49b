using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory knows Alice's user id, and tells the relay that it is hers.</summary>
[Trait("Category", "Hostile")]
[Collection(InProcessHost.NAME)]
public sealed class ImpostorStory : IDisposable
{
    private readonly TemporaryFolder m_folder = new();
    private readonly ServerProcess m_server;
    private readonly TestHost m_game = new() { KeepsRealTime = true, FrameSeconds = 0.002f };
    private readonly List<RoomClient> m_clients = [];

    public ImpostorStory() => m_server = new ServerProcess(m_folder.Path);

    [Fact]
    public void AClaimedUserIdSeatsTheClaimantAsThemselvesAndNoLoginSeatsNobody()
    {
        var alice = Join(GuestLogin.Token(m_server.Port, "alice's device"), claim: "");
        var mallory = Join(GuestLogin.Token(m_server.Port, "mallory's device"), claim: alice.UserId);
        m_game.PlayUntil(() =>
        {
            alice.Service();
            return alice.CurrentRoom!.PlayerCount == 2;
        });

        Assert.NotEqual(alice.UserId, mallory.UserId);
        Assert.Equal([alice.UserId, mallory.UserId], alice.CurrentRoom!.Players.Select(player => player.UserId));
        var refusal = Assert.Throws<RoomException>(() => Join(sessionToken: "", claim: alice.UserId));
        Assert.Equal("You are not logged in.", refusal.Message);
    }

    public void Dispose()
    {
        m_clients.ForEach(client => client.Dispose());
        m_game.Dispose();
        m_server.Dispose();
        m_folder.Dispose();
    }

    private RoomClient Join(string sessionToken, string claim)
    {
        var client = new RoomClient();
        m_clients.Add(client);
        m_game.Finish(client.ConnectAsync(new RoomRequest
        {
            Rules = 1,
            RoomName = "ALICE",
            UserId = claim,
            SessionToken = sessionToken,
            Server = OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = m_server.Port },
        }));
        return client;
    }
}
