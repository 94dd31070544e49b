namespace Quantum;

/// <summary>Whether a helpless hero lies on the ground or stands dazed.</summary>
public enum StunnedType
{
    None,
    Knockdown,
    Stunned,
}
