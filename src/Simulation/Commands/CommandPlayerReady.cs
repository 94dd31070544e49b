namespace Quantum;

/// <summary>The sender is ready for the match to start.</summary>
public sealed class CommandPlayerReady : Command;
