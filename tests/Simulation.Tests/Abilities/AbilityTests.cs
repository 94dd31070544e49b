/*
 * Tests abilities in small fights, each set up by a Sparring ring that loads abilities from YAML
 * text beside those of the game. A test adds heroes by team and position, uses abilities by name,
 * advances the simulation with Step in ticks or Wait in seconds, and then reads the hits, events
 * and components. A short entry such as "Blow: [...]" lists the effects that run on activation,
 * while a full HeroAbility entry can also set a cooldown. The expected tick counts rest on 64
 * ticks a second.
 */
namespace Quantum.Tests;

public sealed class AbilityTests
{
    /// <summary>
    /// Ends in a line break, as do the next two, so that entries can be joined into one YAML text.
    /// </summary>
    private const string BLOW = "Blow: [{type: Damage, damage: 10}]\n";
    private const string STUN = "Stun: [{type: Stun, duration: 2}]\n";
    private const string KNOCKDOWN = "Knockdown: [{type: AbilityKnockdown, duration: 2}]\n";

    [Fact]
    public void ACooldownRefusesASecondUseAndIsHeldWhileTheHeroIsStunned()
    {
        var ring = new Sparring(STUN, "Jab: {type: HeroAbility, cooldownDuration: 1, onActivate: [{type: Damage, damage: 1}]}");
        var (hero, enemy) = (ring.Add(0, 0, 0), ring.Add(1, 0, 3));
        ring.Use(hero, "Jab", enemy);
        ring.Use(hero, "Jab", enemy);
        ring.Use(enemy, "Stun", hero);

        // The cooldown of 1 second would have run out halfway through the 2 second stun, yet the
        // use right after the wait is refused and one a tick later lands. The stun keeps a
        // cooldown from ending but does not add its own length to it.
        ring.Wait(2);
        ring.Use(hero, "Jab", enemy);
        Assert.Single(ring.Hits);

        ring.Step();
        ring.Use(hero, "Jab", enemy);
        Assert.Equal(2, ring.Hits.Count);
    }

    [Fact]
    public void ABasicAttackIsPacedByTheModifiedIntervalButShowsItsOwnCooldown()
    {
        var ring = new Sparring();
        var hero = ring.Add(0, 0, 0);
        ring.Frame.Get<HeroStatsComponent>(hero).AttackInterval = FP.Half;

        ring.Use(hero, "GuardianAttack");

        var cooldown = Assert.Single(ring.Frame.ResolveList(ring.Frame.Get<CooldownComponent>(hero).Cooldowns).ToArray());
        // Half a second is 32 ticks, which is the real wait. MaxTime still carries the configured
        // duration, untouched by the modified interval.
        Assert.Equal((32, ring.Frame.ConfigOf(hero).BasicAttack.CooldownDuration), (cooldown.CooldownTimer.Length, cooldown.MaxTime));
    }

    /// <summary>
    /// At speed 20, a distance of 1 would take about 3 ticks and is stretched to the least air
    /// time, 0.5 × 64 = 32. A distance of 20 takes a full second, 64 ticks, and is left alone.
    /// </summary>
    [Theory]
    [InlineData(1, 32)]
    [InlineData(20, 64)]
    public void AShortLeapIsHeldInTheAirForItsLeastTimeAndALongOneKeepsItsPace(int distance, int ticks)
    {
        var ring = new Sparring(BLOW + "Pounce: [{type: Leap, lateralMovementSpeed: 20, minAirTime: 0.5, landingAbility: Blow}]");
        var enemy = ring.Add(1, 0, distance);
        ring.Use(ring.Add(0, 0, 0, target: enemy), "Pounce");
        var flown = 0;
        // The landing blow marks the end of the flight; the limit of two seconds stops the loop if
        // it never lands.
        for (; ring.Hits.Count == 0 && flown < 2 * Frame.TICK_RATE; flown++)
            ring.Step();

        Assert.InRange(flown, ticks, ticks + 1);
    }

    [Fact]
    public void AWindUpMissesATargetThatGotAwayAndStillDelaysTheBasicAttack()
    {
        var ring = new Sparring(
            BLOW + "Swing: [{type: Delay, delayTime: 1, ability: Blow, mustBeInRange: true, rangeValue: 3, preventBasicAttack: true}]");
        var (hero, near, far) = (ring.Add(0, 0, 0), ring.Add(1, 0, 3), ring.Add(1, 3.5m, 0));

        // Three wind-ups run side by side on one hero. Only the target at distance 3 is within the
        // range of 3; the one at 3.5 and the missing one are not hit. The last wind-up comes to
        // nothing, and the basic attack must still be delayed.
        foreach (var target in new[] { far, near, EntityRef.None })
            ring.Use(hero, "Swing", target);
        ring.Wait(1);

        Assert.Equal(near, Assert.Single(ring.Hits).Entity);
        Assert.True(ring.Frame.IsCoolingDown(hero, ring.Frame.ConfigOf(hero).BasicAttack));
    }

    [Fact]
    public void AKnockdownDropsOnlyTheInterruptibleWindUpsAndTakesTheWarningsAway()
    {
        var ring = new Sparring(BLOW + KNOCKDOWN + "Sure: [{type: Delay, delayTime: 1, ability: Blow}]");
        var enemy = ring.Add(1, 0, 5);
        var hero = ring.Add(0, 0, 0, HeroType.Mage, enemy);
        // Leaves a warning on the ground and can be interrupted, unlike the plain delay used next.
        ring.Use(hero, "MageFrostCone", enemy);
        ring.Use(hero, "Sure", enemy);

        ring.Use(enemy, "Knockdown", hero);
        Assert.Equal(0, ring.Count<TelegraphComponent>());

        ring.Wait(2);
        // The single hit of 10 is the blow of the plain delay, so the frost cone never landed.
        Assert.Equal(10, Assert.Single(ring.Hits).Value);
    }

    [Fact]
    public void ARootedHeroCannotDodgeAndPaysForTrying()
    {
        var ring = new Sparring();
        var hero = ring.Add(0, 0, 0, HeroType.Mage);
        ring.Use(hero, "MageFrostCone");

        ring.Use(hero, "Dodge");

        Assert.False(ring.Frame.Has<DodgeComponent>(hero));
        // The dodge does not happen, but its cooldown has started all the same.
        Assert.True(ring.Frame.IsCoolingDown(hero, ring.Frame.ConfigOf(hero).DodgeAbility));
    }

    [Theory]
    [InlineData("Stun", "Knockdown")]
    [InlineData("Knockdown", "Stun")]
    public void ASecondKindOfHelplessnessSwitchesNothingOnThatStaysOn(string first, string second)
    {
        var ring = new Sparring(STUN + KNOCKDOWN);
        var (stuns, ragdolls) = (ring.Record<EventSetStunnedAnimation>(), ring.Record<EventSetHeroRagdoll>());
        var hero = ring.Add(0, 0, 0);

        ring.Use(default, first, hero);
        ring.Wait(1);
        ring.Use(default, second, hero);
        ring.Wait(1);

        // After two seconds the first effect has run out and the second has one more to go. Both
        // event lists joined, stuns before ragdolls, may hold one switch on and one switch off,
        // whichever effect came first.
        Assert.Equal<bool>([true, false], [.. stuns.Select(stun => stun.Value), .. ragdolls.Select(ragdoll => ragdoll.Value)]);
    }

    [Fact]
    public void AHeroThatKeepsItsStateInDeathDiesOnceAndIsNotHealed()
    {
        var ring = new Sparring("Overkill: [{type: Damage, damage: 9000}, Kill, {type: Damage, damage: 1}, {type: Heal, healValue: 9999}]");
        // Makes a fallen hero keep its state, so the later effects in the list still find it.
        ring.Frame.GameConfig.m_canRespawn = true;
        var kills = ring.Record<EventHeroKilledEvent>();
        var (hero, enemy) = (ring.Add(0, 0, 0), ring.Add(1, 0, 3));

        ring.Use(hero, "Overkill", enemy);

        Assert.Equal(hero, Assert.Single(kills).KillerEntity);
        // Damage counts even after death, 9000 + 1, whereas the heal of 9999 must add nothing.
        Assert.Equal(ring.Frame.ConfigOf(enemy).Health - 9001, ring.Health(enemy));
    }

    [Fact]
    public void TwoCounterStancesTradeOneBlowEachEvenWithoutCooldowns()
    {
        var ring = new Sparring(
            BLOW + "Stance: [{type: Counter, counterAbility: Answer, timeoutDuration: 5}]",
            "Answer: {type: HeroAbility, cooldownDuration: 1, onActivate: [{type: Damage, damage: 1}]}");
        var (hero, enemy) = (ring.Add(0, 0, 0), ring.Add(1, 0, 3));
        foreach (var fighter in new[] { hero, enemy })
        {
            // Without this component the cooldown of Answer cannot end the exchange, so only the
            // stances themselves can. The blow hits the enemy, its answer hits the hero, the
            // hero's answer hits the enemy, and both stances are used up.
            ring.Frame.Remove<CooldownComponent>(fighter);
            ring.Use(fighter, "Stance");
        }

        ring.Use(hero, "Blow", enemy);

        Assert.Equal([enemy, hero, enemy], ring.Hits.Select(hit => hit.Entity));
    }

    [Fact]
    public void AHeroFelledByTheCounterToItsFirstWindUpDoesNotFinishTheSecond()
    {
        var ring = new Sparring(BLOW + "Swing: [{type: Delay, delayTime: 0.5, ability: Blow, preventBasicAttack: true}]");
        var (hero, duellist) = (ring.Add(0, 0, 0), ring.Add(1, 0, 3, HeroType.ImperialWarrior));
        // With 1 health left, any damage from the counter is enough to kill.
        ring.Health(hero) = 1;
        ring.Use(duellist, "ImperialWarriorCounter");
        ring.Use(hero, "Swing", duellist);
        // Started in the same tick as the first, so both wind-ups fall due together and the hero
        // dies between them.
        ring.Use(hero, "Swing", duellist);

        ring.Wait(1);

        Assert.True(ring.Frame.Has<HeroDeathState>(hero));
        Assert.Equal(1, ring.HitsOn(duellist));
    }

    [Fact]
    public void EveryAbilityOfTheGameSurvivesAMissingOrFallenSourceAndTarget()
    {
        var ring = new Sparring("Finish: [Kill]");
        var (living, fallen) = (ring.Add(0, 0, 0), ring.Add(1, 0, 3));
        ring.Use(living, "Finish", fallen);
        // Three ways for a party to be absent: no entity, a reference to one that was never added,
        // and a hero already dead.
        EntityRef[] absent = [EntityRef.None, new(900, 7), fallen];

        // Finish is left out because it would kill the living hero and spoil the rounds after it.
        foreach (var ability in ring.Frame.Assets.All<HeroAbility>().Where(ability => ability.Name != "Finish"))
        {
            foreach (var party in absent)
            {
                // Health and cooldowns are reset each round, so that damage does not add up and no
                // ability is refused for having just been used.
                ring.Health(living) = 500;
                ring.Frame.ResolveList(ring.Frame.Get<CooldownComponent>(living).Cooldowns).Clear();
                ring.Frame.Get<HeroAIStateComponent>(living).TargetEntity = party;
                ring.Use(party, ability.Name, living);
                ring.Use(living, ability.Name, party);
                ring.Step(8);
            }
        }

        Assert.False(ring.Frame.IsInMotionState(fallen));
    }

    [Fact]
    public void AProvokedHeroTurnsOnSomeoneElseOrOnNobody()
    {
        var ring = new Sparring("Vanish: [{type: ChangeTarget, changeTargetType: ChangeNotOwner, duration: 1}]");
        var hero = ring.Add(0, 0, 0);
        var enemy = ring.Add(1, 0, 3, target: hero);

        ring.Use(hero, "Vanish", enemy);
        // Nobody else is there to turn on, so the target is cleared rather than kept.
        Assert.Equal(EntityRef.None, ring.Frame.TargetOf(enemy));

        var ally = ring.Add(0, 9, 0);
        ring.Use(hero, "Vanish", enemy);
        Assert.Equal(ally, ring.Frame.TargetOf(enemy));
        // The provoker is also listed as invalid, not merely replaced as the target.
        Assert.True(ring.Frame.ResolveList(ring.Frame.Get<HeroTargetChangeState>(enemy).InvalidTargets).Contains(hero));
    }

    [Fact]
    public void AShorterStatusDoesNotCutALongerOneShort()
    {
        var ring = new Sparring();
        var hero = ring.Add(0, 0, 0);
        ring.Step();
        ring.Frame.Signals.OnStatusAdded(hero, StatusType.Stunned, 2);
        ring.Frame.Signals.OnStatusAdded(hero, StatusType.Stunned, 1);

        // Two seconds are 128 ticks: the stun is still there after 127 and gone after one more.
        // Had the later, shorter one replaced it, it would have ended at 64.
        ring.Step(127);
        Assert.True(StatusSystem.HasStatus(ring.Frame, hero, StatusType.Stunned));
        ring.Step();
        Assert.False(StatusSystem.HasStatus(ring.Frame, hero, StatusType.Stunned));
    }

    [Theory]
    [InlineData("{type: AbilityProjectile, projectilePrototype: RangerArrow, lateralMovementSpeed: 9}", "hitPoints: must be above 0")]
    [InlineData("{type: Counter, counterAbility: RangerAttackHit}", "counterAbility: needs a cooldown")]
    [InlineData("{type: Pull, pullForce: 1, timeoutValue: 1, timeoutType: NoTimeout}", "timeoutType: would never end the pull")]
    [InlineData("{type: EffectArea, prototype: MageFrostArea, overlapType: OncePerEntity}", "prototype: needs a collider")]
    public void AnEffectThatCannotWorkIsRefusedByFileEntryAndField(string effect, string problem)
    {
        // Loading alone must fail, before any ability is used. Kill takes index 0 in the list, so
        // the message has to point at onActivate[1].
        var error = Assert.Throws<AssetException>(() => new Sparring($"Broken: [Kill, {effect}]"));

        Assert.Equal($"test.yaml: Broken: onActivate[1].{problem}", error.Message);
    }
}
