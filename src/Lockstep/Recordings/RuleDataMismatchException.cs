namespace Vorlan.Lockstep;

/// <summary>A recording that would take another course under the present rule data.</summary>
public sealed class RuleDataMismatchException()
    : Exception("This match was recorded with other rule data (another version of the game) and cannot be replayed.");
