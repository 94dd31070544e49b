/*
 * Finds a hero's definition by walking the list for its type. A type that is not there logs a
 * warning and gives null, which callers must expect.
 */
namespace Quantum.Zelvo;

/// <summary>The definitions of all heroes.</summary>
public sealed class HeroesDatabaseConfig : Asset
{
    public HeroConfig[] m_heroes = [];

    public HeroConfig[] AllHeroes => m_heroes;

    public HeroConfig? GetHeroConfig(HeroType heroType)
    {
        foreach (var hero in m_heroes)
        {
            if (hero?.HeroType == heroType)
                return hero;
        }
        SimulationLog.Shared.Warning($"Failed to get config for hero type: {heroType}");
        return null;
    }

    /// <param name="index">A <see cref="HeroType"/> value, not a place in the list.</param>
    public HeroConfig? GetHeroConfig(int index) => GetHeroConfig((HeroType)index);

    public override void Check(AssetCheck check)
    {
        // Add returns false for a type already seen, so the second of two equal entries is the one
        // reported.
        var types = new HashSet<HeroType>();
        foreach (var hero in m_heroes)
            check.That(types.Add(hero.HeroType), nameof(m_heroes), $"holds two heroes of type {hero.HeroType}");
    }
}
