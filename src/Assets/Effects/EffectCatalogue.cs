/*
 * Gathers the heroes' dictionaries into chapters and turns them into a bare list of templates or
 * into the library of a new manager.
 */
using Vorlan.VFX;

namespace Vorlan.Zelvo.Assets;

/// <summary>Every visual effect, by id, and the service that plays them.</summary>
public static class EffectCatalogue
{
    /// <summary>
    /// Lazy: each enumeration rebuilds the dictionaries.
    /// </summary>
    public static IEnumerable<Template<VFXSystem>> Templates => Chapters.SelectMany(chapter => chapter.Values);

    private static Dictionary<string, Template<VFXSystem>>[] Chapters =>
    [
        CommonEffects.All,
        BarbarianEffects.Warrior, BarbarianEffects.Guardian, BarbarianEffects.Ranger, BarbarianEffects.Mage, BarbarianEffects.Enhancer,
        ImperialEffects.Warrior, ImperialEffects.Guardian, ImperialEffects.Ranger, ImperialEffects.Mage, ImperialEffects.Enhancer,
    ];

    /// <summary>
    /// An id found in two chapters yields two entries, since nothing merges them here.
    /// </summary>
    public static VFXManager Manager() => new()
    {
        m_vfxLibrary = new VFXLibrary
        {
            m_vfxEntries = [.. Chapters.SelectMany(chapter => chapter).Select(effect => new VFXLibraryEntry(effect.Value, effect.Key))],
        },
    };
}
