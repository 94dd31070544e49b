/*
 * Carries one hero reference, the whole payload that Serialize passes through the stream.
 */
namespace Quantum;

/// <summary>Selects the sender's hero.</summary>
public sealed class CommandSelectHero : Command
{
    public EntityRef EntityRef;

    public override void Serialize(BitStream stream) => stream.Serialize(ref EntityRef);
}
