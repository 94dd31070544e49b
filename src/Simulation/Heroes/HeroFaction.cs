namespace Quantum.Zelvo;

/// <summary>The people a hero belongs to.</summary>
public enum HeroFaction
{
    Barbarian,
    Imperial,
}
