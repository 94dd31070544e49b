namespace Quantum.Zelvo.HeroSystems;

/// <summary>Passes a hero between its bot and a player.</summary>
public sealed class HeroPossessSystem : GameSystem, ISignalOnHeroPossess, ISignalOnHeroUnPossess
{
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
