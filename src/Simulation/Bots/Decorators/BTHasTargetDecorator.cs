namespace Quantum.Zelvo.BT;

/// <summary>Holds while the target is a living hero.</summary>
public sealed class BTHasTargetDecorator : BTDecorator
{
    protected override bool Check(BTContext context) => context.Frame.IsLivingHero(context.Target);
}
