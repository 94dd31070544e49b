/*
 * Loads a local server with many clients at once, then checks that what it acknowledged outlives a
 * restart. Measure starts the server on a temporary folder, warms it up, and has Play run a fresh
 * set of players in each repetition for the rate and the latency. Each Player sends one request at
 * a time through Timed and counts the purchases and scores that succeeded. The first server is
 * then disposed and a second one started on the same folder, against which CountLostWrites
 * compares those counts, so it has to come after Play.
 */
using System.CommandLine;
using System.Diagnostics;
using Google.Protobuf;
using Nakama;
using Vorlan.LocalServer;
using Vorlan.Nakama.Protobuf.GemsMessages;
using Vorlan.Nakama.Protobuf.PurchaseMessages;
using Vorlan.Protocol;
using Vorlan.Testing;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>Many players at once against the local server, each asking again the moment it is answered.</summary>
public sealed class BackendBenchmark() : Benchmark("backend", $"{CLIENTS} clients log in, read, buy and write scores on loopback.")
{
    private const int CLIENTS = 200;
    private const int WARM_UP_ROUNDS = 50;

    /// <summary>Each player's, in each repetition.</summary>
    private const int ROUNDS = 40;
    private const string BOARD = "points";

    /// <summary>
    /// For one call of Play. Players look at it only between rounds, so a round already begun is
    /// finished.
    /// </summary>
    private static readonly TimeSpan s_timeLimit = TimeSpan.FromSeconds(25);

    /// <summary>
    /// Blocks until the work is done, and rethrows a failure as it was thrown, not wrapped in an
    /// AggregateException.
    /// </summary>
    protected override void Run(ParseResult arguments) => Measure().GetAwaiter().GetResult();

    private static async Task Measure()
    {
        using var data = new TemporaryFolder();
        // The gems are written from the constant that CountLostWrites subtracts from, so that the
        // server and the count start from the same balance.
        await File.WriteAllTextAsync(data["economy.yaml"], $"startingGems: {Player.STARTING_GEMS}");

        // Every client comes from this machine, which would otherwise make only a few accounts an hour.
        await File.WriteAllTextAsync(data["server.yaml"], "quotas: { accountsPerHourPerAddress: 100000, accountsPerHourPerNetwork: 100000 }");
        var options = new ServerOptions { DataFolder = data.Path };

        var (players, rates, slowest) = (new List<Player>(), new List<double>(), new List<double>());
        // The block ends the first server before the second one opens the same data folder.
        using (var server = GameServer.Start(options))
        {
            // Other players first, so that the figures are not those of the just-in-time compiler.
            await Play(server, "warm-up", WARM_UP_ROUNDS);
            for (var repetition = 0; repetition < REPETITIONS; repetition++)
            {
                var start = Stopwatch.GetTimestamp();
                var measured = await Play(server, $"player-{repetition}", ROUNDS);
                var elapsed = Stopwatch.GetElapsedTime(start);
                var latencies = measured.SelectMany(player => player.Milliseconds).ToList();
                // Failed requests count here too. Without failures or a passed deadline, a player
                // makes 1 + 40 * 4 = 161 requests, and 200 players make 32,200 in a repetition.
                rates.Add(latencies.Count / elapsed.TotalSeconds);
                slowest.Add(Percentile(latencies, 0.99));
                players.AddRange(measured);
            }
        }

        using var restarted = GameServer.Start(options);
        var lost = await Task.WhenAll(players.Select(player => player.CountLostWrites(Connect(restarted))));

        Report("requests_per_second", Median(rates));
        Report("p99_ms", Median(slowest));
        Report("errors", players.Sum(player => player.Errors));
        Report("lost_writes", lost.Sum());
    }

    private static async Task<Player[]> Play(GameServer server, string name, int rounds)
    {
        using var deadline = new CancellationTokenSource(s_timeLimit);
        // The name goes into the device id, such as bench-player-0-17, so each repetition logs in
        // with accounts of its own and a full balance.
        var players = Enumerable.Range(0, CLIENTS).Select(number => new Player(Connect(server), $"bench-{name}-{number}")).ToArray();
        await Task.WhenAll(players.Select(player => player.Play(rounds, deadline.Token)));
        return players;
    }

    /// <summary>
    /// The global:: is needed because, inside the Vorlan namespaces, plain Nakama would mean
    /// Vorlan.Nakama.
    /// </summary>
    private static IClient Connect(GameServer server) => new global::Nakama.Client("http", "127.0.0.1", server.Port, "defaultkey")
    {
        // Without retries one call is one request, so a failure shows up as an error and not as a
        // slow success.
        GlobalRetryConfiguration = new RetryConfiguration(baseDelayMs: 1, maxRetries: 0),
    };

    private sealed class Player(IClient client, string device)
    {
        public const int STARTING_GEMS = 1_000_000;
        private const int PRICE = 20;

        /// <summary>
        /// Encoded once, which keeps this work out of the timed requests.
        /// </summary>
        private static readonly string s_order =
            Convert.ToBase64String(new PurchaseItemWithGemsRequest { ItemId = "energy_flask" }.ToByteArray());

        private ISession? m_session;
        private int m_purchases;
        private int m_scores;

        public List<double> Milliseconds { get; } = [];

        public int Errors { get; private set; }

        public async Task Play(int rounds, CancellationToken deadline)
        {
            // The session is set only if the login succeeds. A player without one sends nothing
            // more and leaves its single error in the figures.
            if (!await Timed(async () => m_session = await client.AuthenticateDeviceAsync(device)))
                return;

            for (var round = 0; round < rounds && !deadline.IsCancellationRequested; round++)
            {
                await Timed(() => client.RpcAsync(m_session, RpcIds.FETCH_ENERGY));
                m_purchases += await Timed(() => client.RpcAsync(m_session, RpcIds.PURCHASE_WITH_GEMS, s_order)) ? 1 : 0;
                m_scores += await Timed(() => client.WriteLeaderboardRecordAsync(m_session, BOARD, Random.Shared.Next(1000))) ? 1 : 0;
                await Timed(() => client.ListLeaderboardRecordsAsync(m_session, BOARD, limit: 5));
            }
        }

        /// <summary>Acknowledged purchases and scores that the restarted server does not know of.</summary>
        public async Task<long> CountLostWrites(IClient restarted)
        {
            if (m_session == null)
                return 0;

            // The session of the first server is used again, so its token has to be valid after
            // the restart.
            var gems = GemsResponse.Parser.ParseFrom(
                Convert.FromBase64String((await restarted.RpcAsync(m_session, RpcIds.FETCH_GEMS)).Payload));
            var own = await restarted.ListLeaderboardRecordsAroundOwnerAsync(m_session, BOARD, m_session.UserId, limit: 1);
            // With 40 purchases acknowledged and 999,220 gems left, 780 / 20 = 39 are known and 1
            // is lost. A write can be stored although its reply failed, which makes the server's
            // number the higher one; each difference stops at zero so that such a surplus cannot
            // hide a loss in the other. NumScore is the number of submissions to the record, not
            // the score.
            return Math.Max(0, m_purchases - (STARTING_GEMS - gems.Gems) / PRICE)
                + Math.Max(0, m_scores - own.Records.Sum(record => record.NumScore));
        }

        private async Task<bool> Timed(Func<Task> request)
        {
            var start = Stopwatch.GetTimestamp();
            var reply = request();
            // SuppressThrowing lets a failed request be timed and counted like the rest. It is
            // allowed only on a plain Task, which is why the parameter is not a Func of Task with
            // a result.
            await reply.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            Milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Errors += reply.IsCompletedSuccessfully ? 0 : 1;
            return reply.IsCompletedSuccessfully;
        }
    }
}
