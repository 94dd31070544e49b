namespace Quantum.Zelvo.BT;

/// <summary>Compares the health of the first other hero of a side, dead or alive, with the bot's own. Equal counts as higher.</summary>
public sealed class BTOtherHeroHealthComparisonDecorator : BTDecorator
{
    public AppliedTo AppliedTo;
    public ComparisonType ComparisonType;

    protected override bool Check(BTContext context)
    {
        foreach (var hero in context.Frame.With<HeroState>())
        {
            if (context.IsOtherHero(hero, AppliedTo))
                return Compare(context.Frame.Get<HeroState>(hero).CurrentHealth, context.Hero.CurrentHealth);
        }

        return false;
    }

    private bool Compare(FP theirs, FP own) => ComparisonType switch
    {
        ComparisonType.Lower => theirs < own,
        ComparisonType.Higher => theirs >= own,
        _ => throw new InvalidOperationException($"Unhandled comparison value: {ComparisonType}"),
    };
}
