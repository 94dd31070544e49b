namespace Quantum;

/// <summary>What a projectile does at the wall of the arena.</summary>
public enum ProjectileBoundaryImpactType
{
    Continue,
    Destroy,
    Boomerang,
}

/// <summary>The projectile of an ability destroys any other that it meets; that of a main attack destroys none.</summary>
public enum ProjectileCollisionClass
{
    MainAttack,
    Ability,
}

/// <summary>What a projectile does at an obstacle.</summary>
public enum ProjectileEnvironmentImpactType
{
    Destroy,
    Sticky,
    ActivateAbility,
    Continue,
}

/// <summary>What a projectile does at an enemy.</summary>
public enum ProjectilePlayerImpactType
{
    HitAndDestroy,
    SingleHitAndContinue,
    ContinuousHits,
}

/// <summary>The height that a projectile is aimed at.</summary>
public enum ProjectileTargetArea
{
    TargetHead,
    TargetGround,
}
