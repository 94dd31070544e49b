/*
 * Plays effect areas and pickups out in a small Sparring ring and counts the hits and events they
 * leave. The tests share one order: build the ring with its ability text, add heroes, use an
 * ability or create an item, then step time and compare totals. Recorders are attached before the
 * action, since their lists are read at the end.
 */
namespace Quantum.Tests;

public sealed class EffectAreaTests
{
    [Theory]
    [InlineData("IntervalOverlap", 3)]
    [InlineData("CollisionOverlap", 2)]
    [InlineData("OncePerEntity", 1)]
    public void AHeroStaysASecondAndAHalfLeavesAndStepsBackIn(string overlapType, int hits)
    {
        var ring = new Sparring(
            "Cloud: [{type: EffectArea, prototype: MageBlizzardArea, spawnPoint: Owner, appliedTo: Enemy, timeoutType: NoTimeout, "
            + $"overlapType: {overlapType}, overlapIntervalDuration: 1, collisionAbility: GuardianAttackHit}}]");
        var enemy = ring.Add(1, 0, 3);
        ring.Use(ring.Add(0, 0, 0), "Cloud");

        // With a one-second interval the enemy is hit on entry, at 1 s and on return, which makes
        // 3; a collision counts the two entries, and once per entity counts one.
        ring.Wait(1.5m);
        ring.Place(enemy, 0, 20);
        ring.Wait(2);
        ring.Place(enemy, 0, 3);
        ring.Step(2);

        Assert.Equal((hits, hits), (ring.Hits.Count, ring.HitsOn(enemy)));
    }

    [Fact]
    public void TheWhirlwindFollowsItsWarriorThroughAStunAndEndsWhenHeIsThrown()
    {
        var ring = new Sparring("Stun: [{type: Stun, duration: 1}]\nThrow: [{type: PhysicsPush, force: 5}]");
        var timers = ring.Record<EventTimedAbilityEvent>();
        var (warrior, enemy) = (ring.Add(0, 0, 0, HeroType.Warrior), ring.Add(1, 0, 20));
        ring.Use(warrior, "WarriorWhirlwind");

        ring.Use(enemy, "Stun", warrior);
        // They start 20 apart and now stand 3 apart, so the enemy is hit only if the area has
        // moved along with the stunned warrior.
        ring.Place(warrior, 0, 17);
        ring.Step(2);
        ring.Use(enemy, "Throw", warrior);
        ring.Step();

        Assert.Equal((1, 0), (ring.HitsOn(enemy), ring.Count<EffectArea>()));
        Assert.Equal<bool>([true, false], [.. timers.Select(timer => timer.Value)]);
    }

    [Theory]
    [InlineData(PickupType.Healing)]
    [InlineData(PickupType.Rage)]
    public void OfTwoHeroesWhoReachAnItemTogetherOnlyTheFirstGetsIt(PickupType type)
    {
        var ring = new Sparring();
        var taken = ring.Record<EventPickUpEvent>();
        EntityRef[] heroes = [ring.Add(1, -1.5m, 0), ring.Add(0, 1.5m, 0)];
        ring.Health(heroes[0]) = ring.Health(heroes[1]) = 100;
        ring.Frame.Create(AssetRef<EntityPrototype>.Named($"{type}Pickup"));

        ring.Step(2);

        Assert.Equal([new(heroes[0], type)], taken);
        Assert.Equal(0, ring.Count<PickupTag>());
        // One check serves both types: the starting health of 100 leaves room to heal, and rage
        // shows as a shorter attack interval.
        Assert.Equal([true, false], heroes.Select(hero => ring.Health(hero) > 100 || IsEnraged(ring.Frame, hero)));
    }

    private static bool IsEnraged(Frame frame, EntityRef hero) =>
        frame.Get<HeroStatsComponent>(hero).AttackInterval < frame.ConfigOf(hero).AttackInterval;
}
