namespace Quantum.Zelvo;

/// <summary>The attract mode's place in a systems list. The mode has settings (<see cref="AttractModeConfig"/>) and no rules.</summary>
public sealed class AttractModeSystem : GameSystem;
