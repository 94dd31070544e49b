/*
 * Shows that a match is a pure function of its recording, and that hostile input can't derail it.
 * A session is played under jittery networking or by bots, then its recording is replayed here or
 * in a second process, and the end states are compared. The last test drops the comparison and
 * instead checks on every tick that the heroes stay inside the arena.
 */
using System.Diagnostics;
using Vorlan.Lockstep.Tests;

namespace Quantum.Tests;

public sealed class DeterminismTests
{
    private static readonly GameRules s_rules = GameRules.Shipped;

    [Fact]
    public void AMatchUnderConstantRollbackIsTheMatchRunStraight()
    {
        var relay = new TestRelay(delay: 3, jitter: 3);
        for (var peer = 0; peer < 2; peer++)
            _ = new Rascal(relay.Join(s_rules, s_rules.Configure(GameRules.STANDARD_MODE, "TempleCourtyard", players: 2), 2), seed: peer);

        var session = relay.Sessions[0];
        // Runs the relay one step at a time until the battle is over, the session stops or 90
        // seconds of verified play have passed.
        while (session.IsRunning && session.Verified is { GlobalState.GameState: not GameState.PostBattle, Number: < 90 * Frame.TICK_RATE })
            relay.Run(1);

        Assert.All(relay.Sessions, peer => Assert.Null(peer.Failure));
        // A match in which nobody fell would prove little, so at least one death is demanded
        // before the dumps are compared.
        Assert.NotEqual(0, session.Verified.With<HeroDeathState>().Count());
        Assert.Equal(session.Verified.Dump(), LocalMatch.PlayOut(s_rules.StartReplay(session.Recording)).Dump());
    }

    [Fact]
    public async Task ASecondProcessReplaysToTheSameEnd()
    {
        var session =
            s_rules.StartBots(s_rules.Configure(GameRules.DOUBLES_MODE, "FrozenRuin", seed: 5), [HeroType.ImperialEnhancer, HeroType.Mage]);
        while (session.Verified.GlobalState.GameState != GameState.PostBattle)
            session.Step();

        // The test assembly is itself the program to run: its Main reads a recording from standard
        // input and prints the checksum of the last frame.
        var start = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location]);
        start.RedirectStandardInput = start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        await process.StandardInput.WriteAsync(session.Recording.ToJson());
        // Main reads to the end of its input, so without this close both processes would wait for
        // each other.
        process.StandardInput.Close();

        Assert.Equal(session.Verified.Checksum().ToString(), await process.StandardOutput.ReadToEndAsync());
    }

    [Theory]
    [InlineData(GameRules.STANDARD_MODE, "StoneCircle", GameRules.COOP_SYSTEMS)]
    [InlineData(GameRules.STANDARD_MODE, "TempleCourtyard", GameRules.STANDARD_SYSTEMS)]
    [InlineData(GameRules.BATTLE_ROYAL_MODE, "FrozenRuin", GameRules.STANDARD_SYSTEMS)]
    [InlineData(GameRules.AGENT_TEAMS_MODE, "AgentArena", GameRules.STANDARD_SYSTEMS)]
    public void RandomInputAndHostileCommandsBreakNothingAndLoseNobody(string mode, string arena, string systems)
    {
        for (var seed = 0; seed < 4; seed++)
        {
            // The seed also sets the number of players, so seeds 0 to 3 play with one to four.
            var session = s_rules.StartLocal(s_rules.Configure(mode, arena, players: 1 + seed, seed, systems));
            _ = new Rascal(session, seed);
            // Taken once and read after every step, so the loop relies on the session advancing
            // this same frame object.
            var frame = session.Verified;

            // The feet of a fallen body may touch the wall itself.
            var room = GameUtils.GetNavMesh(frame).Size / 2 + new FPVector2(FP.Half, FP.Half);
            while (frame.Number < 45 * Frame.TICK_RATE && session.Step())
            {
                foreach (var hero in frame.With<ReplayInputBuffer>())
                {
                    var at = frame.PositionOf(hero);
                    if (FPMath.Abs(at.X) > room.X || FPMath.Abs(at.Z) > room.Y || at.Y < -1 || at.Y > 30)
                        Assert.Fail($"With seed {seed}, {hero} is at {at} on tick {frame.Number}.");
                }
            }
        }
    }
}
