namespace Quantum;

/// <summary>The weight of a hit, by which the view chooses its reaction.</summary>
public enum DamageType
{
    Default,
    SmallHit,
}
