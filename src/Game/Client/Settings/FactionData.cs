/*
 * Keeps one hero field per class, from which TryGetHeroByClass picks, falling back to the warrior
 * if asked and reporting whether a hero was found.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>A faction's hero of each class; <see cref="HeroType.None"/> where it has none.</summary>
public sealed class FactionData
{
    /// <summary>
    /// FactionDatabase selects by array position and does not compare this field, so the two must
    /// agree.
    /// </summary>
    public required HeroFaction m_faction;
    public HeroType m_warriorClass = HeroType.None;
    public HeroType m_guardianClass = HeroType.None;
    public HeroType m_rangerClass = HeroType.None;
    public HeroType m_mageClass = HeroType.None;
    public HeroType m_enhancerClass = HeroType.None;

    public HeroFaction Faction => m_faction;
    public HeroType WarriorClass => m_warriorClass;
    public HeroType GuardianClass => m_guardianClass;
    public HeroType RangerClass => m_rangerClass;
    public HeroType MageClass => m_mageClass;
    public HeroType EnhancerClass => m_enhancerClass;

    /// <summary>With <paramref name="allowDefaulting"/>, the warrior stands in for a class that the faction lacks.</summary>
    public bool TryGetHeroByClass(HeroClass heroClass, out HeroType heroType, bool allowDefaulting)
    {
        heroType = heroClass switch
        {
            HeroClass.Warrior => m_warriorClass,
            HeroClass.Guardian => m_guardianClass,
            HeroClass.Ranger => m_rangerClass,
            HeroClass.Mage => m_mageClass,
            HeroClass.Enhancer => m_enhancerClass,
            _ => HeroType.None,
        };

        // An undefined class value is caught first, so it ends as None and false even when
        // defaulting is allowed.
        if (!Enum.IsDefined(heroClass))
        {
            Log.Warning($"Attempting to get unset hero class: {heroClass}");
        }
        else if (heroType == HeroType.None && allowDefaulting)
        {
            Log.Warning($"Fetched invalid hero class {heroClass} for faction {m_faction} - will reset to warrior");
            heroType = m_warriorClass;
        }

        // Checked after the fallback: with no mage but a warrior set, defaulting yields the
        // warrior and true; if the warrior is None as well, the result is still false.
        return heroType != HeroType.None;
    }
}
