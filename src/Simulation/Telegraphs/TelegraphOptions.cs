namespace Quantum;

/// <summary>The shape of a warning on the ground.</summary>
public enum TelegraphType
{
    None,
    Circle,
    Line,
    Arc,
}

/// <summary>A telegraph warns until its attack lands, then fades.</summary>
public enum TelegraphState
{
    Telegraphing,
    Fading,
}

/// <summary>How the view of a telegraph keeps up with the heroes that it follows.</summary>
public enum TelegraphFollowMode
{
    None,
    Full,
    PositionOnly,
}
