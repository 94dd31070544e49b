namespace Quantum;

/// <summary>The sender is no longer ready.</summary>
public sealed class CommandPlayerUnready : Command;
