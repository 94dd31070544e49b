using Quantum.Simulation;

namespace Quantum.Zelvo.BT;

/// <summary>Faces the target and attacks it when the basic attack is ready and the target in sight. Fails only without a target.</summary>
public class BTHeroAttackNode : BTNode
{
    protected override BTStatus OnUpdate(BTContext context)
    {
        if (!context.HasTarget)
            return BTStatus.Failure;
        if (context.Restraints.PreventBasicAttack)
            return BTStatus.Success;

        var frame = context.Frame;
        Face(ref context.Transform, context.TargetPosition);
        frame.Get<NavMeshSteeringAgent>(context.Entity).KeepsFacing = true;

        var attack = context.Config.BasicAttack;
        if (!frame.IsCoolingDown(context.Entity, attack) && GameUtils.CanSeeTarget(frame, context.Entity, context.Target))
            frame.Signals.OnAbilityActivate(context.Entity, context.Target, attack);
        return BTStatus.Success;
    }

    protected virtual void Face(ref Transform3D transform, FPVector3 target) => MathUtils.LookAtLateral(ref transform, target);
}
