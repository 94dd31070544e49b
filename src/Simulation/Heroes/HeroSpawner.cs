/*
 * Answers OnAllPlayersLoaded by building the heroes and the TeamStatuses list in which
 * HeroDeathSystem later counts deaths. The layout depends on the match mode, and a team's place in
 * it becomes its TeamIndex. Heroes are gathered team by team in one list, whose order gives each
 * its index and its opposite number to face. The ready event goes out last, when everyone stands
 * in place.
 */
namespace Quantum.Zelvo;

/// <summary>Creates the heroes of the mode's layout once everyone has loaded. Each starts without a player.</summary>
public sealed class HeroSpawner : GameSystem, ISignalOnAllPlayersLoaded
{
    public void OnAllPlayersLoaded(Frame frame, int instanceId)
    {
        var teams = frame.ResolveList(frame.GlobalState.TeamStatuses);
        teams.Clear();
        var heroes = new List<EntityRef>();
        foreach (var (team, layout) in GetSpawnData(frame.GameConfig, frame.GlobalState.MatchMode).Index())
        {
            // A shuffle changes the order of creation, and with it the hero's index and the
            // opponent it faces; each entry keeps its own position id.
            foreach (var entry in frame.GameConfig.RandomSpawnPositions ? Shuffled(frame, layout.HeroSpawnDatas) : layout.HeroSpawnDatas)
                heroes.Add(SpawnHero(frame, entry, heroes.Count, team));
            teams.Add(new() { TeamIndex = team, HeroCount = layout.HeroSpawnDatas.Length });
        }
        if (teams.Count > 0)
            HaveEntitiesLookAtOpponent(frame, heroes, teams[0].HeroCount);
        frame.Events.Raise(new EventQuantumReadyEvent(heroes, instanceId));
    }

    private static PlayerSpawnData[] GetSpawnData(GameConfig gameConfig, MatchMode matchMode) =>
        matchMode == MatchMode.Training ? gameConfig.TrainingSpawnConfigs : gameConfig.PlayerSpawnConfigs;

    /// <summary>The last place is never drawn, so a team of two always comes out reversed.</summary>
    private static HeroSpawnData[] Shuffled(Frame frame, HeroSpawnData[] entries)
    {
        var shuffled = new List<HeroSpawnData>();
        // Min keeps the place inside the list so far. Entries A, B and C with draws 1, 0 and 1
        // give A, then B A, then B C A.
        foreach (var entry in entries)
            shuffled.Insert(Math.Min(frame.Random.Next(0, entries.Length - 1), shuffled.Count), entry);
        return [.. shuffled];
    }

    private static EntityRef SpawnHero(Frame frame, HeroSpawnData spawnData, int heroIndex, int teamIndex)
    {
        // An unknown type gives null here; GameConfig.Check tests that the types in a layout are
        // in the hero database.
        var definition = frame.HeroDatabase.GetHeroConfig(spawnData.HeroType)!;
        var hero = frame.Create(definition.HeroPrototype);
        ref var state = ref frame.Get<HeroState>(hero);
        state.PlayerRef = PlayerRef.None;
        state.CurrentHealth = definition.Health;
        state.HeroTypeIndex = (int)spawnData.HeroType;
        state.TeamIndex = teamIndex;
        frame.ResolveList(state.Abilities).AddRange(definition.Abilities);
        frame.Signals.OnRecalculateBaseStats(hero);

        // An unknown position is logged, and the hero is put at the origin.
        frame.Get<Transform3D>(hero).Teleport(frame, GetSpawnPoint(frame, spawnData.SpawnPositionId) ?? FPVector3.Zero);
        frame.Add<HeroIdleState>(hero);
        if (spawnData.BotType != BotBehaviourType.Default)
            frame.Add(hero, new TrainingDummyBehaviourState { BehaviourType = spawnData.BotType });
        frame.Signals.OnHeroSpawned(heroIndex, hero, ref state);
        return hero;
    }

    private static FPVector3? GetSpawnPoint(Frame frame, HeroSpawnPositionId positionId)
    {
        foreach (var point in frame.Arena.HeroSpawnPoints)
        {
            if (point.PositionId == positionId && point.MultiRunnerInstanceId == frame.RuntimeConfig.InstanceID)
                return point.Position;
        }
        frame.Log.Error($"Could not find hero spawn point id: {positionId}");
        return null;
    }

    private static void HaveEntitiesLookAtOpponent(Frame frame, List<EntityRef> heroes, int teamSize)
    {
        for (var index = 0; index < teamSize; index++)
        {
            // The second team starts at teamSize, so with two teams of two, 0 faces 2 and 1 faces
            // 3. The remainder keeps the index inside the list.
            var (hero, opponent) = (heroes[index], heroes[(teamSize + index) % heroes.Count]);
            frame.Get<Transform3D>(hero).LookAt(frame.PositionOf(opponent));
            frame.Get<Transform3D>(opponent).LookAt(frame.PositionOf(hero));
        }
    }
}
