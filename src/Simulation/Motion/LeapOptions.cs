namespace Quantum;

/// <summary>Whom a leap is aimed at.</summary>
public enum LeapTargetPreference
{
    MyCurrentTarget,
    NotMyCurrentTarget,
    RandomAlly,
}

/// <summary>The direction of a leap.</summary>
public enum LeapType
{
    ToTarget,
    AwayFromTarget,
    Vertical,
}

/// <summary>Where a leap lands, seen from its target.</summary>
public enum LeapPosition
{
    FrontOfTarget,
    BehindTarget,
    OnTarget,
}
