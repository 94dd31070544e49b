namespace Quantum;

/// <summary>Sets the kind of match.</summary>
public sealed class CommandSetMatchMode : Command
{
    /// <summary>A <see cref="MatchMode"/> value.</summary>
    public int MatchModeIndex;

    public override void Serialize(BitStream stream) => stream.Serialize(ref MatchModeIndex);
}
