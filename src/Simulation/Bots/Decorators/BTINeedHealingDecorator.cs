namespace Quantum.Zelvo.BT;

/// <summary>Holds when the bot's health is at or below a value.</summary>
public sealed class BTINeedHealingDecorator : BTDecorator
{
    public FP NeedHealingValue;

    protected override bool Check(BTContext context) => context.Hero.CurrentHealth <= NeedHealingValue;
}
