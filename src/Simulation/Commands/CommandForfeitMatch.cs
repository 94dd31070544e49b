namespace Quantum;

/// <summary>Gives the match up for the sender's team.</summary>
public sealed class CommandForfeitMatch : Command;
