/*
 * Brings one hero back to life, clears and restocks the arena, moves the hero to a start point and
 * resumes the battle. RespawnHero runs these steps in order once its checks have passed. Clearing
 * reaches the whole frame, while restocking and the choice of start point keep to the instance
 * named in the command. When several heroes are respawned in turn, the call that finds the game
 * out of battle raises the events, and the others only reset their team's counts.
 */
namespace Quantum.Zelvo;

/// <summary>Starts a new round in the same session, one hero at a time. Only modes in which heroes respawn allow it.</summary>
internal static class ArenaReset
{
    public static void RespawnHero(Frame frame, CommandRespawnHero command)
    {
        var hero = command.EntityRef;
        frame.Log.Debug($"Respawn Hero [{hero}]");
        // A refused command changes nothing in the frame. The steps below rely on this check and
        // read HeroState without asking again.
        if (!frame.GameConfig.CanRespawn || !frame.Has<HeroState>(hero))
            return;

        Revive(frame, hero);
        RestoreControl(frame, hero);
        // Must come before restocking, because it destroys every pickup and would take the new
        // ones too.
        ClearArena(frame);
        RestockItems(frame, command.InstanceId);
        ReturnToStart(frame, hero, command.InstanceId);
        ResumeBattle(frame, frame.Get<HeroState>(hero).TeamIndex);
    }

    private static void Revive(Frame frame, EntityRef hero)
    {
        var definition = frame.ConfigOf(hero);
        ref var state = ref frame.Get<HeroState>(hero);
        state.CurrentHealth = definition.Health;
        frame.ResolveList(state.SingleUseAbilities).Assign(definition.SinlgeUseAbilities);
        // Cooldowns are optional: a hero without the component has nothing to clear.
        if (frame.TryGet<CooldownComponent>(hero, out var cooldown))
            frame.ResolveList(cooldown.Cooldowns).Clear();

        ref var body = ref frame.Get<PhysicsBody3D>(hero);
        body.IsKinematic = true;
        body.Velocity = body.AngularVelocity = FPVector3.Zero;
        frame.Remove<HeroDeathState>(hero);
        frame.Remove<HeroIdleState>(hero);
        frame.Remove<HeroStunnedState>(hero);
        frame.Remove<HeroPhysicsState>(hero);

        // Either would carry the hero straight back to where the last round ended.
        frame.Remove<HeroPullState>(hero);
        // Remove tells whether the hero was leaping, so the spline goes only together with a leap.
        if (frame.Remove<HeroLeapState>(hero))
            frame.Remove<BezierSplineComponent>(hero);
    }

    private static void RestoreControl(Frame frame, EntityRef hero)
    {
        frame.Add<NavMeshPathfinder>(hero);
        frame.Add<NavMeshSteeringAgent>(hero);
        frame.Add<NavMeshAvoidanceAgent>(hero);
        // A player's hero is taken from the bot and gets a controller; any other hero goes to the
        // bot, with the zero vector as its position.
        if (frame.Get<HeroState>(hero).IsControlledByPlayer)
        {
            frame.TakeFromBot(hero);
            frame.AddController(hero);
        }
        else
            frame.GiveToBot(hero, FPVector3.Zero);
        frame.Add<HeroAIStateComponent>(hero);
    }

    // Areas and telegraphs have left marks on their owners, which only their own ends take back.
    private static void ClearArena(Frame frame)
    {
        foreach (var area in frame.With<EffectArea>())
            frame.Signals.OnDestroyEffectArea(area, ref frame.Get<EffectArea>(area));
        foreach (var sender in frame.With<TelegraphSourceComponent>())
            frame.Signals.EndTelegraphsForEntity(sender);
        DestroyAll<PickupTag>(frame);
        DestroyAll<Projectile>(frame);
        // Catches the telegraphs that are in no sender's list, such as those created after their
        // sender had gone.
        DestroyAll<TelegraphComponent>(frame);
    }

    private static void DestroyAll<T>(Frame frame) where T : unmanaged, IComponent
    {
        foreach (var entity in frame.With<T>())
            frame.Destroy(entity);
    }

    private static void RestockItems(Frame frame, int instanceId)
    {
        foreach (var entity in frame.With<SpawnPoint, InstanceId, Transform3D>())
        {
            ref var point = ref frame.Get<SpawnPoint>(entity);
            // Points of other instances, and points with no valid prototype, are passed over.
            if (frame.Get<InstanceId>(entity).Id == instanceId && point.Prototype.IsValid)
                SpawnPointSystem.Stock(frame, ref point, point.Prototype, SomewhereOn(frame, entity), point.MaxCountdownDuration);
        }
    }

    /// <summary>Every point of the team's layout moves the hero in turn, so it ends up on the last.</summary>
    private static void ReturnToStart(Frame frame, EntityRef hero, int instanceId)
    {
        ref var transform = ref frame.Get<Transform3D>(hero);
        transform.Rotation = FPQuaternion.Identity;
        // Looking at the centre from the hero's own height keeps the hero upright; a target at
        // another height would tilt it.
        transform.LookAt(new(0, transform.Position.Y, 0));

        // A team index outside the configurations, or a configuration without spawn data, gives an
        // empty layout. No point then matches, and the hero stays where it is.
        var layout = frame.GameConfig.PlayerSpawnConfigs.ElementAtOrDefault(frame.Get<HeroState>(hero).TeamIndex)?.HeroSpawnDatas ?? [];
        foreach (var point in frame.With<HeroSpawnPoint, InstanceId, Transform3D>())
        {
            var id = frame.Get<HeroSpawnPoint>(point).PositionId;
            if (frame.Get<InstanceId>(point).Id == instanceId && Array.Exists(layout, entry => entry.SpawnPositionId == id))
                transform.Teleport(frame, SomewhereOn(frame, point));
        }
    }

    /// <summary>A point with a collider stands for the whole floor of its box.</summary>
    private static FPVector3 SomewhereOn(Frame frame, EntityRef point)
    {
        // Without a collider the point is exact, and no random number is drawn.
        if (!frame.TryGet<PhysicsCollider3D>(point, out var collider))
            return frame.PositionOf(point);
        var extents = collider.Shape.Extents;
        // Extents count from the centre, so an X of 2 gives offsets from -2 to 2. The height stays
        // that of the point.
        var offset = new FPVector3(frame.Random.Next(-extents.X, extents.X), 0, frame.Random.Next(-extents.Z, extents.Z));
        return frame.PositionOf(point) + offset;
    }

    private static void ResumeBattle(Frame frame, int teamIndex)
    {
        ref var state = ref frame.GlobalState;
        ref var team = ref frame.ResolveList(state.TeamStatuses)[teamIndex];
        // Reset before the early return, so that a team's counts are cleared even when an earlier
        // respawn has already resumed the battle.
        team.DeadCount = team.Points = 0;
        if (state.GameState == GameState.Battle)
            return;
        state.GameState = GameState.Battle;
        frame.Events.Raise(new EventGameStateChangedEvent(GameState.Battle, 0));
        frame.Events.Raise(new EventResetGameEvent());
    }
}
