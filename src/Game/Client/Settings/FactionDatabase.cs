using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>The factions, in the order of <see cref="HeroFaction"/>.</summary>
public sealed class FactionDatabase
{
    public required FactionData[] m_factionDatas;

    public FactionData GetFactionData(HeroFaction faction) => m_factionDatas[(int)faction];
}
