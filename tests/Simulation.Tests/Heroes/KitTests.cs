/*
 * Runs the heroes' attacks and abilities and checks damage, hit counts, warning time, pulls,
 * healing and counters. Most tests add the enemy to a Sparring ring first, so that the hero can be
 * given it as a target, then use one ability by its asset name, wait for its effects and read
 * ring.Hits. The running-away test goes through a LocalMatch instead, because it needs a stick and
 * commands. WarningBeforeFirstHit builds a new ring for each measurement, so none sees another's
 * effects.
 */
namespace Quantum.Tests;

public sealed class KitTests
{
    public static TheoryData<HeroType> Heroes => [.. Enum.GetValues<HeroType>().Where(type => type != HeroType.None)];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void ABasicAttackAtFullReachDealsTheDamageThatTheStatsPromise(HeroType type)
    {
        var ring = new Sparring();
        // Exactly at the attack distance, the farthest point that must still be hit.
        var enemy = ring.Add(1, 0, ring.Frame.HeroDatabase.GetHeroConfig(type)!.AttackDistance);
        var hero = ring.Add(0, 0, 0, type, enemy);

        ring.Use(hero, $"{type}Attack", enemy);
        ring.Wait(2);

        var hit = Assert.Single(ring.Hits);
        var promised = ring.Frame.Get<HeroStatsComponent>(hero).AttackDamage;
        Assert.Equal((enemy, promised, AbilityType.BasicAttack), (hit.Entity, hit.Value, hit.Type));
    }

    [Theory]
    [InlineData(HeroType.Warrior, "Whirlwind", 4, 8)]
    [InlineData(HeroType.Warrior, "AxeThrow", 10, 2)]
    [InlineData(HeroType.Guardian, "Stomp", 6, 1)]
    [InlineData(HeroType.Guardian, "Hook", 16, 1)]
    [InlineData(HeroType.Ranger, "PiercingShot", 28, 1)]
    [InlineData(HeroType.Ranger, "Bomb", 14, 1)]
    [InlineData(HeroType.Mage, "FrostCone", 11, 1)]
    [InlineData(HeroType.Mage, "Blizzard", 14, 10)]
    [InlineData(HeroType.ImperialWarrior, "Leap", 15, 1)]
    [InlineData(HeroType.ImperialGuardian, "Bash", 7, 1)]
    [InlineData(HeroType.ImperialRanger, "Star", 10, 4)]
    [InlineData(HeroType.ImperialRanger, "Poison", 7, 12)]
    [InlineData(HeroType.ImperialMage, "Fireball", 16, 1)]
    [InlineData(HeroType.ImperialMage, "Blast", 8, 1)]
    [InlineData(HeroType.ImperialEnhancer, "Seal", 30, 1)]
    public void AnAttackHurtsTheEnemySparesTheAllyAndLeavesNothingBehind(HeroType type, string ability, int distance, int hits)
    {
        var ring = new Sparring();
        var enemy = ring.Add(1, 0, distance);
        // An ally at (1, 2) stands close to the line of attack, so a hit on friends would put a
        // wrong entity in the list.
        ring.Add(0, 1, 2);
        var hero = ring.Add(0, 0, 0, type, enemy);
        // Counted once the heroes exist and before the ability, so a projectile or area still
        // there after 8 seconds raises the total.
        var entities = ring.Count<Transform3D>();

        ring.Use(hero, $"{type}{ability}", enemy);
        ring.Wait(8);

        // Comparing whole lists fixes both the number of hits and their victim: Whirlwind needs
        // eight entries, each of them the enemy.
        Assert.Equal(Enumerable.Repeat(enemy, hits), ring.Hits.Select(hit => hit.Entity));
        Assert.Equal(entities, ring.Count<Transform3D>());
        Assert.False(ring.Frame.IsInMotionState(hero) || ring.Frame.IsInMotionState(enemy) || ring.Frame.Has<HeroPullState>(enemy));
        Assert.Empty(ring.Log);
    }

    /// <summary>
    /// A person needs a quarter of a second to react and about as long again to get out of the way, so from the first tick of its
    /// first telegraph to its first hit, near or far, a telegraphed attack gives half a second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Heroes))]
    public void EveryTelegraphedAttackWarnsHalfASecondBeforeItLands(HeroType type)
    {
        var frame = new Sparring().Frame;
        var config = frame.HeroDatabase.GetHeroConfig(type)!;
        var warnings = new List<(string Ability, int Distance, FP Seconds)>();
        foreach (var ability in config.Abilities.Concat(config.SinlgeUseAbilities).Select(ability => frame.FindAsset(ability).Name))
        {
            foreach (var distance in new[] { 2, 5, 9, 15 })
            {
                // Null means that no telegraph showed or no hit came at this distance, and such
                // pairs are left out of the check.
                if (WarningBeforeFirstHit(type, ability, distance) is { } seconds)
                    warnings.Add((ability, distance, seconds));
            }
        }

        Assert.All(warnings, warning => Assert.True(warning.Seconds >= FP.Half, $"{warning}"));
    }

    /// <summary>Seconds from the first tick on which a telegraph shows to the first hit, if both come.</summary>
    private static FP? WarningBeforeFirstHit(HeroType type, string ability, int distance)
    {
        var ring = new Sparring();
        var enemy = ring.Add(1, 0, distance);
        ring.Use(ring.Add(0, 0, 0, type, enemy), ability, enemy);
        int? shown = null;
        var ticks = 0;
        // Leaves on the first hit or after four seconds, so an ability that never hits can't hang
        // the test.
        for (; ring.Hits.Count == 0 && ticks < 4 * Frame.TICK_RATE; ticks++)
        {
            // Looked at before the step, so shown holds the number of steps after which a
            // telegraph was first there.
            if (shown is null && ring.Count<TelegraphComponent>() > 0)
                shown = ticks;
            ring.Step();
        }
        // A telegraph present after step 10 and a hit in step 50 give 40 ticks. The cast to FP
        // comes before the division, so the fraction of a second is kept.
        return ring.Hits.Count > 0 && shown is { } first ? (FP)(ticks - first) / Frame.TICK_RATE : null;
    }

    [Theory]
    [InlineData(HeroType.Guardian, "Stomp", 4)]
    [InlineData(HeroType.Mage, "FrostCone", 6)]
    [InlineData(HeroType.ImperialGuardian, "Bash", 4)]
    [InlineData(HeroType.ImperialMage, "Blast", 7)]
    [InlineData(HeroType.ImperialWarrior, "Leap", 14)]
    public void ADodgeAQuarterSecondAfterTheWarningEscapesABigAttack(HeroType type, string ability, int distance)
    {
        var ring = new Sparring();
        var enemy = ring.Add(1, 0, distance);
        ring.Use(ring.Add(0, 0, 0, type, enemy), $"{type}{ability}", enemy);
        // The frame is new, so the limit on its number allows about one second for the telegraph
        // to appear.
        while (ring.Count<TelegraphComponent>() == 0 && ring.Frame.Number < Frame.TICK_RATE)
            ring.Step();

        // The quarter second is the reaction time; the dodge has only the rest of the warning to
        // get clear.
        ring.Wait(0.25m);
        ring.Frame.Signals.OnDodgeAbilityActivate(enemy, default, AssetRef<HeroAbility>.Named("Dodge"), FPVector3.Left);
        ring.Wait(2);

        Assert.Empty(ring.Hits);
    }

    [Theory]
    [InlineData(HeroType.Guardian)]
    [InlineData(HeroType.Mage)]
    [InlineData(HeroType.ImperialWarrior)]
    [InlineData(HeroType.ImperialGuardian)]
    public void APlayerWhoCastsWhileRunningAwayStillHitsAndThenRunsOn(HeroType type)
    {
        var match = new LocalMatch(GameRules.AGENT_DUEL_MODE, "AgentArena").Load();
        var (hero, enemy) = (match.Heroes[0], match.Heroes[1]);
        match.Send(new CommandSetHeroClass { Entity = hero, HeroType = type });
        match.Possess(0).StartBattle().WithoutBots();
        match.Frame.Get<Transform3D>(hero).Position = FPVector3.Zero;
        match.Frame.Get<Transform3D>(enemy).Position = new(5, 0, 0);
        var hits = match.Watch<EventHeroDamageTaken>();
        match.Inputs[0].Horizontal = -1;

        match.Send(new CommandUseAbility { Entity = hero, Ability = match.Frame.ConfigOf(hero).Abilities[0] });
        match.PlayFor(3);

        // Basic attacks are filtered out, so they can neither stand in for a missed ability nor
        // spoil the count.
        Assert.Single(hits, hit => hit.Type == AbilityType.SpecialAbility);
        Assert.True(match.Frame.PositionOf(hero).X < -5);
    }

    [Theory]
    [InlineData(HeroType.Guardian, "Hook")]
    [InlineData(HeroType.ImperialGuardian, "Challenge")]
    public void AGuardianDragsADistantEnemyIntoReach(HeroType type, string ability)
    {
        var ring = new Sparring();
        var enemy = ring.Add(1, 0, 12);
        var hero = ring.Add(0, 0, 0, type, enemy);

        ring.Use(hero, $"{type}{ability}", enemy);
        // Late enough for the pull to finish and early enough for the stun still to be on, as both
        // are checked.
        ring.Wait(1.1m);

        Assert.InRange(ring.Frame.PositionOf(enemy).Z, 2, ring.Frame.ConfigOf(hero).AttackDistance);
        Assert.True(ring.Frame.Has<HeroStunnedState>(enemy));
    }

    [Theory]
    [InlineData(HeroType.Enhancer, "TeamHeal")]
    [InlineData(HeroType.ImperialEnhancer, "Circle")]
    public void AHealerMendsItsOwnTeamAndNobodyPastFullHealth(HeroType type, string ability)
    {
        var ring = new Sparring();
        var (hero, ally, enemy) = (ring.Add(0, 0, 0, type), ring.Add(0, 3, 0), ring.Add(1, -3, 0));
        // One point short of full, so any healing beyond 1 must stop at the configured maximum.
        ring.Health(hero) -= 1;
        ring.Health(ally) = ring.Health(enemy) = 100;

        ring.Use(hero, $"{type}{ability}", enemy);
        ring.Wait(5);

        Assert.Equal(ring.Frame.ConfigOf(hero).Health, ring.Health(hero));
        Assert.True(ring.Health(ally) > 150);
        // The enemy was passed as the target, yet must be neither healed nor hurt.
        Assert.Equal(100, ring.Health(enemy));
    }

    [Fact]
    public void TheCounterStanceSoftensABlowAndAnswersItUntilItRunsOut()
    {
        var ring = new Sparring("Blow: [{type: Damage, damage: 40}]");
        var (duellist, enemy) = (ring.Add(0, 0, 0, HeroType.ImperialWarrior), ring.Add(1, 0, 10));
        ring.Use(duellist, "ImperialWarriorCounter", enemy);
        ring.Step(2);

        ring.Use(enemy, "Blow", duellist);
        // Four seconds outlast the stance. The first blow of 40 lands as 20 and draws a hit on the
        // enemy; the second lands in full and unanswered.
        ring.Wait(4);
        ring.Use(enemy, "Blow", duellist);

        Assert.Equal([duellist, enemy, duellist], ring.Hits.Select(hit => hit.Entity));
        Assert.Equal<FP>([20, 40], [ring.Hits[0].Value, ring.Hits[2].Value]);
    }
}
