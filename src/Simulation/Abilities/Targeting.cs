namespace Quantum;

/// <summary>Which of the two parties of an ability an effect concerns.</summary>
public enum AbilityTargetType
{
    Target,
    Owner,
}

/// <summary>Whom an effect reaches, seen from the team of its owner.</summary>
public enum AppliedTo
{
    All,
    Friendly,
    Enemy,
}

/// <summary>Whom a projectile is aimed at.</summary>
public enum TargetPreference
{
    MyCurrentTarget,
    IsTargetingMe,
    IsNotTargetingMe,
    RandomTarget,
}

/// <summary>Whom a provoked hero turns on.</summary>
public enum ChangeTargetType
{
    ChangeToOwner,
    ChangeNotOwner,
    ChangeToAny,
}

/// <summary>Where a summoned thing appears.</summary>
public enum SummonPosition
{
    OnTarget,
    FrontOfTarget,
    BehindTarget,
}
