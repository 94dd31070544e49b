/*
 * Fires projectiles in a small Sparring ring and counts whom they hit and what remains. Most tests
 * write their own ability as YAML text, built by Shot from the options under test, and Range adds
 * a wall prototype to it. The pattern is to add heroes, aim them by target, use the ability, let
 * time pass and compare the hits. In Add and Place the last two numbers are the ground position,
 * and the first of Add is the team.
 */
namespace Quantum.Tests;

public sealed class ProjectileTests
{
    /// <summary>
    /// The enemies stand at 6 and 12 on the same line. The first option spends the shot on the
    /// nearer one, the second hits each once, and the third hits again and again while passing
    /// through.
    /// </summary>
    [Theory]
    [InlineData("playerImpactType: HitAndDestroy", 1, 0)]
    [InlineData("playerImpactType: SingleHitAndContinue", 1, 1)]
    [InlineData("playerImpactType: ContinuousHits", 12, 12)]
    public void AShotMeetsTwoEnemiesInARow(string options, int hitsOnFirst, int hitsOnSecond)
    {
        var ring = Range(options);
        var (first, second) = (ring.Add(1, 0, 6), ring.Add(1, 0, 12));

        ring.Use(ring.Add(0, 0, 0, target: first), "Shoot");
        ring.Wait(2);

        Assert.Equal((hitsOnFirst, hitsOnSecond, 0), (ring.HitsOn(first), ring.HitsOn(second), ring.Count<Projectile>()));
    }

    /// <summary>
    /// The wall stands at 6, halfway to the target at 12. In the case with 0 it surrounds the
    /// shooter, and the shot must still get out and hit. Only a sticky shot leaves an entity
    /// behind.
    /// </summary>
    [Theory]
    [InlineData("environmentImpactType: Destroy", "Obstacle", 6, 0, 0)]
    [InlineData("environmentImpactType: Destroy", "Obstacle", 0, 1, 0)]
    [InlineData("environmentImpactType: Continue", "Obstacle", 6, 1, 0)]
    [InlineData("environmentImpactType: Sticky", "Obstacle", 6, 0, 1)]
    [InlineData("boundaryImpactType: Continue", "BoundaryTag", 6, 1, 0)]
    [InlineData("boundaryImpactType: Destroy", "BoundaryTag", 6, 0, 0)]
    [InlineData("boundaryImpactType: Boomerang, boomerang: true", "BoundaryTag", 6, 0, 0)]
    public void AWallStandsBeforeTheTarget(string options, string tag, int wallAt, int hits, int leftBehind)
    {
        var ring = Range(options, $"PhysicsCollider3D: {{shape: {{type: Box, extents: [5, 5, 0.25]}}}}, {tag}: {{}}");
        ring.Place(ring.Frame.Create(AssetRef<EntityPrototype>.Named("Wall")), 0, wallAt);
        var shooter = ring.Add(0, 0, 0, target: ring.Add(1, 0, 12));
        // Counted once wall and heroes are in place, so the difference afterwards is only what the
        // shot left.
        var entities = ring.Count<Transform3D>();

        ring.Use(shooter, "Shoot");
        ring.Wait(2);

        Assert.Equal((hits, leftBehind), (ring.Hits.Count, ring.Count<Transform3D>() - entities));
    }

    /// <summary>
    /// Two main attacks pass each other and both hit. An ability removes a main attack and flies
    /// on, so only they are hit. Two abilities cancel each other.
    /// </summary>
    [Theory]
    [InlineData("MainAttack", "MainAttack", 1, 1)]
    [InlineData("Ability", "MainAttack", 0, 1)]
    [InlineData("Ability", "Ability", 0, 0)]
    public void TwoShotsMeetHeadOn(string ourClass, string theirClass, int hitsOnUs, int hitsOnThem)
    {
        var ring = new Sparring(Shot("Ours", $"collisionClass: {ourClass}") + Shot("Theirs", $"collisionClass: {theirClass}"));
        var them = ring.Add(1, 0, 12);
        var us = ring.Add(0, 0, 0, target: them);
        // This hero was added before its opponent existed, so its target has to be set afterwards.
        ring.Frame.Get<HeroAIStateComponent>(them).TargetEntity = us;

        ring.Use(us, "Ours");
        ring.Use(them, "Theirs");
        ring.Wait(2);

        Assert.Equal((hitsOnUs, hitsOnThem), (ring.HitsOn(us), ring.HitsOn(them)));
    }

    [Theory]
    [InlineData("RangerAttackShot", 0)]
    [InlineData("ImperialMageAttackShot", 1)]
    public void OnlyAHomingShotFindsATargetThatStepsAside(string shot, int hits)
    {
        var ring = new Sparring();
        var enemy = ring.Add(1, 0, 14);
        ring.Use(ring.Add(0, 0, 0, target: enemy), shot);

        ring.Step(8);
        // Moves the enemy six units aside with the shot already under way, so only one that steers
        // can still reach it.
        ring.Place(enemy, 6, 14);
        ring.Wait(2);

        Assert.Equal(hits, ring.Hits.Count);
    }

    [Fact]
    public void ACurvedBoomerangSwingsWideAndIsCaughtByAnOwnerWhoHasMoved()
    {
        var ring = Range(
            "boomerang: true, boomerangSplineConfiguration: {useBezierSpline: true, "
            + "firstPoint: {normalisedTime: 0.3, relativePosition: [8, 0]}, secondPoint: {normalisedTime: 0.7, relativePosition: [8, 0]}}");
        var flights = ring.Record<EventSetProjectileFx>();
        var owner = ring.Add(0, 0, 0, target: ring.Add(1, 0, 12));
        ring.Use(owner, "Shoot");

        ring.Wait(1);
        // The spline's control points lie 8 units to the side, so halfway the shot must be well
        // off the straight line, here more than 4.
        Assert.True(ring.Frame.PositionOf(flights[0].ProjectileEntity).X > 4);
        // The owner moves while the shot is out, so a return to the old spot wouldn't count as a
        // catch.
        ring.Place(owner, -3, 0);
        ring.Wait(1);

        // The effect is switched on once at launch and off once at the catch.
        Assert.Equal<bool>([true, false], [.. flights.Select(flight => flight.Value)]);
        Assert.Equal(0, ring.Count<Boomerang>());
    }

    [Fact]
    public void AShotPicksWhoeverIsAfterTheShooterAmongTheHeroesOfOtherPlayers()
    {
        var ring = Range("targetPreference: IsTargetingMe");
        var shooter = ring.Add(0, 0, 0, target: ring.Add(1, 0, 10));
        var stalker = ring.Add(1, 10, 0, target: shooter);

        ring.Use(shooter, "Shoot");
        // The stalker targets the shooter but doesn't yet count as another player's hero, so
        // nothing is launched. Giving the shooter its own PlayerRef below changes that.
        Assert.Equal(0, ring.Count<Projectile>());

        ring.Frame.Get<HeroState>(shooter).PlayerRef = 0;
        ring.Use(shooter, "Shoot");
        ring.Wait(1);
        // The hit lands on the stalker although the shooter's own target is a different enemy.
        Assert.Equal(stalker, Assert.Single(ring.Hits).Entity);
    }

    /// <summary>
    /// With no wall text the prototype has just a transform, and the comma left over is valid in a
    /// YAML flow mapping.
    /// </summary>
    private static Sparring Range(string options, string wall = "") =>
        new(Shot("Shoot", options), $"Wall: {{type: EntityPrototype, components: {{Transform3D: {{}}, {wall}}}}}");

    // A quarter of a unit a tick.
    private static string Shot(string name, string options) =>
        $"{name}: [{{type: AbilityProjectile, projectilePrototype: RangerArrow, onImpact: RangerAttackHit, hitPoints: 1, {options}, "
        + "lateralMovementSpeed: 16, maxRange: 20, fireAtMaxRange: true, firstPointPosition: 0.387, secondPointPosition: 0.613}]\n";
}
