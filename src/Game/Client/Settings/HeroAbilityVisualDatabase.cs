/*
 * Finds an ability's visual data by scanning an array in order.
 */
using Quantum;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo;

/// <summary>The names and icons of the abilities that players see.</summary>
public sealed class HeroAbilityVisualDatabase
{
    public HeroAbilityVisualData[] m_abilities = [];

    public HeroAbilityVisualData[] Abilities => m_abilities;

    /// <summary>
    /// Callers must handle null, which follows a logged error when no entry matches, as with the
    /// default empty array.
    /// </summary>
    public HeroAbilityVisualData? GetAbility(AssetRef<HeroAbility> ability)
    {
        foreach (var visual in m_abilities)
        {
            if (visual.Ability == ability)
                return visual;
        }

        Log.Error($"Visual not found for ability with GUID [{ability.Id}");
        return null;
    }
}
