namespace Quantum.Zelvo;

/// <summary>Ends a dash against the arena's wall at once, without its ease-out.</summary>
public sealed class DodgeCollisionSystem : GameSystem, ISignalOnCollisionEnter3D
{
    public void OnCollisionEnter3D(Frame frame, CollisionInfo3D info)
    {
        if (frame.Has<BoundaryTag>(info.Other) && frame.TryGet<DodgeComponent>(info.Entity, out var dodge))
            HeroDodgeSystem.Finish(frame, info.Entity, dodge);
    }
}
