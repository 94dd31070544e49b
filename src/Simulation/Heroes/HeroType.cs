namespace Quantum.Zelvo;

/// <summary>The key of every hero look-up. The values are not dense: never size a table by the largest.</summary>
public enum HeroType
{
    Warrior,
    Guardian,
    Ranger,
    Mage,
    Enhancer,
    ImperialWarrior,
    ImperialGuardian,
    ImperialRanger,
    ImperialMage,
    ImperialEnhancer,
    None = 99,
}
