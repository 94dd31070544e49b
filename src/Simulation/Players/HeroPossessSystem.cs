namespace Quantum.Zelvo.HeroSystems;

/// <summary>Passes a hero between its bot and a player.</summary>
public sealed class HeroPossessSystem : GameSystem, ISignalOnHeroPossess, ISignalOnHeroUnPossess
{
    /// <summary>Long enough for a leaver's last command, which may be a forfeit, to find the hero still theirs.</summary>
    private const int ABSENCE_SECONDS = 1;

    /// <summary>A bot takes over from a player who has vanished from a networked battle, so that the others can finish it.</summary>
    public override void Update(Frame frame)
    {
        if (!frame.IsNetworked || frame.GlobalState.GameState != GameState.Battle)
            return;

        for (var slot = 0; slot < frame.PlayerCount; slot++)
        {
            ref var absence = ref frame.GetOrAddSingleton<PlayerIdleTimes>()[slot];
            absence = frame.HasPlayer(slot) ? 0 : absence + frame.DeltaTime;
            if (absence >= ABSENCE_SECONDS && frame.HeroOf(slot) is var hero && frame.IsLivingHero(hero))
                frame.Signals.OnHeroUnPossess(hero, ref frame.Get<HeroState>(hero));
        }
    }

    public void OnHeroPossess(Frame frame, PlayerRef player, EntityRef entity, ref HeroState heroState)
    {
        if (heroState.IsControlledByPlayer)
        {
            frame.Log.Warning("Attempting to possess a hero that is already possessed!");
            return;
        }

        heroState.PlayerRef = player;
        frame.TakeFromBot(entity);
        if (frame.Has<NavMeshPathfinder>(entity))
            frame.Get<NavMeshPathfinder>(entity).Stop();
        frame.Add(entity, new HeroPlayerControlledState { Player = player, TargetPreference = ControlledTargetPreference.Closest });
        frame.AddController(entity);
    }

    public void OnHeroUnPossess(Frame frame, EntityRef entity, ref HeroState heroState)
    {
        frame.Remove<HeroPlayerControlledState>(entity);
        heroState.PlayerRef = PlayerRef.None;
        if (frame.GlobalState.GameState == GameState.Battle)
            frame.GiveToBot(entity, frame.PositionOf(entity));
        frame.Remove<CharacterController>(entity);
    }
}
