using System.Net;
using System.Text.RegularExpressions;

namespace Vorlan.Zelvo.MultiplayerTests;

/// <summary>
/// Mallory makes a new account whenever one has spent what the server gives it, to fill the server's disk with analytics events and
/// stored objects, from one address or from several of one network.
/// </summary>
[Trait("Category", "Hostile")]
public sealed class FreshAccountsStory : IDisposable
{
    private const int EVENT_BYTES = 4000;
    private const int OBJECT_BYTES = 16_000;

    /// <summary>As many as fit in one request.</summary>
    private const int OBJECTS_AT_ONCE = 3;

    private const string SMALL_QUOTAS = """
        quotas:
          accountsPerHourPerAddress: 8
          accountsPerHourPerNetwork: 20
          eventMegabytesPerDayPerAddress: 1
          eventMegabytesPerDayPerNetwork: 2
          objectMegabytesPerAddress: 1
          objectMegabytesPerNetwork: 2
        """;

    private readonly TemporaryFolder m_folder = new();
    private ServerProcess? m_server;

    public void Dispose()
    {
        m_server?.Dispose();
        m_folder.Dispose();
    }

    [Fact]
    public async Task AHundredFreshAccountsFromOneAddressGrowTheServersDataByLittle()
    {
        var server = Serve(settings: null);
        using var mallory = new Neighbour(server.Port, Neighbour.At(1, 7));
        var before = DataBytes();
        var (tokens, tickets, refusals) = (new List<string>(), new List<string>(), new HashSet<string>());
        for (var account = 0; account < 100; account++)
        {
            var (token, refusal) = await mallory.NewAccount();
            var (ticket, playerDataRefusal) = await mallory.NewPlayerDataAccount();
            Add(token, tokens, refusal, refusals);
            Add(ticket, tickets, playerDataRefusal, refusals);
        }

        await Task.WhenAll(tokens.Select(token => Spend(() => mallory.WriteObjects(token, OBJECTS_AT_ONCE, OBJECT_BYTES), refusals)));
        await Task.WhenAll(tickets.Select(ticket => Spend(() => mallory.WriteEvent(ticket, EVENT_BYTES), refusals)));

        Assert.Equal((30, 30), (tokens.Count, tickets.Count));
        Assert.Contains(refusals, refusal => Regex.IsMatch(
            refusal, @"^This address has made the 30 new accounts that the server allows in an hour\. Try again in \d+ minutes\.$"));
        Assert.Contains(
            "The accounts made at the same address as yours keep the 8 MB of objects that the server allows. Try again once some of them are deleted.",
            refusals);
        Assert.InRange(DataBytes() - before, 0, 30 << 20);
        await AssertABystanderIsServed(server.Port);
    }

    /// <summary>Every address makes accounts until it may make no more, and spends all that each is given.</summary>
    [Theory]
    [InlineData("accounts", 1, @"^This address has made the 8 new accounts that the server allows in an hour\. Try again in \d+ minutes\.$", 8)]
    [InlineData("accounts", 4, @"^This address has made its part of the 20 new accounts that the server allows its network in an hour\. Try again in \d+ minutes\.$", 20)]
    [InlineData("events", 1, @"^This address has sent the 1 MB of events that the server takes in a day\. Try again in \d+ hours\.$", 1 << 20)]
    [InlineData("events", 4, @"^This address has sent its part of the 2 MB of events that the server takes from its network in a day\. Try again in \d+ hours\.$", 2 << 20)]
    [InlineData("objects", 1, @"^The accounts made at the same address as yours keep the 1 MB of objects that the server allows\.", 1 << 20)]
    [InlineData("objects", 4, @"^The accounts made at the same address as yours keep their part of the 2 MB of objects that the server allows their network\.", 2 << 20)]
    public async Task NewAccountsDoNotMultiplyWhatAnAddressOrItsNetworkIsGiven(string spending, int addresses, string refusal, int most)
    {
        var server = Serve(SMALL_QUOTAS);
        var refusals = new HashSet<string>();
        var taken = await Task.WhenAll(Enumerable.Range(1, addresses).Select(async host =>
        {
            using var mallory = new Neighbour(server.Port, Neighbour.At(1, host));
            return await SpendAll(mallory, spending, refusals);
        }));

        Assert.Contains(refusals, text => Regex.IsMatch(text, refusal));

        // The second half of what a network is given is kept for those of its addresses that hold less than the others, and these
        // addresses spend alike.
        Assert.InRange(taken.Sum(), addresses == 1 ? most * 3 / 4 : most / 2, most);
        await AssertABystanderIsServed(server.Port);
    }

    private ServerProcess Serve(string? settings) => m_server = new ServerProcess(m_folder["server"], settings: settings);

    private long DataBytes() => new DirectoryInfo(m_folder["server"]).EnumerateFiles().Sum(file => file.Length);

    /// <returns>What the address was given: accounts, or the bytes of events or objects that were taken.</returns>
    private static async Task<long> SpendAll(Neighbour mallory, string spending, HashSet<string> refusals)
    {
        var (tokens, tickets) = (new List<string>(), new List<string>());
        for (var account = 0; account < 10; account++)
        {
            var (token, refusal) = spending == "events" ? await mallory.NewPlayerDataAccount() : await mallory.NewAccount();
            Add(token, spending == "events" ? tickets : tokens, refusal, refusals);
        }

        return spending switch
        {
            "accounts" => tokens.Count,
            "events" => EVENT_BYTES * (await Task.WhenAll(tickets.Select(ticket => Spend(() => mallory.WriteEvent(ticket, EVENT_BYTES), refusals)))).Sum(),
            _ => OBJECT_BYTES * OBJECTS_AT_ONCE
                 * (await Task.WhenAll(tokens.Select(token => Spend(() => mallory.WriteObjects(token, OBJECTS_AT_ONCE, OBJECT_BYTES), refusals)))).Sum(),
        };
    }

    private static void Add(string? taken, List<string> into, Neighbour.Reply reply, HashSet<string> refusals)
    {
        if (taken != null)
            into.Add(taken);
        else
            Refused(reply, refusals);
    }

    /// <summary>Makes the request until it is refused, and counts the times that it was not.</summary>
    private static async Task<int> Spend(Func<Task<Neighbour.Reply>> request, HashSet<string> refusals)
    {
        for (var taken = 0; ; taken++)
        {
            var reply = await request();
            if (!reply.IsOk)
            {
                Refused(reply, refusals);
                return taken;
            }
        }
    }

    private static void Refused(Neighbour.Reply reply, HashSet<string> refusals)
    {
        Assert.Equal(HttpStatusCode.TooManyRequests, reply.Status);
        lock (refusals)
            refusals.Add(reply.Message);
    }

    /// <summary>Someone on another network makes an account, and keeps an object and sends an event with it.</summary>
    private static async Task AssertABystanderIsServed(int port)
    {
        using var ann = new Neighbour(port, IPAddress.Loopback);
        var (token, refusal) = await ann.NewAccount();
        var (ticket, playerDataRefusal) = await ann.NewPlayerDataAccount();
        Assert.True(token != null && ticket != null, refusal.Message + playerDataRefusal.Message);
        Assert.True((await ann.WriteObjects(token, 1, OBJECT_BYTES)).IsOk);
        Assert.True((await ann.WriteEvent(ticket, EVENT_BYTES)).IsOk);
    }
}
