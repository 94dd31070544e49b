namespace Quantum;

/// <summary>Resets a hero and its arena for another round.</summary>
public sealed class CommandRespawnHero : Command
{
    public int InstanceId;
    public EntityRef EntityRef;

    public override void Serialize(BitStream stream)
    {
        stream.Serialize(ref InstanceId);
        stream.Serialize(ref EntityRef);
    }
}
