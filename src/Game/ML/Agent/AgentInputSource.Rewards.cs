/*
 * Turns health changes, hits, dodges, pick-ups and mishaps into calls of AddReward.
 * SubscribeToRewards hooks handlers to the simulation's events, which may concern other heroes
 * too, so the handlers filter with IsOwnHero. RewardStep polls instead: it compares the visuals'
 * health with the figures kept from the step before. OnPlayerHit, OnProjectile and OnAnimation
 * share the flags that decide whether a dash earned the dodge reward.
 */
using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.ML;

// What the agent is praised and blamed for. It matters only while a trainer learns.
public sealed partial class AgentInputSource
{
    public float m_winReward = 1;
    public float m_losePenalty = -1;
    /// <summary>
    /// Added on each RewardStep: 10,000 steps at this value cost 1, as much as a defeat does by
    /// default.
    /// </summary>
    public float m_timePenaltyPerStep = -0.0001f;
    public float m_maxStepsPenalty = -1;
    public float m_healthGainRewardMultiplier = 1;
    public float m_healthLossPenaltyMultiplier = 1;
    public float m_deathPenalty = -1;

    /// <summary>One running figure serves whichever opponent is nearest, so turning to a weaker one pays too.</summary>
    public float m_opponentHealthLossRewardMultiplier = 1;

    /// <summary>Times the damage that the agent's own hero deals to anyone.</summary>
    public float m_damageDealtRewardMultiplier;

    public float m_hitLandedReward = 0.1f;
    public float m_abilityHitLandedReward = 0.2f;
    public float m_dodgeSuccessReward = 0.15f;
    public float m_gotHitPenalty = -0.05f;
    public float m_healPickUpReward = 0.2f;
    public float m_ragePickUpReward = 0.2f;
    public float m_hitEnvironmentPenalty = -0.01f;
    public float m_stunnedPenalty = -0.03f;
    public float m_knockdownPenalty = -0.03f;
    public float m_movementChangePenalty = 0.01f;
    public float m_actionToggleOnPenalty = 0.005f;

    private readonly HashSet<EntityRef> m_projectiles = [];
    private float m_currentHealth;
    private List<float> m_opponentsHealth = [];
    private bool m_isProjectileThrownByOpponent;
    private bool m_hasDashAvoidedProjectile;

    /// <summary>
    /// Runs in OnInit, before the hero is known, so IsOwnHero answers false until OnInitCompleted
    /// has found it. OnDestroy disposes of the handles kept here.
    /// </summary>
    private void SubscribeToRewards(EventDispatcher events) => m_subscriptions.AddRange(
        events.Subscribe<EventHeroDamageTaken>(OnPlayerHit),
        events.Subscribe<EventSetProjectileFx>(OnProjectile),
        events.Subscribe<EventTriggerHeroAnimation>(OnAnimation),
        events.Subscribe<EventPickUpEvent>(OnPickup),
        events.Subscribe<EventSetHeroRagdoll>(OnKnockdown),
        events.Subscribe<EventSetStunnedAnimation>(OnStunned));

    private bool IsOwnHero(EntityRef entity) => m_isInitialized && m_currentHeroVisual?.EntityRef == entity;

    private void RewardStep()
    {
        // Scaled by the length of the previous input, so setting off from rest is free. Turning
        // from (1, 0) to (-1, 0) gives 2 * 1 = 2, which costs 0.02 by default.
        var swerve = Vector2.Distance(m_rawMoveDirectionInput, m_previousRawMoveDirection) * m_previousRawMoveDirection.Length();
        AddReward(m_timePenaltyPerStep - m_movementChangePenalty * swerve);

        var change = m_currentHeroVisual!.CurrentHealth - m_currentHealth;
        AddReward(change * (change > 0 ? m_healthGainRewardMultiplier : m_healthLossPenaltyMultiplier));
        m_currentHealth = m_currentHeroVisual.CurrentHealth;

        if (m_primaryOpponentVisual is not { } opponent || m_opponentsHealth.Count == 0)
            return;

        // A healing opponent costs nothing, yet the stored figure follows it up: a rise from 50 to
        // 70 pays 0, and a fall back to 50 then pays 20 times the multiplier.
        AddReward(MathF.Max(0, m_opponentsHealth[0] - opponent.CurrentHealth) * m_opponentHealthLossRewardMultiplier);
        m_opponentsHealth[0] = opponent.CurrentHealth;
    }

    private void OnPlayerHit(EventHeroDamageTaken hit)
    {
        // Checked first, so damage that the hero does to itself counts as a hit taken, not as one
        // landed.
        if (IsOwnHero(hit.Entity))
        {
            AddReward(m_gotHitPenalty);
            m_hasDashAvoidedProjectile = false;
        }
        else if (IsOwnHero(hit.DamageSource))
        {
            AddReward(hit.Type == AbilityType.SpecialAbility ? m_abilityHitLandedReward : m_hitLandedReward);
            AddReward(hit.Value.AsFloat * m_damageDealtRewardMultiplier);
        }
    }

    private void OnProjectile(EventSetProjectileFx shot)
    {
        if (!m_isInitialized || IsOwnHero(shot.Entity))
            return;

        if (shot.Value)
            m_projectiles.Add(shot.ProjectileEntity);
        else
            m_projectiles.Remove(shot.ProjectileEntity);
        m_isProjectileThrownByOpponent = m_projectiles.Count > 0;
        // Pays once the last tracked projectile is gone, if the hero dashed while one was in
        // flight; a hit taken after the dash has already cleared the flag.
        if (!m_isProjectileThrownByOpponent && m_hasDashAvoidedProjectile)
            AddReward(m_dodgeSuccessReward);
        m_hasDashAvoidedProjectile = false;
    }

    private void OnAnimation(EventTriggerHeroAnimation animation) =>
        m_hasDashAvoidedProjectile |=
            IsOwnHero(animation.Entity) && animation.AnimationType == AnimationType.Dash && m_isProjectileThrownByOpponent;

    private void OnPickup(EventPickUpEvent pickUp)
    {
        if (!IsOwnHero(pickUp.Entity))
            return;

        m_pickUpType = (int)pickUp.PickupType;
        AddReward(pickUp.PickupType == PickupType.Healing ? m_healPickUpReward : m_ragePickUpReward);
    }

    private void OnKnockdown(EventSetHeroRagdoll knockdown) => AddReward(IsOwnHero(knockdown.Entity) ? m_knockdownPenalty : 0);

    private void OnStunned(EventSetStunnedAnimation stun) => AddReward(IsOwnHero(stun.Entity) ? m_stunnedPenalty : 0);

    /// <summary>
    /// Hooked to the own hero's visual in OnInitCompleted, so it needs no check of whose collision
    /// it was.
    /// </summary>
    private void OnHitEnvironment() => AddReward(m_hitEnvironmentPenalty);
}
