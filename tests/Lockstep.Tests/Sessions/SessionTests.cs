using static Vorlan.Lockstep.Tests.Playground;

namespace Vorlan.Lockstep.Tests;

public sealed class SessionTests
{
    private const int TICKS = 600;

    [Fact]
    public void TheWorldIsTheSameStraightRolledBackAndReplayed()
    {
        var straight = new LocalSession(Rules, Config(), players: 2, emptySlots: 1);
        var ticks = new List<(Stick[] Sticks, Command?[] Commands)>();
        var shouts = new Command?[2];
        straight.Events.Subscribe<Heard>(heard => shouts[heard.Player] = new Shout { Word = heard.Word });
        Fidget(straight, seed: 1);
        while (ticks.Count < TICKS && straight.Step())
        {
            ticks.Add(([straight.Verified.GetInput<Stick>(0), straight.Verified.GetInput<Stick>(1)], [.. shouts]));
            Array.Clear(shouts);
        }
        Assert.True(straight.Verified.GetSingleton<Tally>() is { Bursts: > 3, Splashes: > 0, Soaks: > 0, Dryings: > 0, Words: not 0 });
        ref var mind = ref straight.Verified.Get<BTBlackboard>(PlaySystem.Guard);
        Assert.True(mind.Value(straight.Verified, "Crowds") > mind.Value(straight.Verified, "Glances"));

        // Each pass runs on in the very frame that the next is copied into, so anything a copy misses shows.
        var simulator = new Simulator(Rules.Assets, Config(), playerCount: 3);
        var (behind, ahead) = (simulator.Start(), simulator.Start());
        for (; behind.Number + 8 <= TICKS; Step(behind))
        {
            ahead.CopyFrom(behind);
            for (var count = 0; count < 8; count++)
                Step(ahead);
            Assert.Equal(straight.Recording.Checksums[ahead.Number], ahead.Checksum());
        }

        Assert.Equal(straight.Verified.Dump(), Replay(straight).Verified.Dump());

        void Step(Frame frame)
        {
            for (var slot = 0; slot < 2; slot++)
            {
                frame.SetInput(slot, ticks[frame.Number].Sticks[slot]);
                frame.SetPlayerCommand(slot, ticks[frame.Number].Commands[slot]);
            }
            simulator.Step(frame);
        }
    }

    [Fact]
    public void PeersAgreeUnderDelayedAndReorderedInputAndSoDoesTheirReplay()
    {
        var relay = new TestRelay(delay: 4, jitter: 6);
        var peers = new[] { relay.Join(Rules, Config(), 3), relay.Join(Rules, Config(), 3) };
        var (shown, confirmed, cancelled) = (new List<Thrown>(), new List<Thrown>(), new List<Thrown>());
        peers[0].Events.Subscribe<Thrown>(shown.Add);
        peers[0].Events.SubscribeConfirmed<Thrown>(confirmed.Add);
        peers[0].Events.SubscribeCancelled<Thrown>(cancelled.Add);
        Fidget(peers[0], seed: 1);
        Fidget(peers[1], seed: 2);
        relay.Run(TICKS);
        foreach (var peer in peers)
            peer.SubscribeInput(_ => new Stick());
        relay.Run(60);

        Assert.All(peers, peer => Assert.Equal((true, 0), (peer.IsRunning, peer.StalledTicks)));
        Assert.Equal(peers[0].Recording.Checksums[TICKS], peers[1].Recording.Checksums[TICKS]);

        var happened = new List<Thrown>();
        Assert.Equal(
            peers[0].Verified.Checksum(), Replay(peers[0], replay => replay.Events.Subscribe<Thrown>(happened.Add)).Verified.Checksum());
        Assert.Equal(happened, confirmed);
        Assert.NotEmpty(cancelled);
        Assert.Equal(shown.Count, confirmed.Count + cancelled.Count);
    }

    [Fact]
    public void ALocalPlayerIsAnsweredOnTheNextTickAndHeardOnceInOrder()
    {
        var relay = new TestRelay(delay: 5, jitter: 2);
        var peer = relay.Join(Rules, Config(), 2);
        var (thrown, heard) = (new List<Thrown>(), new List<int>());
        peer.Events.Subscribe<Thrown>(thrown.Add);
        peer.Events.Subscribe<Heard>(shout => heard.Add(shout.Word));
        relay.Run(100);

        peer.SubscribeInput(_ => new Stick { Throw = true });
        for (var word = 1; word <= 10; word++)
            peer.SendCommand(new Shout { Word = word });
        relay.Run(1);
        Assert.Single(thrown);
        Assert.Equal(1, peer.Predicted.GetSingleton<Tally>().Words);
        Assert.Equal(peer.Predicted.Number - 1, peer.PreviousPredicted.Number);
        Assert.Empty(heard);

        relay.Run(50);
        Assert.Single(thrown);
        Assert.Equal(Enumerable.Range(1, 10), heard);
    }

    [Fact]
    public void AMismatchNamesTheTickAndLeavesDumpsToCompare()
    {
        var folder = Directory.CreateTempSubdirectory();
        var relay = new TestRelay(delay: 0);
        var peers = new[] { relay.Join(Rules, Config(), 2), relay.Join(Rules, Config(), 2) };
        Array.ForEach(peers, peer => peer.DumpFolder = folder.FullName);
        relay.Run(20);

        var tick = peers[1].Verified.Number + 1;
        peers[1].Verified.GetSingleton<Tally>().Words = 5;
        relay.Run(3);

        var dumps = folder.GetFiles().OrderBy(file => file.Name).Select(file => File.ReadAllLines(file.FullName));
        Assert.All(peers, peer => Assert.StartsWith($"Checksum mismatch at tick {tick}.", peer.Failure?.Message));
        Assert.Equal(["Singleton Tally.Words = 5"], dumps.Last().Except(dumps.First()));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void GarbledCommandsAreIgnoredAndALostRelayStopsTheSession()
    {
        var warnings = new List<string>();
        var relay = new TestRelay(delay: 1);
        var peer = relay.Join(Rules, Config(), 1, new((_, message) => warnings.Add(message)));
        foreach (var garbled in new byte[][] { [0, 1], [200] })
        {
            relay.Tamper = _ => garbled;
            peer.SendCommand(new Shout { Word = 9 });
            relay.Run(20);
        }
        Assert.Equal((true, 2, 0), (peer.IsRunning, warnings.Count, peer.Predicted.GetSingleton<Tally>().Words));

        relay.IsUp = false;
        relay.Run(1);
        Assert.Equal(SessionFailureKind.ConnectionLost, peer.Failure?.Kind);
    }

    [Fact]
    public void ASessionKeepsPaceWithScaledTimeAndStopsWhenAHandlerEndsIt()
    {
        var session = new LocalSession(Rules, Config(), players: 1);
        for (var count = 0; count < 8; count++)
            session.Update(TimeSpan.FromMilliseconds(125), FP.Half);
        session.Update(TestRelay.TICK / 4);
        Assert.Equal((32, FP.Ratio(1, 4)), (session.Verified.Number, FPMath.Round(session.Interpolation * 4) / 4));

        session.Events.Subscribe<Heard>(_ => session.Dispose());
        session.SendCommand(new Shout());
        session.Update(TimeSpan.FromSeconds(1));
        Assert.Equal(33, session.Verified.Number);
    }

    [Fact]
    public void GamesOnDifferentThreadsDoNotDisturbEachOther()
    {
        var checksums = Enumerable.Range(0, 4).AsParallel().Select(_ => Play(TICKS).Verified.Checksum()).ToList();

        Assert.Single(checksums.Distinct());
    }

    internal static LocalSession Play(int ticks)
    {
        var session = new LocalSession(Rules, Config(), players: 2);
        Fidget(session, seed: 3);
        while (session.Verified.Number < ticks)
            session.Step();
        return session;
    }

    private static ReplaySession Replay(GameSession played, Action<ReplaySession>? watch = null)
    {
        var replay = new ReplaySession(Rules, Recording.FromJson(played.Recording.ToJson()));
        Assert.Equal(played.LocalPlayers, replay.LocalPlayers);
        watch?.Invoke(replay);
        do
            replay.SendCommand(new Shout { Word = 1 });
        while (replay.Step());
        Assert.Equal((null, true), (replay.Failure, replay.IsFinished));
        return replay;
    }
}
