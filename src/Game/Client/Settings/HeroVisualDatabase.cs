/*
 * Looks heroes up by type with a linear scan, and filters the list down to those in production.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>How the menus present every hero.</summary>
public sealed class HeroVisualDatabase
{
    public HeroVisualData[] m_heroVisualDatas = [];

    /// <summary>The released heroes only.</summary>
    public HeroVisualData[] GetAllHeroDatas() =>
        m_heroVisualDatas.Filter(hero => hero is { ReleaseState: HeroVisualData.ReleaseStateType.Production });

    /// <summary>
    /// Ignores the release state, so unavailable and debug-only heroes are found too; a missing
    /// type logs a warning and gives null.
    /// </summary>
    public HeroVisualData? GetHeroVisualData(HeroType heroType)
    {
        foreach (var hero in m_heroVisualDatas)
        {
            if (hero.HeroType == heroType)
                return hero;
        }

        Log.Warning($"Hero visual type not found: {heroType}");
        return null;
    }

    /// <summary>
    /// Null when the hero has no entry, after the same warning.
    /// </summary>
    public Sprite? PortraitOf(HeroType heroType) => GetHeroVisualData(heroType)?.CharacterSelectionSprite;
}
