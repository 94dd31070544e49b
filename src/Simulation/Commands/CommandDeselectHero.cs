namespace Quantum;

/// <summary>Lets go of a selected hero, which before the battle also moves it.</summary>
public sealed class CommandDeselectHero : Command
{
    public EntityRef EntityRef;
    public FPVector3 TargetPosition;

    public override void Serialize(BitStream stream)
    {
        stream.Serialize(ref EntityRef);
        stream.Serialize(ref TargetPosition);
    }
}
