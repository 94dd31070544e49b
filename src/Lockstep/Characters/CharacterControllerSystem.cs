namespace Vorlan.Lockstep;

/// <summary>Moves every active character controller. It runs after the systems that give them their input.</summary>
public sealed class CharacterControllerSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        foreach (var entity in frame.With<CharacterController, PhysicsCollider3D, Transform3D>())
        {
            ref var controller = ref frame.Get<CharacterController>(entity);
            if (controller.IsActive && !frame.IsFalling(entity))
                new Walker(frame, entity).Move(controller.Advance(frame.FindAsset(controller.Settings), frame.DeltaTime).XZ);
            else
                controller.Stop();
        }
    }
}
