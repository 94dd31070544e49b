namespace Quantum;

/// <summary>Starts a couch match without waiting for anyone to be ready.</summary>
public sealed class CommandStartCoopMatch : Command;
