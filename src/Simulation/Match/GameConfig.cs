/*
 * Gathers the settings of one mode that the simulation reads while it runs: knock-out physics,
 * items, bot timing, intro and end of game, team layouts and scores. Values sit in public m_
 * fields, some with defaults, and the rules read them through the properties; IntroTime is the one
 * that is computed. HeroSpawner, HeroDeathSystem, SpawnPointSystem and GameUtils take numbers from
 * here. Check tests ranges and compares the layouts with the hero databases, so a new rule that
 * relies on a limit should state it there.
 */
namespace Quantum.Zelvo;

/// <summary>The rules of one mode. Times are seconds and chances are percentages.</summary>
public sealed class GameConfig : Asset
{
    /// <summary>A thrown body is still while its speed is below the square of this.</summary>
    public FP m_velocityThreshold = 1;

    /// <summary>How long a thrown body lies still before its hero gets up.</summary>
    public FP m_timeNearZeroVelocity = 5;

    public FP m_leapEndDistance = 5;
    public bool m_snapRotateOnAttackOnly;
    public AssetRef<EntityPrototype> m_bezierSpline;
    public bool m_attackIndicatorAlwaysOn = true;
    public AbilityTelegraphData m_abilityTelegraphData = new();
    public bool m_attackWhileMovingDefault = true;

    /// <summary>The share of its speed that a player's hero keeps between two attacks.</summary>
    public FP m_autoAttackSyncVelocityWithInputDirection;

    /// <summary>
    /// Applied along the body's forward direction, so a negative value throws it backwards.
    /// HeroDeathSystem doubles this and the height offset for the knock-out that ends the game: -15
    /// and 5 become -30 and 10.
    /// </summary>
    public FP m_deathFallImpulse = -15;
    public FP m_deathFallImpulseHeightOffset = 5;
    public FP m_deathAngularDrag = 5;

    /// <summary>
    /// The explicit new() matters: it runs the struct's initialiser and gives an empty item array,
    /// where default would leave null.
    /// </summary>
    public SpawnItemSettings m_spawnItemSettings = new();
    public FP m_distanceToWaypoint;

    /// <summary>The height above a hero's feet at which shots leave and land.</summary>
    public FP m_projectileHeightAdjustment = 1.5m;

    /// <summary>How far a shot at a close target is carried on, and how near a boomerang must come to be caught.</summary>
    public FP m_projectileDistanceAdjustment = 1.5m;

    public FP m_aiStoppingDistance;
    public FP m_aiRetreatAttackDistanceRatio;
    public FP m_aiTargetChangeMaxTime;
    /// <summary>
    /// Read as AITargetChangeMinTime, the lower partner of AITargetChangeMaxTime.
    /// </summary>
    public FP m_aiTargetMinTime;
    public FP m_aiChangeTargetChance;
    public FP m_maxCheckPickupTime;
    public FP m_minCheckPickupTime;
    public FP m_maxMovePositionTimer;
    public FP m_minMovePostionTimer;
    public FP m_maxMovePositionDistance;
    public FP m_minDashTimer;
    public FP m_maxDashTimer;
    public FP m_dashChance;

    public FP m_countdownTime;
    public bool m_useIntro;
    public FP m_introShowPlayerDuration;
    /// <summary>
    /// Has no property of its own; IntroTime includes it.
    /// </summary>
    public FP m_introShowStageDuration;
    public FP m_endGameTime;
    public bool m_useSlowMoOnEndGame;
    public FP m_slowMoSpeed;

    /// <summary>Whether knocked-out heroes keep their components, so that the arena can be reset.</summary>
    public bool m_canRespawn;

    /// <summary>
    /// Lets HeroDeathSystem end the game when a hero with a CharacterController falls, though two
    /// or more teams still stand.
    /// </summary>
    public bool m_endGameOnPlayerDeath;
    public bool m_enableAutoPossession = true;

    /// <summary>How long an idle player keeps a hero; 0 for ever.</summary>
    public FP m_unpossessionIdleTimeout;

    public bool m_enableAttractMode;
    public AssetRef<AttractModeConfig> m_attractModeConfig;

    /// <summary>The spawn layout, one entry for each team.</summary>
    public PlayerSpawnData[] m_playerSpawnConfigs = [];

    /// <summary>
    /// Replaces the layout above when the match mode is Training. It may be empty: HeroSpawner then
    /// creates no hero and no team.
    /// </summary>
    public PlayerSpawnData[] m_trainingSpawnData = [];
    /// <summary>
    /// Makes HeroSpawner shuffle the entries inside each team; no hero changes teams by it.
    /// </summary>
    public bool m_randomSpawnPositions = true;
    public FP m_trainingDummyHitpoints;

    public int m_scorePerDamage = 10;
    public int m_scoreFirstKO = 500;
    public int m_scoreSecondKO = 2000;
    public int m_bonusMostDamageMultiplier = 2;
    public int m_bonusPerfectHealth = 500;
    public int m_bonusTeamPerfectHealth = 10000;
    public int m_bonusBaseGameTime = 60;
    public int m_bonusTimeRemainingMultiplier = 5;
    public int m_bonusMatchDurationShortCutoff = 15;
    public int m_bonusMatchDurationShortMutliplier = 3;
    public int m_bonusMatchDurationMediumCutoff = 30;
    public int m_bonusMatchDurationMediumMultiplier = 2;

    public FP PhysicsVelocityThreshold => m_velocityThreshold;
    public FP TimeNearZeroVelocity => m_timeNearZeroVelocity;
    public FP LeapEndDistance => m_leapEndDistance;
    public bool SnapRotateOnAttackOnly => m_snapRotateOnAttackOnly;
    public AssetRef<EntityPrototype> BezierSpline => m_bezierSpline;
    public bool AttackIndicatorAlwaysOn => m_attackIndicatorAlwaysOn;
    public AbilityTelegraphData AbilityTelegraphData => m_abilityTelegraphData;
    public bool AttackWhileMovingDefault => m_attackWhileMovingDefault;
    public FP AutoAttackSyncVelocityWithInputDirection => m_autoAttackSyncVelocityWithInputDirection;
    public FP DeathFallImpulse => m_deathFallImpulse;
    public FP DeathFallImpulseHeightOffset => m_deathFallImpulseHeightOffset;
    public FP DeathAngularDrag => m_deathAngularDrag;
    /// <summary>
    /// Returns a copy of the struct, but the copy shares the Items array with the asset, so callers
    /// must not write to it.
    /// </summary>
    public SpawnItemSettings SpawnItemSettings => m_spawnItemSettings;
    public FP DistanceToWaypoint => m_distanceToWaypoint;
    public FP ProjectileHeightAdjustment => m_projectileHeightAdjustment;
    public FP ProjectileDistanceAdjustment => m_projectileDistanceAdjustment;
    public FP AIStoppingDistance => m_aiStoppingDistance;
    public FP AIRetreatAttackDistanceRatio => m_aiRetreatAttackDistanceRatio;
    public FP AITargetChangeMaxTime => m_aiTargetChangeMaxTime;
    public FP AITargetChangeMinTime => m_aiTargetMinTime;
    public FP AIChangeTargetChance => m_aiChangeTargetChance;
    public FP AIMaxPickupTimer => m_maxCheckPickupTime;
    public FP AiMinPickupTimer => m_minCheckPickupTime;
    public FP MaxMovePositionTimer => m_maxMovePositionTimer;
    public FP MinMovePositionTimer => m_minMovePostionTimer;
    public FP MaxMovePositionDistance => m_maxMovePositionDistance;
    public FP MinDashTimer => m_minDashTimer;
    public FP MaxDashTimer => m_maxDashTimer;
    public FP DashChance => m_dashChance;
    public FP CountdownTime => m_countdownTime;
    public bool UseIntro => m_useIntro;
    public FP IntroShowPlayerDuration => m_introShowPlayerDuration;
    public FP EndGameTime => m_endGameTime;
    public bool UseSlowMoOnEndGame => m_useSlowMoOnEndGame;
    public FP SlowMoSpeed => m_slowMoSpeed;
    public bool CanRespawn => m_canRespawn;
    public bool EndGameOnPlayerDeath => m_endGameOnPlayerDeath;
    public bool EnableAutoPossession => m_enableAutoPossession;
    public FP UnpossessionIdleTimeout => m_unpossessionIdleTimeout;
    public bool EnableAttractMode => m_enableAttractMode;
    /// <summary>
    /// Hands out the array itself, so a caller that wants another order has to build its own list,
    /// as HeroSpawner does.
    /// </summary>
    public PlayerSpawnData[] PlayerSpawnConfigs => m_playerSpawnConfigs;
    public PlayerSpawnData[] TrainingSpawnConfigs => m_trainingSpawnData;
    public bool RandomSpawnPositions => m_randomSpawnPositions;
    public FP TrainingDummyHitpoints => m_trainingDummyHitpoints;
    public int ScorePerDamage => m_scorePerDamage;
    public int ScoreFirstKo => m_scoreFirstKO;
    public int ScoreSecondKo => m_scoreSecondKO;
    public int BonusMostDamageMultiplier => m_bonusMostDamageMultiplier;
    public int BonusPerfectHealth => m_bonusPerfectHealth;
    public int BonusTeamPerfectHealth => m_bonusTeamPerfectHealth;
    public int BonusBaseGameTime => m_bonusBaseGameTime;
    public int BonusTimeRemainingMultiplier => m_bonusTimeRemainingMultiplier;
    public int BonusMatchDurationShortCutoff => m_bonusMatchDurationShortCutoff;
    public int BonusMatchDurationShortMultiplier => m_bonusMatchDurationShortMutliplier;
    public int BonusMatchDurationMediumCutoff => m_bonusMatchDurationMediumCutoff;
    public int BonusMatchDurationMediumMultiplier => m_bonusMatchDurationMediumMultiplier;

    /// <summary>
    /// Does not look at UseIntro, so a caller has to test that as well. Showing the players for 2
    /// seconds and the stage for 3 gives 5.
    /// </summary>
    public FP IntroTime => m_introShowPlayerDuration + m_introShowStageDuration;

    public override void Check(AssetCheck check)
    {
        check.That(m_endGameTime > 1, nameof(m_endGameTime), "must exceed 1");
        check.That(m_aiStoppingDistance < 1, nameof(m_aiStoppingDistance), "must be under 1");
        check.That(m_distanceToWaypoint > 0, nameof(m_distanceToWaypoint), "must be above 0");
        check.That(m_countdownTime >= 0, nameof(m_countdownTime), "must not be negative");
        check.That(IntroTime >= 0, nameof(m_introShowPlayerDuration), "must not be negative");
        // The speed counts only with slow motion on; with it off, 0 passes.
        check.That(!m_useSlowMoOnEndGame || m_slowMoSpeed > 0, nameof(m_slowMoSpeed), "must be above 0");
        // Both bounds are inclusive, so 0 and 100 pass; the same holds for the target chance
        // below.
        check.That(m_dashChance >= 0 && m_dashChance <= 100, nameof(m_dashChance), "must be a percentage");
        check.That(m_aiChangeTargetChance >= 0 && m_aiChangeTargetChance <= 100, nameof(m_aiChangeTargetChance), "must be a percentage");
        // A limit of 0 needs no items, since SpawnPointSystem draws one only while its counter is
        // at least 1. A limit of 3 with an empty or null array fails.
        check.That(m_spawnItemSettings is { SpawnLimit: 0 } or { Items.Length: > 0 }, nameof(m_spawnItemSettings), "has no items");
        check.That(m_abilityTelegraphData.HasEveryShape, nameof(m_abilityTelegraphData), "needs a prototype for every shape");
        // HeroDeathSystem lets play go on only while two teams stand, so with a single team the
        // first knock-out would end the game.
        check.That(m_playerSpawnConfigs.Length >= 2, nameof(m_playerSpawnConfigs), "needs at least two teams");
        CheckLayout(check, m_playerSpawnConfigs, nameof(m_playerSpawnConfigs));
        CheckLayout(check, m_trainingSpawnData, nameof(m_trainingSpawnData));
    }

    /// <summary>
    /// Runs once for each layout, so the normal and the training layout may use the same positions.
    /// </summary>
    private static void CheckLayout(AssetCheck check, PlayerSpawnData[] teams, string field)
    {
        // One set covers all teams of the layout, so two heroes clash on a position even when they
        // are opponents.
        var taken = new HashSet<HeroSpawnPositionId>();
        foreach (var hero in teams.SelectMany(team => team.HeroSpawnDatas))
        {
            check.That(taken.Add(hero.SpawnPositionId), field, $"puts two heroes on {hero.SpawnPositionId}");
            // Each database must know the type, because HeroSpawner uses the definition it looks
            // up without a test for null.
            foreach (var database in check.Assets.All<HeroesDatabaseConfig>())
                check.That(database.AllHeroes.Any(known => known.HeroType == hero.HeroType), field, $"{database} has no {hero.HeroType}");
        }
    }
}
