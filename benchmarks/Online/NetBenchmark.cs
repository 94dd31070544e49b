/*
 * Plays matches between peers on lossy lines and checks that all of them saw the same game.
 * PlayMatch puts each peer behind a BadLine, and PlayUntil drives the game and the peers in one
 * loop, first through the match and then through a quiet spell for the last commands. Judge then
 * compares every peer with its neighbour's recording, and Run adds up the resulting Figures.
 */
using System.CommandLine;
using System.Diagnostics;
using Quantum;
using Vorlan.Lockstep;
using Vorlan.Testing;
using Vorlan.Zelvo.Harness;

namespace Vorlan.Zelvo.Benchmarks;

/// <summary>Four peers play real matches through the real relay, each over a bad line of its own.</summary>
public sealed class NetBenchmark() : Benchmark("net", "Four peers with random input, a 150 ms round trip, 30 ms jitter and 5% loss.")
{
    private const int PEERS = 4;
    private const int MATCHES = 2;

    private static readonly TimeSpan s_longestMatch = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan s_lastCommandsArrive = TimeSpan.FromSeconds(2);

    protected override void Run(ParseResult arguments)
    {
        using var game = TestGame.Empty();
        game.KeepsRealTime = true;
        // ToList plays the matches here, one after the other and only once; left lazy, each sum
        // below would play them again.
        var peers = Enumerable.Range(0, MATCHES).SelectMany(match => PlayMatch(game, match)).ToList();

        Report("desyncs", peers.Sum(peer => peer.Desyncs));
        Report("lost_commands", peers.Sum(peer => peer.LostCommands));
        // A ratio of totals, so a peer with more ticks weighs more.
        Report("stalled_ticks_percent", 100.0 * peers.Sum(peer => peer.StalledTicks) / peers.Sum(peer => peer.Ticks));
        Report("kbytes_per_second_per_peer", peers.Max(peer => peer.BytesPerSecond) / 1000);
        Report("commands", peers.Sum(peer => peer.Commands));
        Report("ticks", peers.Sum(peer => peer.Ticks));
    }

    private static List<Figures> PlayMatch(TestGame game, int match)
    {
        // Lines and peers take the same seeds: 0 to 3 in the first match, 4 to 7 in the second.
        var lines = Enumerable.Range(match * PEERS, PEERS).Select(seed => new BadLine(game.ServerPort, seed)
        {
            RoundTrip = TimeSpan.FromMilliseconds(150),
            Jitter = TimeSpan.FromMilliseconds(30),
            Loss = 0.05,
        }).ToList();
        var peers = lines.Select((line, index) => new RandomPeer(line.Port, match * PEERS + index, game.ServerPort)).ToArray();
        RandomPeer.StartMatch(game, $"match-{match}", peers);

        var clock = Stopwatch.StartNew();
        // The first peer's verified state alone decides that the battle is over.
        PlayUntil(game, peers, () => clock.Elapsed > s_longestMatch
            || peers[0].Session.Verified.GlobalState.GameState == Quantum.GameState.PostBattle);
        // Commands stop before the wait, since one still on its way at the end would count as
        // lost.
        Array.ForEach(peers, peer => peer.SendsCommands = false);
        var end = clock.Elapsed + s_lastCommandsArrive;
        PlayUntil(game, peers, () => clock.Elapsed > end);

        // Worked out before the lines are disposed, over the whole time including the wait.
        var bytesPerSecond = lines.Select(line => line.Bytes / clock.Elapsed.TotalSeconds).ToList();
        Array.ForEach(peers, peer => peer.Dispose());
        lines.ForEach(line => line.Dispose());
        // The witnesses form a ring: 0 is held against 1, 1 against 2, 2 against 3, and 3 against
        // 0.
        return [.. peers.Select((peer, index) => Judge(peer, peers[(index + 1) % PEERS].Session.Recording, bytesPerSecond[index]))];
    }

    private static void PlayUntil(TestGame game, RandomPeer[] peers, Func<bool> isOver)
    {
        while (!isOver())
        {
            game.Step();
            Array.ForEach(peers, peer => peer.Update());
        }
    }

    /// <summary>Holds a peer's checksums and commands against what another peer recorded.</summary>
    private static Figures Judge(RandomPeer peer, Recording witness, double bytesPerSecond)
    {
        var session = peer.Session;
        // A checksum mismatch is a result and is counted below; any other failure leaves nothing
        // worth measuring and ends the run.
        if (session.Failure is { Kind: not SessionFailureKind.ChecksumMismatch } failure)
            throw new InvalidOperationException(failure.Message);

        var arrived = witness.InputSets().Count(set => !set.Command(session.LocalPlayers[0]).IsEmpty);
        // A tick for which the witness has no checksum falls back to the peer's own value and so
        // counts as equal.
        var differing = session.Recording.Checksums.Count(own => witness.Checksums.GetValueOrDefault(own.Key, own.Value) != own.Value);
        var desyncs = differing + (session.Failure == null ? 0 : 1);
        // Either direction counts: 50 sent with 49 or 51 arrived gives 1.
        var lost = Math.Abs(peer.CommandsSent - arrived);
        return new(desyncs, peer.CommandsSent, lost, session.StalledTicks, session.Verified.Number, bytesPerSecond);
    }

    private sealed record Figures(int Desyncs, int Commands, int LostCommands, int StalledTicks, int Ticks, double BytesPerSecond);
}
