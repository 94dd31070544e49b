namespace Quantum;

/// <summary>The answer on which a guard lets its branch run.</summary>
public enum PreferredOutcome
{
    True,
    False,
}
