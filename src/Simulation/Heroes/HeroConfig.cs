/*
 * Holds the settings of one hero: health, attack, speed, abilities, the prototype of its body and
 * a behaviour tree. The public m_ fields carry the values, and the properties hand them to the
 * rules. HeroesDatabaseConfig finds a definition by its hero type, and HeroSpawner copies health
 * and abilities from it to a new entity. Check tests the values first and then, through CheckBody,
 * the components that the prototype must bring.
 */
namespace Quantum;

/// <summary>The definition of one hero.</summary>
public sealed class HeroConfig : Asset
{
    public FP m_health;
    public required HeroAbility m_basicAttack;

    /// <summary>The share of its speed that the hero keeps while its basic attack cools down.</summary>
    public FP m_movementMultiplierOnBasicAttack = 1;

    /// <summary>
    /// The length of the ray by which GameUtils.CanSeeTarget looks for a target, so a longer reach
    /// also means longer sight.
    /// </summary>
    public FP m_attackDistance;
    public FP m_attackInterval;
    public FP m_movementSpeed;
    public FP m_movementAnimationValue = FP.Half;
    public AssetRef<EntityPrototype> m_heroPrototype;

    /// <summary>The first is the main ability.</summary>
    public AssetRef<HeroAbility>[] m_abilities = [];

    public AssetRef<HeroAbility>[] m_singleUseAbilities = [];
    public AssetRef<HeroAbility> m_dodgeAbility;

    /// <summary>Used by the hero on itself when the match is ready, before the intro and the countdown.</summary>
    public AssetRef<HeroAbility>[] m_startMatchCooldownAbilities = [];

    public AssetRef<BTRoot> m_behaviourTree;
    public FP m_rotationSpeed = 5;
    public bool m_isRangedUnit;
    public HeroFaction m_heroFaction;
    /// <summary>
    /// The key by which HeroesDatabaseConfig finds this hero, so two definitions must not share it.
    /// Left unset, it is Warrior, the zero value.
    /// </summary>
    public HeroType m_heroType;
    public CharacterControllerSettings? m_kccSettings;

    /// <summary>With <see cref="m_vfxIDs"/>, what the client preloads for the hero.</summary>
    public List<string> m_audioIDs = [];

    public List<string> m_vfxIDs = [];

    public FP Health => m_health;
    public HeroAbility BasicAttack => m_basicAttack;
    public FP MovementMultiplierOnBasicAttack => m_movementMultiplierOnBasicAttack;
    public FP AttackDistance => m_attackDistance;
    public FP AttackInterval => m_attackInterval;
    public FP MovementSpeed => m_movementSpeed;
    public FP MovementAnimationValue => m_movementAnimationValue;
    public AssetRef<EntityPrototype> HeroPrototype => m_heroPrototype;
    public AssetRef<HeroAbility>[] Abilities => m_abilities;
    public AssetRef<HeroAbility>[] SinlgeUseAbilities => m_singleUseAbilities;
    public AssetRef<HeroAbility> DodgeAbility => m_dodgeAbility;
    public AssetRef<HeroAbility>[] StartMatchCooldownAbilities => m_startMatchCooldownAbilities;
    public AssetRef<BTRoot> BehaviourTree => m_behaviourTree;
    public FP RotationSpeed => m_rotationSpeed;
    public bool IsRangedUnit => m_isRangedUnit;
    public HeroFaction HeroFaction => m_heroFaction;
    public HeroType HeroType => m_heroType;
    public CharacterControllerSettings? KccSettings => m_kccSettings;

    public List<string> AudioIDs { get => m_audioIDs; set => m_audioIDs = value; }
    public List<string> VfxIDs { get => m_vfxIDs; set => m_vfxIDs = value; }

    public override void Check(AssetCheck check)
    {
        // A hero spawns with this health, and HeroState.IsAlive asks for more than 0, so a hero
        // defined with 0 would start knocked out.
        check.That(m_health > 0, nameof(m_health), "must be above 0");
        check.That(m_attackDistance > 0, nameof(m_attackDistance), "must be above 0");
        check.That(m_attackInterval > 0, nameof(m_attackInterval), "must be above 0");
        check.That(m_movementSpeed > 0, nameof(m_movementSpeed), "must be above 0");
        // The ?. makes a missing attack compare as false, so it fails this rule instead of raising
        // a null reference.
        check.That(m_basicAttack?.CooldownDuration > 0, nameof(m_basicAttack), "needs a cooldown, or it would strike on every tick");
        check.That(HeroStatsSystem.FindBaseDamage(check.Assets, m_basicAttack) is not null, nameof(m_basicAttack), "does no damage");
        check.That(m_abilities.Length > 0, nameof(m_abilities), "needs a main ability");
        check.That(m_singleUseAbilities.Length > 0, nameof(m_singleUseAbilities), "needs an ability");
        check.That(m_dodgeAbility.IsValid, nameof(m_dodgeAbility), "is missing");
        check.That(m_behaviourTree.IsValid, nameof(m_behaviourTree), "is missing");
        check.That(m_kccSettings is not null, nameof(m_kccSettings), "is missing");
        CheckBody(check);
    }

    /// <summary>
    /// HeroSpawner and HeroDeathSystem between them fetch HeroState, Transform3D and PhysicsBody3D
    /// without asking whether they are there, so the prototype has to bring them.
    /// </summary>
    private void CheckBody(AssetCheck check)
    {
        // Sets body, which each Needs call below reads, so it has to come first.
        check.That(check.Assets.TryFind(m_heroPrototype, out var body), nameof(m_heroPrototype), "is missing");
        Needs<HeroState>();
        Needs<Transform3D>();
        Needs<PhysicsCollider3D>();
        Needs<PhysicsBody3D>();
        Needs<NavMeshPathfinder>();
        Needs<NavMeshSteeringAgent>();

        void Needs<T>() where T : unmanaged, IComponent => check.That(body.Has<T>(), nameof(m_heroPrototype), $"lacks {typeof(T).Name}");
    }
}
