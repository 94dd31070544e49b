namespace Quantum;

/// <summary>The kinds of item that lie in an arena.</summary>
public enum PickupType
{
    Healing,
    Rage,
}
