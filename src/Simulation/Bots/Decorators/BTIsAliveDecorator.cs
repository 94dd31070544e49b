namespace Quantum.Zelvo.BT;

/// <summary>Holds while the bot has health left.</summary>
public sealed class BTIsAliveDecorator : BTDecorator
{
    protected override bool Check(BTContext context) => context.Frame.IsLivingHero(context.Entity);
}
