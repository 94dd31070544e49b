/*
 * Finds the rig prefab for a hero, either by hero type or by class within a faction. Each lookup
 * narrows the faction table and hands it to First, which answers with a hero type and a rig, or
 * with HeroType.None and null.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;

namespace Vorlan.Zelvo;

public sealed record CharacterPrefab(HeroClass HeroClass, HeroType HeroType, Template<CharacterRig> RigPrefab);

public sealed record FactionPrefabs(HeroFaction HeroFaction, CharacterPrefab[] CharacterPrefabs);

/// <summary>Which rig shows which hero.</summary>
public sealed class CharacterRigLibrary
{
    public required FactionPrefabs[] m_factionPrefabs;
    public List<Template<CharacterRig>> m_characterRigs = [];

    public FactionPrefabs[] FactionPrefabs => m_factionPrefabs;

    public int GetLength() => m_factionPrefabs.Sum(faction => faction.CharacterPrefabs.Length);

    /// <summary>
    /// The index is the numeric value of the hero type, not a position in the table; a value
    /// without a row gives None.
    /// </summary>
    public (HeroType HeroType, Template<CharacterRig>? Rig) TryGetCharacter(int heroIndex) => TryGetCharacter((HeroType)heroIndex);

    public (HeroType HeroType, Template<CharacterRig>? Rig) TryGetCharacter(HeroType heroType) =>
        First(m_factionPrefabs, row => row.HeroType == heroType);

    public (HeroType HeroType, Template<CharacterRig>? Rig) TryGetCharacter(HeroClass heroClass, HeroFaction heroFaction) =>
        First(m_factionPrefabs.Where(faction => faction.HeroFaction == heroFaction), row => row.HeroClass == heroClass);

    /// <summary>
    /// Rows are searched in table order, so the first of several matches wins.
    /// </summary>
    private static (HeroType, Template<CharacterRig>?) First(IEnumerable<FactionPrefabs> factions, Func<CharacterPrefab, bool> matches) =>
        factions.SelectMany(faction => faction.CharacterPrefabs).FirstOrDefault(matches) is { } row
            ? (row.HeroType, row.RigPrefab)
            : (HeroType.None, null);
}
