namespace Quantum;

/// <summary>A hero has fired a projectile, or that projectile has ended its flight.</summary>
public readonly record struct EventSetProjectileFx(
    EntityRef Entity, EntityRef ProjectileEntity, QBoolean Value, QBoolean HideHandItem) : IEvent
{
    public const int ID = 6;
}

/// <summary>A projectile has hit a hero.</summary>
public readonly record struct EventTriggerProjectileHitFx(
    EntityRef OwnerEntity, EntityRef TargetEntity, EntityRef ProjectileEntity) : IEvent
{
    public const int ID = 7;
}

/// <summary>An area of this owner begins or ends.</summary>
public readonly record struct EventTimedAbilityEvent(EntityRef OwnerEntity, QBoolean Value, FP Duration) : ISyncedEvent
{
    public const int ID = 10;
}

/// <summary>Whether a player's hero has its target in reach and in sight.</summary>
public readonly record struct EventAutoAttackReadyEvent(EntityRef OwnerEntity, QBoolean Value) : ISyncedEvent
{
    public const int ID = 11;
}

/// <summary>An ability shows an effect on a hero.</summary>
public readonly record struct EventTriggerAbilityFX(
    EntityRef Entity, FxType FxType, QBoolean Value, QBoolean AttachToTarget, FP Duration, FP ScaleToTargetRatio, FP MinFxScale) : IEvent
{
    public const int ID = 13;
}

/// <summary>An ability shakes the camera.</summary>
public readonly record struct EventCameraShake(EntityRef OwnerEntity, EntityRef TargetEntity, FP Amplitude, FP Duration) : IEvent
{
    public const int ID = 15;
}
