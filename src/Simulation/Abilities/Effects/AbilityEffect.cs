namespace Quantum;

/// <summary>One step of an ability. Effects are data only, in seconds and world units; the ability system carries them out.</summary>
public abstract class AbilityEffect;
