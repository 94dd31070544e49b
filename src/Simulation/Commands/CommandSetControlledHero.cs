namespace Quantum;

/// <summary>Hands a hero to a player, or back to its bot.</summary>
public sealed class CommandSetControlledHero : Command
{
    public EntityRef EntityRef;
    public PlayerRef PlayerRef;
    public bool Value;

    public override void Serialize(BitStream stream)
    {
        stream.Serialize(ref PlayerRef);
        stream.Serialize(ref EntityRef);
        stream.Serialize(ref Value);
    }
}
