/*
 * Reacts to OnHeroDeath, which HeroDamageSystem raises. It announces the death, adds it to the
 * count of the hero's team, ends the game if that decides it, and throws the body. Where heroes do
 * not respawn, it then strips the entity down to a body without HeroState, which later hits no
 * longer affect. The counts live in the global TeamStatuses list, which HeroSpawner fills.
 */
namespace Quantum.Zelvo.HeroSystems;

/// <summary>Knocks heroes out, and ends the game when one team is left standing.</summary>
public sealed class HeroDeathSystem : GameSystem, ISignalOnHeroDeath
{
    public void OnHeroDeath(Frame frame, EntityRef deadEntity, EntityRef sourceEntity)
    {
        if (!frame.TryGet<HeroState>(deadEntity, out var hero))
            return;

        var config = frame.GameConfig;
        frame.Events.Raise(new EventTriggerDeathAnimation(deadEntity, config.CanRespawn));
        frame.Events.Raise(new EventHeroKilledEvent(hero.PlayerRef.Slot, sourceEntity, deadEntity));
        // Has to run before the body is thrown, because its answer sets the force.
        var endedGame = OnCheckGameOver(frame, deadEntity, hero.TeamIndex, config);
        DropBody(frame, deadEntity, config, force: endedGame ? 2 : 1);
        if (!config.CanRespawn)
            LeaveOnlyTheBody(frame, deadEntity, hero);
    }

    private static bool OnCheckGameOver(Frame frame, EntityRef deadEntity, int teamIndex, GameConfig gameConfig)
    {
        var teams = frame.ResolveList(frame.GlobalState.TeamStatuses);
        foreach (ref var team in teams)
        {
            if (team.TeamIndex == teamIndex)
                team.DeadCount++;
        }
        // The death is counted even after the game has ended; only the verdict is skipped then, or
        // when no teams are listed.
        return teams.Count > 0 && !frame.GlobalState.HasEnded && CheckGameOver(frame, deadEntity, teams, gameConfig);
    }

    private static bool CheckGameOver(Frame frame, EntityRef deadEntity, FrameList<TeamStatus> teams, GameConfig gameConfig)
    {
        var (winner, standing) = (teams[0].TeamIndex, 0);
        foreach (var team in teams)
        {
            // A team stands while fewer have died than it has heroes: with 1 of 2 dead it stands,
            // with 2 of 2 it is out. When one team is left, winner holds its index.
            if (team.DeadCount < team.HeroCount)
                (winner, standing) = (team.TeamIndex, standing + 1);
        }
        if (standing == 0)
            frame.Log.Error("There should be at least 1 alive team. Draw????");
        if (standing >= 2 && !(gameConfig.EndGameOnPlayerDeath && frame.Has<CharacterController>(deadEntity)))
            return false;

        frame.Signals.OnGameEnd(winner, isSurrender: false);
        foreach (var hero in frame.With<HeroState>())
        {
            if (frame.IsLivingHero(hero))
                frame.Events.Raise(new EventTriggerHeroAnimation(hero, AnimationType.Taunt, true));
        }
        return true;
    }

    private static void DropBody(Frame frame, EntityRef hero, GameConfig config, int force)
    {
        ref var body = ref frame.Get<PhysicsBody3D>(hero);
        // A kinematic body would not be moved by the impulse below.
        body.IsKinematic = false;
        body.AngularDrag = config.DeathAngularDrag;
        body.AddLinearImpulse(
            frame.Get<Transform3D>(hero).Forward * config.DeathFallImpulse * force,
            FPVector3.Up * config.DeathFallImpulseHeightOffset * force);
    }

    /// <summary>
    /// The state passed in is the caller's local copy, not a reference into the entity, so it stays
    /// readable after HeroState is removed.
    /// </summary>
    private static void LeaveOnlyTheBody(Frame frame, EntityRef hero, in HeroState state)
    {
        frame.Remove<BTAgent>(hero);
        if (frame.Has<CharacterController>(hero))
            frame.Get<CharacterController>(hero).IsActive = false;
        frame.Add(hero, new HeroDeathState { TeamIndex = state.TeamIndex, Player = state.PlayerRef });
        frame.Remove<HeroAIStateComponent>(hero);
        frame.Remove<NavMeshPathfinder>(hero);
        frame.Remove<NavMeshSteeringAgent>(hero);
        frame.Remove<NavMeshAvoidanceAgent>(hero);
        frame.Remove<HeroState>(hero);
        frame.Remove<HeroBaseStats>(hero);
        frame.Remove<HeroStatsComponent>(hero);
        frame.Remove<HeroDelayedAbilities>(hero);
    }
}
