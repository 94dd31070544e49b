namespace Quantum;

/// <summary>Notes a new seed in the configuration. The running match's generator is not reseeded.</summary>
public sealed class CommandSetSeed : Command
{
    public int NewSeed;

    public override void Serialize(BitStream stream) => stream.Serialize(ref NewSeed);
}
