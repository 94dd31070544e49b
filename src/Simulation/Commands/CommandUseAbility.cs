namespace Quantum;

/// <summary>Has a hero use one of its abilities.</summary>
public sealed class CommandUseAbility : Command
{
    public AssetRef<HeroAbility> Ability;
    public EntityRef Entity;

    public override void Serialize(BitStream stream)
    {
        stream.Serialize(ref Ability);
        stream.Serialize(ref Entity);
    }
}
