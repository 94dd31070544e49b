/*
 * Checks how the player's hero moves, sees and picks targets, mostly in a Duel with a Ranger that
 * xUnit builds afresh for each case. Tests set the stick or the positions, step the match, and
 * read speed or state back from the frame. SpeedOf itself advances the match, so each reading
 * starts where the last one ended.
 */
namespace Quantum.Tests;

public sealed class HeroControlTests
{
    private readonly Duel m_duel = new();

    private HeroConfig Config => m_duel.Frame.ConfigOf(m_duel.Player);

    [Fact]
    public void AnyTiltWalksAtFullSpeedUntilTheHeroAttacks()
    {
        m_duel.Input.Horizontal = FP.Half;
        m_duel.Step(4);
        Assert.Equal(Config.KccSettings!.Speed.AsDouble, m_duel.SpeedOf(m_duel.Player), 0.01);
        Assert.False(m_duel.Match.Hero(0).IsTauntReady);

        m_duel.Place(m_duel.Bot, 0, -5);
        m_duel.Step();
        var attackingSpeed = (Config.MovementSpeed * Config.MovementMultiplierOnBasicAttack).AsDouble;
        // While attacking, the length of the stick counts: a half tilt gives half the attacking
        // speed, whereas plain walking above ignored it.
        Assert.Equal(attackingSpeed / 2, m_duel.SpeedOf(m_duel.Player), 0.01);

        m_duel.Input = new() { Horizontal = 1, Vertical = 1 };
        Assert.Equal(attackingSpeed, m_duel.SpeedOf(m_duel.Player), 0.01);

        // Like the full diagonal before it, an extreme input is held to full tilt, so speed
        // neither grows by the root of two nor overflows.
        m_duel.Input = new() { Horizontal = FP.MinValue, Vertical = FP.MaxValue };
        Assert.Equal(attackingSpeed, m_duel.SpeedOf(m_duel.Player), 0.01);
    }

    [Fact]
    public void AWindUpRootsAndASlowSlowsAHeroThatIsNotAttacking()
    {
        m_duel.Input.Horizontal = 1;
        m_duel.Use(m_duel.Player, "RangerPiercingShot", m_duel.Bot);
        Assert.Equal(0, m_duel.SpeedOf(m_duel.Player));

        // A new duel, because the first player is still rooted by the wind-up; both players are
        // Rangers, so Config fits either.
        var slowed = new Duel();
        slowed.Input.Horizontal = 1;
        slowed.Use(slowed.Bot, "WarriorAxeHit", slowed.Player);
        slowed.Step(4);
        Assert.InRange(slowed.SpeedOf(slowed.Player), 1, Config.MovementSpeed.AsDouble - 1);
    }

    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(0, 0.01, true, false)]
    [InlineData(-8, -2, false, false)]
    public void TheHeroAttacksWhatIsInSightUpToItsAttackDistance(int x, decimal beyondReach, bool hasSight, bool attacks)
    {
        var reports = m_duel.Match.Watch<EventAutoAttackReadyEvent>();
        m_duel.Place(m_duel.Player, x, -9);
        // Puts the bot at the attack distance plus beyondReach: 0 is still in reach, 0.01 is not,
        // and -2 is in reach but out of sight.
        m_duel.Place(m_duel.Bot, x, Config.AttackDistance - 9 + beyondReach);

        m_duel.Step();

        Assert.Equal(hasSight, (bool)Assert.Single(reports).Value);
        Assert.Equal(attacks, m_duel.Frame.IsCoolingDown(m_duel.Player, Config.BasicAttack));
        Assert.Equal(attacks, (bool)m_duel.Frame.Get<HeroPlayerControlledState>(m_duel.Player).TargetRingActive);
    }

    [Fact]
    public void TheNearestEnemyIsTargetedThroughOtherHeroesThoughTheFallBackGoesByPlayer()
    {
        var match = new LocalMatch(arena: "AgentArena").Load().Possess(0).StartBattle().WithoutBots();
        // Heroes 1, 2 and 3 end up 3, 6 and 19 ahead of hero 0. Targeting passes over hero 1 and
        // takes hero 2, hero 3 is seen past both, and GetClosestEnemy returns hero 1, simply the
        // nearest.
        foreach (var (hero, z) in match.Heroes.Zip([-10, -7, -4, 9]))
            match.Frame.Get<Transform3D>(hero).Position = new(0, 0, z);

        match.Session.Step();

        Assert.Equal(match.Heroes[2], match.Frame.TargetOf(match.Heroes[0]));
        Assert.True(GameUtils.CanSeeTarget(match.Frame, new(0, 1, -10), FPVector3.Forward, 20, match.Heroes[3]));
        Assert.Equal(match.Heroes[1], PlayerCommandsSystem.GetClosestEnemy(match.Frame, match.Heroes[0]));
    }
}
