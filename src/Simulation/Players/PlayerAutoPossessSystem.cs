namespace Quantum.Zelvo.Player;

/// <summary>
/// Lets players on the couch drop in and out: the n-th hero goes to slot n when it moves, and back to a bot when it idles.
/// </summary>
public sealed class PlayerAutoPossessSystem : GameSystem, ISignalOnHeroSpawned, ISignalOnHeroPossess
{
    public override void OnInit(Frame frame)
    {
        frame.GetOrAddSingleton<PlayerIdleTimes>();
        frame.SetSystemEnabled(this, frame.GameConfig.EnableAutoPossession);
    }

    public override void Update(Frame frame)
    {
        for (var slot = 0; slot < frame.PlayerCount; slot++)
        {
            if (!frame.HasPlayer(slot))
                continue;
            ref var idleSeconds = ref frame.GetSingleton<PlayerIdleTimes>()[slot];
            var isPlaying = frame.GetInput<Input>(slot).HasAnyInput();
            idleSeconds = isPlaying ? 0 : idleSeconds + frame.DeltaTime;

            var held = frame.HeroOf(slot);
            var timeout = frame.GameConfig.UnpossessionIdleTimeout;
            // Before the battle the sticks work the choice of heroes, and the match hands the chosen ones to their players itself. A
            // knocked-out player keeps their body, which nobody steers, so there is nothing to hand back however long they idle.
            if (isPlaying && !held.IsValid && frame.GlobalState.GameState == GameState.Battle)
                DropIn(frame, slot);
            else if (held.IsValid && !frame.Has<HeroDeathState>(held) && timeout > 0 && idleSeconds >= timeout)
                DropOut(frame, slot);
        }
    }

    public void OnHeroSpawned(Frame frame, int heroIndex, EntityRef entity, ref HeroState heroState) =>
        frame.Add(entity, new AutoPossessableHeroState { PossessableHero = heroIndex });

    // Time spent choosing a hero must not count against the player who then takes it.
    public void OnHeroPossess(Frame frame, PlayerRef player, EntityRef entity, ref HeroState heroState) =>
        frame.GetSingleton<PlayerIdleTimes>()[player] = 0;

    private static void DropIn(Frame frame, PlayerRef player)
    {
        var hero = FindPlayerHero(frame, player);
        if (frame.TryGet<HeroState>(hero, out var state) && !state.IsControlledByPlayer)
            frame.Signals.OnHeroPossess(player, hero, ref frame.Get<HeroState>(hero));
        else if (!hero.IsValid && frame.With<AutoPossessableHeroState>().Count() > 0)
            frame.Log.Error($"Failed to find hero to possess for player [{player}]");
    }

    // Outside battle no bot would take over, and the hero would stand frozen.
    private static void DropOut(Frame frame, PlayerRef player)
    {
        var hero = FindPlayerPossessedHero(frame, player);
        if (!hero.IsValid)
            frame.Log.Error($"Failed to find possessed hero for active player [{player}]");
        else if (frame.GlobalState.GameState == GameState.Battle)
            frame.Signals.OnHeroUnPossess(hero, ref frame.Get<HeroState>(hero));
    }

    private static EntityRef FindPlayerHero(Frame frame, PlayerRef player)
    {
        foreach (var hero in frame.With<AutoPossessableHeroState>())
        {
            if (frame.Get<AutoPossessableHeroState>(hero).PossessableHero == player)
                return hero;
        }
        return EntityRef.None;
    }

    private static EntityRef FindPlayerPossessedHero(Frame frame, PlayerRef player) =>
        frame.HeroOf(player) is var hero && frame.Has<HeroState>(hero) ? hero : EntityRef.None;
}
