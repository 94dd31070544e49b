namespace Quantum.Zelvo.BT;

/// <summary>Attacks a target within reach, and succeeds without turning when there is none.</summary>
public sealed class BTHeroAttackIfInRangeNode : BTHeroAttackNode
{
    protected override BTStatus OnUpdate(BTContext context) => GameUtils.IsInRange(context) ? base.OnUpdate(context) : BTStatus.Success;

    protected override void Face(ref Transform3D transform, FPVector3 target) => transform.LookAt(target);
}
