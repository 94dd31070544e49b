namespace Quantum;

/// <summary>Turns a hero into one of another type.</summary>
public sealed class CommandSetHeroClass : Command
{
    public HeroType HeroType;
    public EntityRef Entity;

    public override void Serialize(BitStream stream)
    {
        var heroType = (int)HeroType;
        stream.Serialize(ref heroType);
        HeroType = (HeroType)heroType;
        stream.Serialize(ref Entity);
    }
}
