using Quantum;

namespace Vorlan.Zelvo;

/// <summary>The damage colour is that of the health just lost, which trails behind the bar.</summary>
public readonly record struct PlayerColourData(Color MainColour, Color HealthBar, Color DamageHealthColour);

public readonly record struct TeamColourData(Color TeamColours, Color TeamHealthbarColours, Color DamageHealthColour);

public readonly record struct DamageTextColourData(DamageType DamageType, Color TextColour, Color OutlineColour, float Size);

/// <summary>The colours that tell players and teams apart.</summary>
public sealed class PlayerColourProfiles
{
    /// <summary>By player index.</summary>
    public required PlayerColourData[] m_colourDatas;

    /// <summary>By team index, or the local team first and every other team second.</summary>
    public required TeamColourData[] m_teamColourData;

    public required Color m_localPlayerColour;
    public required Color m_localPlayerDamageColour;
    public required DamageTextColourData[] m_damageTextColourData;

    public PlayerColourData[] ColourDatas => m_colourDatas;
    public TeamColourData[] TeamColourData => m_teamColourData;
    public Color LocalPlayerColour => m_localPlayerColour;
    public Color LocalPlayerDamageColour => m_localPlayerDamageColour;
    public DamageTextColourData[] DamageTextColourData => m_damageTextColourData;
}
