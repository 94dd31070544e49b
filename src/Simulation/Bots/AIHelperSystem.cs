namespace Quantum.Zelvo.AI;

/// <summary>Sets bots' agents and blackboards up, frees them, and runs their trees once the countdown is over.</summary>
public sealed class AIHelperSystem : GameSystem,
    ISignalOnComponentAdded<BTAgent>, ISignalOnComponentRemoved<BTAgent>,
    ISignalOnComponentAdded<BTBlackboard>, ISignalOnComponentRemoved<BTBlackboard>
{
    /// <summary>Stops every tree in the process. It is outside the frame, so it is only for a process that is going down.</summary>
    public static bool IsQuitting { get; set; }

    public override void OnInit(Frame frame) => frame.GetOrAddSingleton<BTGlobals>();

    public override void Update(Frame frame)
    {
        if (IsQuitting || frame.GlobalState.GameState is GameState.PreBattleCountdown or GameState.Intro)
            return;

        foreach (var bot in frame.With<BTAgent, BehaviourState, HeroAIStateComponent>())
            frame.Get<BTAgent>(bot).Update(frame, bot);
    }

    public void OnAdded(Frame frame, EntityRef entity, ref BTAgent component)
    {
        if (component.Tree.IsValid)
            component.Init(frame, entity);
    }

    public void OnRemoved(Frame frame, EntityRef entity, ref BTAgent component)
    {
        AIDbgSystem.RemoveFromDebugger(entity);
        component.Free(frame);
    }

    public void OnAdded(Frame frame, EntityRef entity, ref BTBlackboard component)
    {
        if (component.Board.IsValid)
            component.Init(frame);
    }

    public void OnRemoved(Frame frame, EntityRef entity, ref BTBlackboard component) => component.Free(frame);
}
