namespace Quantum;

/// <summary>Hands a hero from its player to its bot, or the other way round.</summary>
public sealed class CommandToggleControlHero : Command
{
    public EntityRef EntityRef;

    /// <summary>Does not travel: the receiver sees no player.</summary>
    public PlayerRef PlayerRef;

    public override void Serialize(BitStream stream) => stream.Serialize(ref EntityRef);
}
