/*
 * Splits the test in two. OnEnter looks the ability up in the hero's list and stores the answer in
 * a slot, then Check reads that slot, the cooldown and the ability's conditions. The first
 * condition that is not met ends the check, and an ability without conditions passes.
 */
namespace Quantum.Zelvo.BT;

/// <summary>Holds when the ability is one of the hero's own, is not cooling down, and all its conditions are met.</summary>
public sealed class BtCanUseAbilityDecorator : BTDecorator
{
    public required AssetRef<HeroAbility> HeroAbility;

    protected override int DataSlotCount => 1;

    private static int HasAbilityIndex => FIRST_DATA_SLOT;

    protected override void OnEnter(BTContext context) =>
        context.Slots[HasAbilityIndex] = context.Config.Abilities.AsSpan().Contains(HeroAbility) ? 1 : 0;

    protected override bool Check(BTContext context)
    {
        if (context.Slots[HasAbilityIndex] < 1 || context.Frame.IsCoolingDown(context.Entity, HeroAbility))
            return false;

        foreach (var condition in context.Frame.FindAsset(HeroAbility).Conditions)
        {
            if (!IsMet(context, condition))
                return false;
        }

        return true;
    }

    /// <summary>
    /// Health bounds are inclusive. Ranges are squared here because IsTargetBetween expects
    /// squares, and they fail without a target. A new condition type needs its own case, or it
    /// throws.
    /// </summary>
    private static bool IsMet(BTContext context, AbilityCondition condition) => condition switch
    {
        HealthAbilityCondition health => context.Hero.CurrentHealth >= health.MinHealth && context.Hero.CurrentHealth <= health.MaxHealth,
        DistanceAbilityCondition range => context.IsTargetBetween(range.MinRange * range.MinRange, range.MaxRange * range.MaxRange),
        _ => throw new InvalidOperationException($"Unhandled condition type {condition.GetType().Name}"),
    };
}
