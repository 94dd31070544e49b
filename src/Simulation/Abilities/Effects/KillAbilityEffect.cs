namespace Quantum;

/// <summary>Knocks the target out, whatever its health.</summary>
public sealed class KillAbilityEffect : AbilityEffect;
