/*
 * Holds the hero's shared view state and runs its life cycle. OnActivate picks the hero from the
 * simulation, and Init binds a manager, resets the character and subscribes to events; until then
 * OnUpdateView returns early. Each update advances the flash and ragdoll, catches recoveries that
 * had no event, and then, for a living hero, refreshes player, team, animation, health and
 * cooldown. The event handlers set the flags for death, knockdown and stun, and ResetCharacter
 * clears them together.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.Lockstep;
using Vorlan.VFX;

namespace Vorlan.Zelvo;

/// <summary>
/// The view of one hero: it turns the hero's events and state into animation, effects and health bars, and tells screens and agents
/// how the hero is doing. Without a body, canvases and indicators it does only the last, at next to no cost.
/// </summary>
public sealed partial class HeroVisual : EntityViewComponent
{
    private const string ENVIRONMENT_TAG = "Environment";

    public CharacterVisual? m_character;
    public required CapsuleCollider m_collider;

    /// <summary>One for each camera that there can be.</summary>
    public HeroVisualCanvas[] m_heroCanvas = [];

    public HeroIndicators? m_indicators;
    public bool m_useOverrideOutlineColor;
    public Color m_overrideOutlineColor = Color.Black;
    public float m_outlineSize = 2.5f;
    public required HeroesDatabaseConfig m_heroDatabase;
    public required HeroAbilityVisualDatabase m_heroAbilityVisualDatabase;

    private HeroConfig m_heroConfig = null!;
    private int m_heroType;
    private AssetRef<HeroAbility> m_mainAbility;
    private bool m_isDead;
    private bool m_isKnockdown;
    private bool m_isStunned;
    private bool m_isReady;
    private bool m_isTauntReady;
    /// <summary>
    /// Both healths start at 200, so NormalizedHealth is 1 until SetHero brings the configured
    /// maximum and UpdateHealth the current value.
    /// </summary>
    private float m_currentHealth = 200;
    private float m_maxHealth = 200;
    private PlayerRef m_playerRef;
    /// <summary>
    /// Stays -1 until OnUpdateView reads the team from the hero's state.
    /// </summary>
    private int m_teamIndex = -1;
    private QuantumManager? m_quantumManager;
    private Collider? m_environmentCollider;

    public delegate void HitEnvironment();

    public event HitEnvironment? OnHitEnvironment;

    public CharacterVisual? Character => m_character;
    public HeroVisualCanvas[] HeroCanvas => m_heroCanvas;
    public HeroIndicators? Indicators => m_indicators;
    public HeroConfig HeroConfig => m_heroConfig;

    /// <summary>A <see cref="Quantum.Zelvo.HeroType"/> value.</summary>
    public int HeroType => m_heroType;

    public bool IsDead => m_isDead;
    public bool IsKnockdown => m_isKnockdown;
    public bool IsStunned => m_isStunned;

    /// <summary>The player and the team are known.</summary>
    public bool IsReady => m_isReady;

    public bool IsTauntReady => m_isTauntReady;
    public float CurrentHealth => m_currentHealth;
    /// <summary>
    /// A share of the configured maximum: 150 of 200 gives 0.75.
    /// </summary>
    public float NormalizedHealth => m_currentHealth / m_maxHealth;
    public PlayerRef PlayerRef => m_playerRef;
    public int TeamIndex => m_teamIndex;

    private CharacterRig? Rig => m_character?.Rig;
    private Animator? Animator => m_character?.Animator;
    private CharacterRagdoll? Ragdoll => m_character?.Ragdoll;
    private FXCharacter? FX => m_character?.FX;
    public void SetHero(HeroType heroType) => SetHero((int)heroType);

    /// <summary>
    /// An unknown index is logged and leaves the previous hero in place. The config needs at least
    /// one ability, since the first becomes the main one.
    /// </summary>
    public void SetHero(int heroIndex)
    {
        if (m_heroDatabase.GetHeroConfig(heroIndex) is not { } config)
        {
            Log.Error($"Set hero visual to non-existing hero config, for hero index {heroIndex}! This should not have happened!");
            return;
        }

        (m_heroConfig, m_heroType, m_mainAbility, m_maxHealth) = (config, heroIndex, config.Abilities[0], config.Health.AsFloat);
        // The rig has to be selected first, because SetupRig takes its centre and size from the
        // current one.
        m_character?.SelectRig(heroIndex);
        SetupRig();
    }

    /// <summary>
    /// Clearing m_isReady makes the next update read player and team afresh. SetupRig is repeated
    /// here so that canvases and indicators track the rig's centre even if they were not there at
    /// activation.
    /// </summary>
    public void Init(QuantumManager quantumManager)
    {
        (m_quantumManager, m_playerRef, m_teamIndex, m_isReady) = (quantumManager, 0, -1, false);
        SetupRig();
        ResetCharacter();
        Subscribe();
        HeroStatistics.Clear(EntityRef);
    }

    public void ResetCharacter()
    {
        // Has to stop the delay started by OnDeath, or GoLimp would still run on a hero that is
        // back on its feet.
        m_deathRoutine?.Stop();
        (m_isDead, m_isKnockdown, m_isStunned) = (false, false, false);
        EnableCollider(true);
        ResetEffects();
        ResetAnimation();
    }

    public void EnableCollider(bool enabled) => m_collider.Enabled = enabled;

    public void SetTargetingGizmosActive(bool active) => m_indicators?.SetTargetingGizmosActive(active);

    /// <summary>The empty record when the ability is not cooling down.</summary>
    public ActiveCooldowns GetAbilityCooldown(AssetRef<HeroAbility> ability)
    {
        var frame = PredictedFrame;
        if (!frame.TryGet<CooldownComponent>(EntityRef, out var component))
            return default;

        var found = default(ActiveCooldowns);
        // The loop runs to the end, so if an ability were listed twice, the later entry would be
        // returned.
        foreach (var cooldown in frame.ResolveList(component.Cooldowns))
        {
            if (cooldown.Ability == ability)
                found = new ActiveCooldowns(ability, cooldown.CooldownTimer.RemainingSeconds(frame).AsFloat, cooldown.MaxTime.AsFloat);
        }

        return found;
    }

    public override void OnActivate(Frame frame) => SetHero(frame.Get<HeroState>(EntityRef).HeroTypeIndex);

    public override void OnUpdateView()
    {
        // Nothing is updated before Init has supplied a manager, or while that manager runs a
        // different game from this view's.
        if (m_quantumManager?.Game != Game)
            return;

        var frame = PredictedFrame;
        // The flash and the ragdoll come before the checks below, so they go on for a dead hero
        // and for one whose state has left the frame.
        UpdateHitFlash();
        UpdateRagdoll();
        if (!frame.TryGet<HeroState>(EntityRef, out var hero))
            return;

        // Must precede the check of m_isDead, since it can clear that flag and let the rest of
        // this same update run.
        NoticeSilentRecovery(frame);
        if (m_isDead)
            return;

        // Taken on the first update after Init, and again if the entity passes to another player.
        if (!m_isReady || m_playerRef != hero.PlayerRef)
            (m_playerRef, m_teamIndex, m_isReady) = (hero.PlayerRef, hero.TeamIndex, true);
        m_isTauntReady = hero.IsTauntReady;
        UpdateAnimation(frame);
        UpdateHealth(hero);
        UpdateCooldown();
    }

    protected override void OnCreate()
    {
        m_collider.TriggerEntered += OnTouched;
        m_collider.TriggerExited += OnLetGo;
    }

    protected override void OnEnable() => PlayAnimFx(AnimationType.Start);

    protected override void OnDisable() => FX?.StopAll();

    protected override void OnDestroy()
    {
        FX?.StopCharFx(CharFxType.Movement);
        FX?.Shadow?.OnDeInit();
        m_indicators?.OnDeInit();
        Unsubscribe();
        // Init clears the statistics as well, so a view that was never initialised has none of its
        // own to remove.
        if (m_quantumManager is not null)
            HeroStatistics.Clear(EntityRef);
    }

    private void SetupRig()
    {
        if (Rig is not { } rig)
            return;

        FX?.Shadow?.OnInit(rig.Center, rig.SizeXZ);
        m_indicators?.OnInit(rig.Center, rig.SizeXZ);
        foreach (var canvas in m_heroCanvas)
            canvas.SetupHeroTracker(rig.Center);
        // A character without a ragdoll keeps the radius that the collider already has.
        m_collider.Radius = Ragdoll?.Collider.Radius ?? m_collider.Radius;
    }

    /// <summary>A hero that is sent back to its start in the middle of a battle, or a stun that is rolled back, has no event.</summary>
    private void NoticeSilentRecovery(Frame frame)
    {
        // Revival and the end of a knockdown are judged on the verified frame, so a mere
        // prediction cannot bring a hero back. A stun is checked against the frame passed in,
        // which is the predicted one.
        var verified = Game.Verified;
        if (m_isDead && verified.IsLivingHero(EntityRef) && !verified.Has<HeroDeathState>(EntityRef))
            StartNewRound();
        // Needs both states gone, as either one can keep the hero down. After a revival just
        // above, the flag is already cleared and this is skipped.
        if (m_isKnockdown && !m_isDead && !verified.Has<HeroStunnedState>(EntityRef) && !verified.Has<HeroPhysicsState>(EntityRef))
            SetKnockedDown(false);
        if (m_isStunned && !frame.Has<HeroStunnedState>(EntityRef))
            SetStunned(false);
    }

    /// <summary>
    /// Remembers the latest environment collider, so touching it again raises nothing. Touching A
    /// and then B raises the event twice; leaving A afterwards changes nothing, because B is the
    /// one remembered.
    /// </summary>
    private void OnTouched(Collider other)
    {
        if (other.Node.Tag != ENVIRONMENT_TAG || other == m_environmentCollider)
            return;

        m_environmentCollider = other;
        OnHitEnvironment?.Invoke();
    }

    private void OnLetGo(Collider other)
    {
        // Forgetting it lets a later touch of the same collider raise the event again.
        if (other == m_environmentCollider)
            m_environmentCollider = null;
    }

    /// <summary>The times are in seconds.</summary>
    public readonly record struct ActiveCooldowns(AssetRef<HeroAbility> Ability, float RemainingTime, float MaxTime);
}
