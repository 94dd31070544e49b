namespace Quantum.Zelvo.BT;

/// <summary>Holds while the target is within reach of the basic attack.</summary>
public sealed class BTIsInAttackRangeDecorator : BTDecorator
{
    protected override bool Check(BTContext context) => GameUtils.IsInRange(context);
}
