namespace Quantum.Zelvo;

/// <summary>The role of a hero. Each faction has one hero of each class.</summary>
public enum HeroClass
{
    Warrior,
    Guardian,
    Ranger,
    Mage,
    Enhancer,
}
