namespace Quantum;

/// <summary>The animations and markers that the rules ask of a hero's view.</summary>
public enum AnimationType
{
    MainAttack,
    ShootAttack,
    SpecialAttack,
    AbilityCast,
    PowerUp,
    Dash,
    TargetingRing,
    TargetMarker,
    Reset,
    Taunt,
    Start,
}

/// <summary>The animations whose speed the rules can change.</summary>
public enum AnimationSpeedType
{
    MainAttack,
}

/// <summary>The visual effects that an ability can ask of a hero's view.</summary>
public enum FxType
{
    SamuraiLeap,
    ShieldStomp,
    RimeWindCast,
    ImperialMageAutoAttack,
    Rage,
    Heal,
}

/// <summary>The visual effects that accompany movement.</summary>
public enum VisualFXType
{
    Dash,
}
