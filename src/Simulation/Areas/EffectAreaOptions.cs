namespace Quantum;

/// <summary>Whom an area moves with.</summary>
public enum EffectAreaFollowType
{
    None,
    Source,
    Target,
}

/// <summary>When an area applies its ability: as it appears, on each touch, at intervals, or once to each hero.</summary>
public enum EffectAreaOverlapType
{
    InstantOverlap,
    CollisionOverlap,
    IntervalOverlap,
    OncePerEntity,
}

/// <summary>Whether an area turns with its owner.</summary>
public enum EffectAreaRotateType
{
    None,
    OwnerFacingDirection,
    RotateTowardsTarget,
}
