using Quantum;

namespace Vorlan.Zelvo.Assets;

/// <summary>Blue is us and red is them. On the couch each player gets a shade that stays on the team's side of the wheel.</summary>
public static class ColourProfiles
{
    private static readonly Color s_blue = Color.Hex(0x2F9BFF);
    private static readonly Color s_red = Color.Hex(0xFF4141);
    private static readonly Color s_lostHealth = Color.Hex(0xFFF1C9);

    public static PlayerColourProfiles Standard { get; } = new()
    {
        m_colourDatas = [Player(s_blue), Player(Color.Hex(0x2FE0B5)), Player(s_red), Player(Color.Hex(0xFFA22B))],
        m_teamColourData = [Team(s_blue), Team(s_red)],
        m_localPlayerColour = Color.Hex(0x4BF0E1),
        m_localPlayerDamageColour = s_lostHealth,
        m_damageTextColourData =
        [
            new(DamageType.Default, TextColour: Color.Hex(0xFFE45C), OutlineColour: Color.Hex(0x4A1500), Size: 1),
            new(DamageType.SmallHit, TextColour: Color.White, OutlineColour: Color.Hex(0x1A1F38), Size: 0.7f),
        ],
    };

    private static PlayerColourData Player(Color colour) => new(colour, colour.Lighter(0.1f), s_lostHealth);

    private static TeamColourData Team(Color colour) => new(colour, colour.Lighter(0.1f), s_lostHealth);
}
