/*
 * Checks how timed stat modifiers on one hero are combined, ended and limited in number. Modify
 * requests a modifier that lasts one second, the ring lets ticks pass, and Stats reads the
 * component afresh from the frame. A request shows in the stats after a tick, not at once, so the
 * tests step before they compare.
 */
namespace Quantum.Tests;

public sealed class HeroStatsTests
{
    private readonly Sparring m_ring = new();
    private readonly EntityRef m_hero;

    public HeroStatsTests() => m_hero = m_ring.Add(0, 0, 0);

    private HeroStatsComponent Stats => m_ring.Frame.Get<HeroStatsComponent>(m_hero);

    [Fact]
    public void SumsComeAfterProductsReductionStopsAtOneAndAllOfItWearsOff()
    {
        var plain = Stats;
        Modify(ModifierStatType.MovementSpeed, ModifierType.Additive, 1);
        Modify(ModifierStatType.MovementSpeed, ModifierType.Multiplier, 2);
        Modify(ModifierStatType.MovementSpeed, ModifierType.Multiplier, 2);
        Modify(ModifierStatType.DamageReductionPercent, ModifierType.Additive, 1.5m);
        Assert.Equal(plain, Stats);

        m_ring.Wait(1);
        // Both multipliers apply before the sum, 2 * 2 = 4 and then + 1, although the sum was
        // requested first. The reduction of 1.5 is cut to 1.
        Assert.Equal(plain with { MovementSpeed = plain.MovementSpeed * 4 + 1, DamageReductionPercent = 1 }, Stats);

        m_ring.Step();
        Assert.Equal(plain, Stats);
    }

    [Fact]
    public void ASlotIsUsedAgainAndTheOldHandleCannotEndItsNewModifier()
    {
        var speed = Stats.MovementSpeed;
        var old = Modify(ModifierStatType.MovementSpeed, ModifierType.Additive, 1);
        HeroStatsSystem.RemoveModifier(m_ring.Frame, old);
        m_ring.Wait(0.75m);

        // Takes slot 0 again with version 1, so the old handle (0, 0) no longer matches and
        // removing it a second time must do nothing.
        var current = Modify(ModifierStatType.MovementSpeed, ModifierType.Additive, 2);
        HeroStatsSystem.RemoveModifier(m_ring.Frame, old);
        m_ring.Wait(0.75m);

        Assert.Equal((new ModifierHandle(0, 0), new ModifierHandle(0, 1), speed + 2), (old, current, Stats.MovementSpeed));
    }

    [Fact]
    public void AFullTableTurnsRequestsAwayAndKeepsWhatItHas()
    {
        var reach = Stats.AttackDistance;
        var handles = new List<ModifierHandle>();
        // Makes 64 * 63 + 1 = 4033 requests, one more than fit. The steps in the loop and the one
        // after it must stay within the one-second timers, or early modifiers would be gone from
        // the sum.
        for (var request = 0; request <= 64 * 63; request++)
        {
            handles.Add(Modify(ModifierStatType.AttackDistance, ModifierType.Additive, 1));
            if (request % 256 == 0)
                m_ring.Step();
        }
        m_ring.Step();

        Assert.Equal((64, HeroStatsSystem.NoHandle, reach + 64 * 63), (handles[63].Index, handles[^1], Stats.AttackDistance));
        Assert.Contains("capacity exhausted", Assert.Single(m_ring.Log));
    }

    private ModifierHandle Modify(ModifierStatType stat, ModifierType type, FP value) => HeroStatsSystem.AddModifier(m_ring.Frame, new()
    {
        Entity = m_hero,
        StatType = stat,
        ModifierType = type,
        Value = value,
        EndConditionType = EndConditionType.Timer,
        EndConditionData = EndConditionData.After(1),
    });
}
