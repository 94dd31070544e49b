/*
 * Maps each faction and class to the hero type that fills it: the mage is HeroType.Mage for the
 * Barbarians and HeroType.ImperialMage for the Imperials.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>Who fights for whom.</summary>
public static class FactionCatalogue
{
    /// <summary>
    /// Built once and shared, so a change made through one reference shows up for every reader.
    /// </summary>
    public static FactionDatabase Factions { get; } = new()
    {
        m_factionDatas =
        [
            new()
            {
                // Each entry fills the same five class slots, and a slot left out would silently
                // keep its default value.
                m_faction = HeroFaction.Barbarian,
                m_warriorClass = HeroType.Warrior,
                m_guardianClass = HeroType.Guardian,
                m_rangerClass = HeroType.Ranger,
                m_mageClass = HeroType.Mage,
                m_enhancerClass = HeroType.Enhancer,
            },
            new()
            {
                m_faction = HeroFaction.Imperial,
                m_warriorClass = HeroType.ImperialWarrior,
                m_guardianClass = HeroType.ImperialGuardian,
                m_rangerClass = HeroType.ImperialRanger,
                m_mageClass = HeroType.ImperialMage,
                m_enhancerClass = HeroType.ImperialEnhancer,
            },
        ],
    };
}
