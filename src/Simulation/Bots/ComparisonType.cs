namespace Quantum;

/// <summary>Which side of a threshold a bot asks about.</summary>
public enum ComparisonType
{
    Lower,
    Higher,
}
