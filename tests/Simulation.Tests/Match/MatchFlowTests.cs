/*
 * Covers the course of a match from loading to its end: state order and timing, late or repeated
 * commands, surrender, defeat, the heap dump, and the loading of game data. Most tests script a
 * LocalMatch, and a few start a session directly where they need an odd player count or changed
 * rules. Data tests load the rules from an altered temporary copy of the data folder, made by
 * CopyOfData and deleted by the test. Heroes 0 and 1 form team 0 and heroes 2 and 3 team 1 in the
 * standard match, which the expected winners rest on.
 */
using System.Text;
using Quantum.Vorlan.Debug;

namespace Quantum.Tests;

public sealed class MatchFlowTests
{
    [Fact]
    public void AMatchGoesThroughItsStatesOnTimeAndTheFirstEndStands()
    {
        var match = new LocalMatch(players: 2, configure: config => config.IsOnlineMatch = true);
        var changes = new List<(GameState State, int Tick)>();
        // Subscribed before Load, because the first state changes happen while the players are
        // loading and getting ready.
        match.Session.Events.Subscribe<EventGameStateChangedEvent>(change => changes.Add((change.GameState, match.Frame.Number)));
        var (results, slowMotions) = (match.Watch<EventGameResult>(), match.Watch<EventSlowMo>());
        match.Load(MatchMode.Tournament).Possess(0).Possess(2, slot: 1).StartBattle().WithoutBots();

        match.KnockOut(0);
        // Hero 1 still stands, so the loss of one hero must not end the battle.
        Assert.Equal(GameState.Battle, match.State.GameState);
        match.KnockOut(1);
        // Team 0 is already beaten here. The knock-outs of team 1 and the forfeit by its player
        // come too late and must not alter the result.
        match.KnockOut(2);
        match.KnockOut(3);
        match.Send(new CommandForfeitMatch(), slot: 1);
        match.PlayUntil(GameState.PostBattle);
        // Sent after the end to show that it starts no new state, since the list below must stop
        // at PostBattle.
        match.Send(new CommandStartCoopMatch());

        Assert.Equal(
            [
                GameState.PreBattle, GameState.Intro, GameState.PreBattleCountdown,
                GameState.Battle, GameState.PostBattlePre, GameState.PostBattle,
            ],
            changes.Select(change => change.State));
        // The entries are in order of arrival: 1 is the intro, 2 the countdown and 3 the battle.
        // The difference of two ticks divided by the tick rate is therefore the length of the
        // earlier state in seconds.
        Assert.Equal(match.Frame.GameConfig.IntroTime, FP.Ratio(changes[2].Tick - changes[1].Tick, Frame.TICK_RATE));
        Assert.Equal(match.Frame.GameConfig.CountdownTime, FP.Ratio(changes[3].Tick - changes[2].Tick, Frame.TICK_RATE));
        Assert.True(Assert.Single(results).GameResult is VorlanZelvoGameResult { WinningPlayer: 1, Type: "Tournament" });
        Assert.Equal((1, 1), (match.State.WinningTeam, slowMotions.Count));
        Assert.Empty(match.Complaints);
    }

    [Fact]
    public void LateReportsNeitherRespawnNorRefill()
    {
        var config = GameRules.Shipped.Configure(GameRules.STANDARD_MODE, LocalMatch.ARENA, players: 1);
        // Two players join a match configured for one, so two loaded reports arrive. The count
        // below shows that the second adds no further heroes to the four.
        var crowded = new LocalSession(GameRules.Shipped, config, players: 2);
        crowded.SendCommand(new CommandPlayerLoaded(), 0);
        crowded.SendCommand(new CommandPlayerLoaded(), 1);
        crowded.Step();
        Assert.Equal(4, crowded.Verified.With<HeroState>().Count());

        var match = new LocalMatch().Load().StartBattle().WithoutBots();
        // One point of health serves as a marker: a refill or a respawn caused by the commands
        // below would replace it.
        match.Hero(0).CurrentHealth = 1;
        match.Send(new CommandPlayerUnready());
        match.Send(new CommandPlayerReady());
        match.Send(new CommandStartCoopMatch());
        Assert.Equal((GameState.Battle, FP.One), (match.State.GameState, match.Hero(0).CurrentHealth));
    }

    [Fact]
    public void ANewSeedIsWrittenDownButTheRunningGeneratorGoesOn()
    {
        var (plain, reseeded) = (new LocalMatch().Load().StartBattle(), new LocalMatch().Load().StartBattle());

        // Send runs one tick, so the plain match takes one step as well. Otherwise the two would
        // be compared on different ticks.
        plain.Session.Step();
        reseeded.Send(new CommandSetSeed { NewSeed = 12345 });
        plain.PlayFor(5);
        reseeded.PlayFor(5);

        Assert.Equal(12345, reseeded.Frame.RuntimeConfig.Seed);
        // Equal checksums after five seconds show that the new seed changed no outcome, although
        // the configured seeds now differ.
        Assert.Equal(plain.Frame.Checksum(), reseeded.Frame.Checksum());
    }

    [Fact]
    public void ALonePlayerWhoseHeroIsWithABotCanStillSurrender()
    {
        // Without Possess the hero stays with its bot, and the surrender must still count for the
        // player's side.
        var match = new LocalMatch().Load().StartBattle();

        match.Send(new CommandForfeitMatch());

        Assert.Equal((true, 1), ((bool)match.State.HasEnded, match.State.WinningTeam));
    }

    [Fact]
    public void AKnockedOutPlayerCanStillSurrender()
    {
        var match = new LocalMatch().Load().Possess(2).StartBattle();
        var (endings, slowMotions) = (match.Watch<EventGameOverEvent>(), match.Watch<EventSlowMo>());
        // Hero 2 has a teammate left, so this alone doesn't end the match and the surrender has
        // something to decide.
        match.KnockOut(2);

        match.Send(new CommandForfeitMatch());
        match.PlayFor(1);

        // The player sits on team 1, so team 0 wins. A surrender also reaches PostBattle within
        // the second and without slow motion.
        Assert.Equal((GameState.PostBattle, 0), (match.State.GameState, Assert.Single(endings).WinningTeamIndex));
        Assert.Empty(slowMotions);
    }

    [Theory]
    [InlineData(GameRules.BATTLE_ROYAL_MODE)]
    [InlineData(GameRules.DOUBLES_MODE)]
    [InlineData(GameRules.ESCAPE_MODE)]
    public void InTheSurvivalModesThePlayersKnockOutIsADefeat(string mode)
    {
        // The player's hero is on team 0, so any winner above zero means defeat.
        var match = new LocalMatch(mode).Load().Possess(0).StartBattle();

        match.KnockOut(0);

        Assert.True(match.State is { HasEnded: true, WinningTeam: > 0 });
    }

    [Fact]
    public void TheHeapDumpListsTheFramesListsUntilTheGameEnds()
    {
        var match = new LocalMatch().Load().Possess(0);
        var file = new MemoryStream();
        match.Session.Simulator.FindSystem<DebugHeapStateSystem>()!.DumpFile = file;

        // Load takes two ticks and Possess one, so the first tick written to the file is the
        // fourth, as the expected heading says.
        match.Session.Step();
        match.Send(new CommandForfeitMatch());

        // A MemoryStream still yields its bytes after it is closed, which matters because the
        // system closes it when the game ends.
        var text = Encoding.UTF8.GetString(file.ToArray());
        Assert.StartsWith("Frame [000004] type [verified]", text);
        Assert.Contains("GameGlobalState.TeamStatuses: 2 of", text);
        Assert.False(file.CanWrite);
    }

    /// <summary>
    /// Each case breaks one text in one data file. The error must begin with that file's path and
    /// contain the message, so for example a minus sign put before endGameTime must be reported as
    /// a value that has to exceed 1.
    /// </summary>
    [Theory]
    [InlineData("arenas/stone-circle.yaml", "Position13,", "Position93,", "StoneCircle.userAsset: heroSpawnPoints: lacks Position13")]
    [InlineData("modes/modes.yaml", "endGameTime: ", "endGameTime: -", "Standard: endGameTime: must exceed 1")]
    [InlineData("modes/systems.yaml", "HeroSpawner", "HeroHatcher", "'HeroHatcher' is no kind of GameSystem")]
    [InlineData("modes/modes.yaml", "arcTelegraph: ArcTelegraph", "arcTelegraph: ~", "abilityTelegraphData: needs a prototype")]
    [InlineData("heroes/ranger.yaml", "onImpact: RangerAttackHit", "onImpact: RangerAttack", "Ranger: basicAttack: does no damage")]
    public void BadDataIsOneErrorThatSaysWhere(string file, string good, string bad, string message)
    {
        var copy = CopyOfData(file, good, bad);

        var error = Assert.Throws<AssetException>(() => GameRules.Load(copy));

        // Removed before the text is checked, so that a wrong message leaves no folder behind.
        Directory.Delete(copy, recursive: true);
        Assert.StartsWith(file, error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// With random positions, seed 3 swaps the heroes within each pair: Warrior and Ranger change
    /// places, and so do the two imperial heroes. No hero crosses to the other pair.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { HeroType.Warrior, HeroType.Ranger, HeroType.ImperialWarrior, HeroType.ImperialMage })]
    [InlineData(true, new[] { HeroType.Ranger, HeroType.Warrior, HeroType.ImperialMage, HeroType.ImperialWarrior })]
    public void RandomSpawnPositionsTurnEachPairRoundAndEveryHeroStillStartsOnItsOwnPoint(bool isRandom, HeroType[] spawnOrder)
    {
        var rules = GameRules.Shipped;
        if (isRandom)
        {
            var copy = CopyOfData("modes/modes.yaml", "randomSpawnPositions: false", "randomSpawnPositions: true");
            rules = GameRules.Load(copy);
            Directory.Delete(copy, recursive: true);
        }
        var session = rules.StartLocal(rules.Configure(GameRules.STANDARD_MODE, LocalMatch.ARENA, seed: 3));
        var heroes = new List<EntityRef>();
        session.Events.Subscribe<EventQuantumReadyEvent>(ready => heroes.AddRange(ready.Heroes));
        session.SendCommand(new CommandPlayerLoaded());
        session.Step();

        var frame = session.Verified;
        var layout = frame.GameConfig.PlayerSpawnConfigs.SelectMany(team => team.HeroSpawnDatas).ToList();
        Assert.Equal(spawnOrder, heroes.Select(hero => (HeroType)frame.Get<HeroState>(hero).HeroTypeIndex));
        Assert.All(heroes, hero =>
        {
            // Looked up by hero type and not by index, as the order may be swapped. Single demands
            // that each type occurs only once in the layout.
            var entry = layout.Single(entry => (int)entry.HeroType == frame.Get<HeroState>(hero).HeroTypeIndex);
            Assert.Equal(Array.Find(frame.Arena.HeroSpawnPoints, point => point.PositionId == entry.SpawnPositionId).Position,
                frame.PositionOf(hero));
        });
    }

    /// <summary>A copy of the data folder in which one file has one text replaced. The caller deletes it.</summary>
    private static string CopyOfData(string file, string good, string bad)
    {
        var (shipped, copy) = (Path.Combine(AppContext.BaseDirectory, "data"), Directory.CreateTempSubdirectory().FullName);
        foreach (var source in Directory.EnumerateFiles(shipped, "*.yaml", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, source));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // Replace changes every occurrence in the matching file, and the other files are
            // copied as they are.
            File.WriteAllText(
                target, source.EndsWith(Path.GetFileName(file)) ? File.ReadAllText(source).Replace(good, bad) : File.ReadAllText(source));
        }
        return copy;
    }
}
