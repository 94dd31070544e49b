namespace Quantum;

/// <summary>A hero has become one of another type.</summary>
public readonly record struct EventSetHeroType(EntityRef Entity, int HeroTypeIndex) : ISyncedEvent
{
    public const int ID = 1;
}

/// <summary>A hero falls.</summary>
public readonly record struct EventTriggerDeathAnimation(EntityRef Entity, QBoolean CanRespawn) : ISyncedEvent
{
    public const int ID = 2;
}

/// <summary>A hero goes limp, or gets up again.</summary>
public readonly record struct EventSetHeroRagdoll(EntityRef Entity, QBoolean Value) : ISyncedEvent
{
    public const int ID = 3;
}

/// <summary>A hero has taken an item.</summary>
public readonly record struct EventPickUpEvent(EntityRef Entity, PickupType PickupType) : ISyncedEvent
{
    public const int ID = 4;
}

/// <summary>A stun begins or ends.</summary>
public readonly record struct EventSetStunnedAnimation(EntityRef Entity, QBoolean Value) : IEvent
{
    public const int ID = 5;
}

/// <summary>An effect of a hero's movement begins or ends.</summary>
public readonly record struct EventSetVisualFx(
    EntityRef Entity, VisualFXType VisualFxType, QBoolean Value, FP Duration, FP ScaleToTargetRatio, FP MinFxScale) : IEvent
{
    public const int ID = 8;
}

/// <summary>A hero starts or stops an animation, or a marker on it comes or goes.</summary>
public readonly record struct EventTriggerHeroAnimation(EntityRef Entity, AnimationType AnimationType, QBoolean Value) : ISyncedEvent
{
    public const int ID = 9;
}

/// <summary>A hero has been knocked out. The player index is -1 for a bot.</summary>
public readonly record struct EventHeroKilledEvent(int PlayerIndex, EntityRef KillerEntity, EntityRef KilledEntity) : ISyncedEvent
{
    public const int ID = 12;
}

/// <summary>One of a hero's animations changes its speed.</summary>
public readonly record struct EventAnimationSpeed(EntityRef Entity, AnimationSpeedType AnimationType, FP Value) : ISyncedEvent
{
    public const int ID = 14;
}

/// <summary>A hero has lost this much health, after its damage reduction.</summary>
public readonly record struct EventHeroDamageTaken(
    EntityRef DamageSource, EntityRef Entity, AnimationSpeedType AnimationType, FP Value, AbilityType Type) : IEvent
{
    public const int ID = 16;
}
