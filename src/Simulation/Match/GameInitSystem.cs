namespace Quantum.Zelvo;

/// <summary>Gives a match its singletons, and clears away the arenas of the other sessions that share its map.</summary>
public sealed class GameInitSystem : GameSystem
{
    public override void OnInit(Frame frame)
    {
        frame.GetOrAddSingleton<GameGlobalState>();
        frame.GetOrAddSingleton<HeroStatsGlobalState>();
        foreach (var entity in frame.With<InstanceId>())
        {
            if (frame.Get<InstanceId>(entity).Id != frame.RuntimeConfig.InstanceID)
                frame.Destroy(entity);
        }
    }
}
