/*
 * Adds to per-hero counters in the analytics registry, where a hero's group is named by its entity
 * index as text. The match view calls it as hits and knock-outs arrive, and later hands the same
 * group names on with the result.
 */
using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>Counts each hero's deeds in the statistics registry, under the index of its entity.</summary>
public static class HeroStatistics
{
    public static string GroupOf(EntityRef hero) => hero.Index.ToString();

    public static void CountDamage(EventHeroDamageTaken hit)
    {
        Add(hit.Entity, AnalyticsConsts.DAMAGE_RECEIVED_ID, hit.Value.AsFloat);
        Add(hit.DamageSource, AnalyticsConsts.DAMAGE_DEALT_ID, hit.Value.AsFloat);
    }

    /// <summary>Returns how many knock-outs the hero had made before this one.</summary>
    public static int CountKnockOut(EntityRef killer)
    {
        // The count goes up first and is read back afterwards, so one is taken off: a hero's first
        // knock-out stores 1 and returns 0.
        Add(killer, AnalyticsConsts.KILLS_MADE_ID, 1);
        return AnalyticsManagement.GetStatistic<int>(AnalyticsScope.Group, AnalyticsConsts.KILLS_MADE_ID, GroupOf(killer)) - 1;
    }

    public static void CountAbility(EntityRef hero) => Add(hero, AnalyticsConsts.ABILITY_USED_ID, 1);

    public static void CountDodge(EntityRef hero) => Add(hero, AnalyticsConsts.DODGE_USED_ID, 1);

    public static void Clear(EntityRef hero) => AnalyticsManagement.TryClearGroup(GroupOf(hero));

    private static void Add<T>(EntityRef hero, string statistic, T value) where T : struct, INumber<T> =>
        AnalyticsManagement.ModifyStatistic(AnalyticsStatOperation.Add, value, AnalyticsScope.Group, statistic, GroupOf(hero));
}
