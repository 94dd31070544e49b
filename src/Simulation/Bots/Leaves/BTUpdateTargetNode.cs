/*
 * Collects the eligible enemies first and then draws one, which gives each the same chance.
 */
namespace Quantum.Zelvo.BT;

/// <summary>Picks a living enemy at random, sparing those that a forced change of target rules out.</summary>
public sealed class BTUpdateTargetNode : BTNode
{
    protected override BTStatus OnUpdate(BTContext context)
    {
        var heroes = context.Frame.With<HeroState>();
        // Sized for all heroes, the upper limit of candidates, so the writes below cannot overrun
        // it.
        Span<EntityRef> validTargets = stackalloc EntityRef[heroes.Count()];
        var count = 0;
        foreach (var hero in heroes)
        {
            if (GameUtils.IsLivingOpponent(context.Frame, hero, context.Hero.TeamIndex) && !IsRuledOut(context, hero))
                validTargets[count++] = hero;
        }

        // With 3 candidates the index is 0, 1 or 2. With none, the old target is cleared and the
        // node fails.
        context.Target = count > 0 ? validTargets[context.Frame.Random.Next(0, count)] : EntityRef.None;
        return count > 0 ? BTStatus.Success : BTStatus.Failure;
    }

    private static bool IsRuledOut(BTContext context, EntityRef hero) =>
        context.Frame.TryGet<HeroTargetChangeState>(context.Entity, out var change)
        && context.Frame.ResolveList(change.InvalidTargets).Contains(hero);
}
