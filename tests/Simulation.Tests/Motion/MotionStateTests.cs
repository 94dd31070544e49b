/*
 * Checks the states that take movement away from a hero: dodge, stun, knockdown, hook and leap.
 * Each test puts a hero of a Duel into such a state, steps the match, and then looks at position,
 * speed and whether the controller is on again. The shared duel is a field, and since xUnit
 * creates the class anew for each test case, no state carries over.
 */
namespace Quantum.Tests;

public sealed class MotionStateTests
{
    private readonly Duel m_duel = new();

    private Frame Frame => m_duel.Frame;

    /// <summary>
    /// From the middle a dodge covers 6 to 9 units. Started at 16 it would pass 22, so ending below
    /// 19 shows that the wall stopped it.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 9)]
    [InlineData(16, 18.4, 19)]
    public void ADodgeGoesTheWayOfTheStickAndEndsAtAWall(int from, double least, double most)
    {
        m_duel.Place(m_duel.Player, from, -15);
        m_duel.Input = new() { Dodge = true, NormalizedDodgeDirection = FPVector3.Right };
        m_duel.Step();
        // Released after one tick, so that the distance is that of a single dodge.
        m_duel.Input = default;

        m_duel.Step(32);

        Assert.False(Frame.Has<DodgeComponent>(m_duel.Player));
        Assert.InRange(Frame.PositionOf(m_duel.Player).X.AsDouble, least, most);
    }

    [Fact]
    public void ARecoilFromAboveStaysOnTheFloor()
    {
        // The direction points 0.8 upwards and 0.6 forwards. Only the upward part could lift the
        // bot, and its height must stay zero.
        Frame.Add(m_duel.Bot, new DodgeComponent { Duration = 1, SpeedMultiplier = 3, NormalizedDirection = new(0, 0.8m, 0.6m) });

        m_duel.Step(10);

        Assert.Equal(0, Frame.PositionOf(m_duel.Bot).Y);
    }

    [Fact]
    public void AStunCutsADashShortAndHoldsThePlayerUntilItIsOver()
    {
        // The stick stays pushed sideways throughout, so the player walks off as soon as the stun
        // ends, which the speed check relies on.
        m_duel.Input = new() { Dodge = true, NormalizedDodgeDirection = FPVector3.Right, Horizontal = 1 };
        m_duel.Step(2);
        m_duel.Stun(m_duel.Player, StunnedType.Stunned, 1);

        m_duel.Step(8);
        Assert.False(Frame.Has<DodgeComponent>(m_duel.Player));
        Assert.False(m_duel.IsControllerOn);

        // Together with the eight ticks before, this outlasts the stun of one second.
        m_duel.Step(Frame.TICK_RATE);
        Assert.True(m_duel.SpeedOf(m_duel.Player) > 5);
    }

    [Fact]
    public void AStunnedBotStandsStill()
    {
        // The bot has to be seen running first, or its standing still would prove nothing.
        m_duel.Match.Send(new CommandToggleAIEnabled { Value = true });
        m_duel.Step(16);
        Assert.True(m_duel.SpeedOf(m_duel.Bot) > 5);

        m_duel.Stun(m_duel.Bot, StunnedType.Stunned, 1);

        Assert.Equal(0, m_duel.SpeedOf(m_duel.Bot));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AThrownAndKnockedDownHeroGetsUpOnceUnlessItIsDead(bool dies, int getUps)
    {
        var ragdolls = m_duel.Match.Watch<EventSetHeroRagdoll>();
        ref var body = ref Frame.Get<PhysicsBody3D>(m_duel.Player);
        // The body is handed to physics before the impulse. Getting up makes it kinematic again,
        // which only the living hero does.
        body.IsKinematic = false;
        body.AddLinearImpulse(new(40, 12, 0));
        Frame.Add(m_duel.Player, new HeroPhysicsState());
        m_duel.Stun(m_duel.Player, StunnedType.Knockdown, 0.2m);
        if (dies)
            m_duel.Match.KnockOut(0);

        m_duel.Step(20);
        Assert.False(m_duel.IsControllerOn);
        m_duel.Match.PlayUntil(() => !Frame.Has<HeroPhysicsState>(m_duel.Player), seconds: 4);

        // A ragdoll event with a false value marks getting up: exactly one for the living hero and
        // none for the dead.
        Assert.Equal(getUps, ragdolls.Count(ragdoll => !ragdoll.Value));
        Assert.Equal(!dies, body.IsKinematic);
        Assert.Equal(!dies, m_duel.IsControllerOn);
        Assert.InRange(Frame.PositionOf(m_duel.Player).X, 10, 20);
    }

    [Fact]
    public void AHookDragsItsVictimToTheGuardian()
    {
        m_duel.Use(m_duel.Bot, "GuardianHookHit", m_duel.Player);

        m_duel.Match.PlayUntil(() => !Frame.Has<HeroPullState>(m_duel.Player), seconds: 2);

        Assert.InRange(FPVector3.Distance(Frame.PositionOf(m_duel.Player), Frame.PositionOf(m_duel.Bot)), 2, 4);
    }

    [Fact]
    public void ALeapLandsOnTheFloorAndHandsControlBack()
    {
        var duel = new Duel(HeroType.ImperialWarrior);
        var health = duel.Match.Hero(1).CurrentHealth;
        duel.Place(duel.Bot, 0, -3);
        duel.Use(duel.Player, "ImperialWarriorLeap", duel.Bot);

        // Waits for the leap to begin before waiting for its end, because the second condition
        // already holds while no leap has started.
        duel.Match.PlayUntil(() => duel.Frame.Has<HeroLeapState>(duel.Player), seconds: 1);
        duel.Match.PlayUntil(() => !duel.Frame.Has<HeroLeapState>(duel.Player), seconds: 2);

        Assert.Equal(0, duel.Frame.PositionOf(duel.Player).Y);
        Assert.True(duel.IsControllerOn);
        Assert.True(duel.Match.Hero(1).CurrentHealth < health);
    }
}
