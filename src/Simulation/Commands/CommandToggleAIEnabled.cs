namespace Quantum;

/// <summary>Wakes the bots or puts them to sleep.</summary>
public sealed class CommandToggleAIEnabled : Command
{
    public bool Value;

    public override void Serialize(BitStream stream) => stream.Serialize(ref Value);
}
