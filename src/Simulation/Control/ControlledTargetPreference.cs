namespace Quantum;

/// <summary>How a player's hero picks whom to attack.</summary>
public enum ControlledTargetPreference
{
    Closest,
}
