namespace Quantum;

/// <summary>What ends an area or a pull.</summary>
public enum TimeoutType
{
    TimeoutDuration,
    OnCollision,
    NoTimeout,
    Distance,
}
