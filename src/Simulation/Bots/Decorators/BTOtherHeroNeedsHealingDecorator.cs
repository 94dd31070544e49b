namespace Quantum.Zelvo.BT;

/// <summary>Holds when the first other living hero of a side has its health at or below a value.</summary>
public sealed class BTOtherHeroNeedsHealingDecorator : BTDecorator
{
    public FP NeedHealingValue;
    public AppliedTo AppliedTo;

    protected override bool Check(BTContext context)
    {
        foreach (var hero in context.Frame.With<HeroState>())
        {
            if (context.Frame.IsLivingHero(hero) && context.IsOtherHero(hero, AppliedTo))
                return context.Frame.Get<HeroState>(hero).CurrentHealth <= NeedHealingValue;
        }

        return false;
    }
}
