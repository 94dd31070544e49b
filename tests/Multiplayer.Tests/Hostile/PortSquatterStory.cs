using System.Net;
using System.Net.Sockets;
using Vorlan.LocalServer;
using Vorlan.Shared;
using Vorlan.Zelvo.Desktop;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>Mallory holds the game's UDP port with a plain socket before the game starts, so that its relay has nowhere to go.</summary>
[Trait("Category", "Hostile")]
[Collection(LoopbackStory.IN_PROCESS)]
public sealed class PortSquatterStory : IDisposable
{
    private readonly TemporaryFolder m_folder = new();
    private readonly UdpClient m_squatter = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly List<RemotePlayer> m_players = [];

    public void Dispose()
    {
        m_players.ForEach(player => player.Dispose());
        m_squatter.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public async Task TheGameStillRunsItsServerAndItsPlayersLogInAndPlay()
    {
        var port = ((IPEndPoint)m_squatter.Client.LocalEndPoint!).Port;
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(m_folder["window"]).FullName, "services.yaml"),
            $"servers: {{ Prod00: {{ port: {port} }} }}");
        using var window = new BuiltInServer(m_folder["window"], m_folder["machine"], olderProfiles: []);
        window.Prepare(otherHost: null);
        Assert.Equal(Answerer.OurServer, GameServer.Identify(port, m_folder["machine"]));
        Assert.Equal(port, OnlineSettings.Current.Production.Port);

        var (ann, bob) = (Player("ann", port), Player("bob", port));
        await ann.Ask(p => p.OpenMenu(HeroType.Warrior, HeroType.Ranger));
        await bob.Ask(p => p.OpenMenu(HeroType.ImperialMage, HeroType.Guardian));
        await Task.WhenAll(ann.Do(p => p.Click("More Modes")), bob.Do(p => p.Click("More Modes")));
        var code = await ann.Ask(p => p.HostOnline());
        await bob.Do(p => p.JoinOnline(code));
        var seats = await Task.WhenAll(ann.Ask(p => p.PlayUntilBattle()), bob.Ask(p => p.PlayUntilBattle()));
        Assert.All(seats, seat => Assert.True(seat.IsNetworked));

        await bob.Do(p => p.Surrender());
        var ends = await Task.WhenAll(ann.Ask(p => p.FightToTheEnd()), bob.Ask(p => p.FightToTheEnd()));
        Assert.Equal(seats[0].Team, Assert.Single(ends.Distinct()).WinningTeam);
        await Task.WhenAll(ann.Do(p => p.CheckNoErrors()), bob.Do(p => p.CheckNoErrors()));
        Assert.Equal(0, m_squatter.Available);
    }

    private RemotePlayer Player(string name, int port)
    {
        m_players.Add(new RemotePlayer(port, m_folder[name]));
        return m_players[^1];
    }
}
