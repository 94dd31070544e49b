namespace Quantum.Zelvo.AI;

/// <summary>Where a debugger for bots hooks in. Nothing in a match depends on it.</summary>
public sealed class AIDbgSystem : GameSystem
{
    public static event Action<EntityRef, BTAgent>? OnAgentAdded;
    public static event Action<EntityRef>? OnAgentRemoved;
    public static event Action<Frame>? OnVerifiedFrame;

    public static void AddToDebugger(EntityRef entity, BTAgent agent) => OnAgentAdded?.Invoke(entity, agent);

    public static void RemoveFromDebugger(EntityRef entity) => OnAgentRemoved?.Invoke(entity);

    public override void Update(Frame frame)
    {
        if (frame.IsVerified)
            OnVerifiedFrame?.Invoke(frame);
    }
}
