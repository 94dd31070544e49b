using System.Net;
using Vorlan.Protocol;
using Vorlan.Shared;
using Vorlan.Shared.Rooms;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory, at addresses of Ann's network, makes the accounts, keeps the objects and holds the rooms that the server allows the
/// network, so that Ann can have none of them. On this machine Mallory is another of its users, who has every address of loopback,
/// Ann's own among them; on a server that others reach, a neighbour with a few addresses of Ann's /24.
/// </summary>
[Trait("Category", "Hostile")]
[Collection(LoopbackStory.IN_PROCESS)]
public sealed class SharedNetworkStory : IDisposable
{
    /// <summary>How many objects of how many bytes an account writes at once, for as long as it may: the first as many as fit in a request.</summary>
    private static readonly (int Count, int Bytes)[] s_fillings = [(3, 16_000), (1, 16_000), (1, 1000), (1, 10)];

    private const int ROOMS_PER_PLAYER = 4;

    private readonly TemporaryFolder m_folder = new();
    private readonly TestHost m_game = new() { KeepsRealTime = true, FrameSeconds = 0.002f };
    private readonly List<TappedLink> m_links = [];
    private readonly List<Neighbour> m_neighbours = [];
    private readonly ServerProcess m_server;

    public SharedNetworkStory() => m_server = new ServerProcess(m_folder["server"]);

    public void Dispose()
    {
        m_links.ForEach(link => link.Dispose());
        m_neighbours.ForEach(neighbour => neighbour.Dispose());
        m_game.Dispose();
        m_server.Dispose();
        m_folder.Dispose();
    }

    /// <param name="isAnnsWindow">Ann plays in a window of the user who runs the server, which proves so; else she is a stranger to it.</param>
    /// <param name="hosts">The first and the last of Mallory's addresses in Ann's network, 127.0.0.0/24, where Ann is at 127.0.0.1.</param>
    /// <param name="roomHosts">How many of those, from the first, make rooms.</param>
    /// <param name="refusals">What Mallory is told in the end, for accounts, objects and rooms.</param>
    [Theory]
    [InlineData(true, new[] { 1, 40 }, 40, new[]
    {
        "This network has made the 100 new accounts",
        "The accounts made at the same address as yours keep their part of the 32 MB",
        "Your network already has as many open rooms",
    })]
    [InlineData(false, new[] { 2, 6 }, 2, new[]
    {
        "This address has made its part of the 100 new accounts",
        "The accounts made at the same address as yours keep their part of the 32 MB",
        "Your address already has its part of the open rooms",
    })]
    public void AnnMakesAnAccountKeepsAnObjectAndMakesARoomWhileMalloryHoldsWhatHerNetworkIsGiven(
        bool isAnnsWindow, int[] hosts, int roomHosts, string[] refusals)
    {
        // Ann's older account was made from 127.0.0.1 before her windows proved themselves to the server.
        using var ann = new Neighbour(m_server.Port, IPAddress.Loopback, isAnnsWindow ? m_folder["server"] : null);
        using var annBefore = new Neighbour(m_server.Port, IPAddress.Loopback);
        var annsOlderAccount = m_game.Finish(annBefore.NewAccount()).Token!;

        var addresses = Enumerable.Range(hosts[0], hosts[1] - hosts[0] + 1).Select(host => Neighbour.At(0, host)).ToList();
        var told = new List<string>();
        var mallory = m_game.Finish(MakeAccounts(addresses, told));
        m_game.Finish(KeepObjects(mallory, told));
        HoldRooms(mallory.Take(roomHosts), told);
        Assert.All(refusals, refusal => Assert.Contains(told, text => text.StartsWith(refusal, StringComparison.Ordinal)));

        var (account, refusal) = m_game.Finish(ann.NewAccount());
        string Keep(string? token) => token == null ? "no account" : m_game.Finish(ann.WriteObjects(token, 1, 500)).Message;
        Assert.Equal(
            ("", "", "", null),
            (refusal.Message, Keep(account), Keep(annsOlderAccount), RoomRefusal(ann, account ?? annsOlderAccount)));
    }

    /// <returns>Each address's accounts, made until it may make no more.</returns>
    private async Task<List<(Neighbour At, List<string> Tokens)>> MakeAccounts(List<IPAddress> addresses, List<string> told)
    {
        var accounts = new List<(Neighbour, List<string>)>();
        foreach (var address in addresses)
        {
            var (at, tokens) = (new Neighbour(m_server.Port, address), new List<string>());
            m_neighbours.Add(at);
            accounts.Add((at, tokens));
            while (true)
            {
                var (token, refusal) = await at.NewAccount();
                if (token == null)
                {
                    told.Add(refusal.Message);
                    break;
                }

                tokens.Add(token);
            }
        }

        return accounts;
    }

    /// <summary>
    /// Every account keeps objects until it may keep no more, those of one address at once: large ones, then smaller ones to fill what
    /// is left to the last few bytes.
    /// </summary>
    private static async Task KeepObjects(List<(Neighbour At, List<string> Tokens)> mallory, List<string> told)
    {
        foreach (var (at, tokens) in mallory)
        {
            var refusals = await Task.WhenAll(tokens.Select(async token =>
            {
                Neighbour.Reply reply = null!;
                foreach (var (count, bytes) in s_fillings)
                {
                    do
                        reply = await at.WriteObjects(token, count, bytes);
                    while (reply.IsOk);
                }

                return reply.Message;
            }));
            told.AddRange(refusals);
        }
    }

    /// <summary>
    /// The accounts at each address make rooms until one is refused. Once an address is refused its first, the network has no more.
    /// </summary>
    private void HoldRooms(IEnumerable<(Neighbour At, List<string> Tokens)> mallory, List<string> told)
    {
        foreach (var (at, tokens) in mallory)
        {
            var made = 0;
            foreach (var token in tokens.SelectMany(token => Enumerable.Repeat(token, ROOMS_PER_PLAYER)))
            {
                if (RoomRefusal(at, token) is { } refusal)
                {
                    told.Add(refusal);
                    break;
                }

                made++;
            }

            if (made == 0)
                return;
        }
    }

    /// <summary>
    /// Asks from the neighbour's address for a room of its own, with a ticket that the backend gave on the neighbour's connection, on
    /// a link that stays open; the answer is the refusal, none for a room made.
    /// </summary>
    private string? RoomRefusal(Neighbour from, string token)
    {
        var pass = m_game.Finish(from.RelayPass(token, OnlineSettings.Current.Rooms with { Address = "127.0.0.1", Port = m_server.Port }));
        var join = TappedLink.JoinFor(new RoomRequest { Rules = 1, RoomName = $"ROOM {m_links.Count}" }.With(pass));
        join.Create = new RoomOptions
        {
            Capacity = 2,
            Visible = true,
            PlayerTtlSeconds = pass.Relay.PlayerTtlSeconds,
            EmptyRoomTtlSeconds = pass.Relay.EmptyRoomTtlSeconds,
        };
        m_links.Add(new TappedLink(pass.Relay.Port, pass.Relay.RelayKey, address: from.Address));
        return m_links[^1].RefusalOf(m_game, join, pass.Credential);
    }
}
