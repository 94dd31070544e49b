using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>How the menus present one hero.</summary>
public sealed class HeroVisualData
{
    public required string m_heroName;

    /// <summary>A few words on how the hero fights.</summary>
    public string m_role = "";

    public required HeroType m_heroType;
    public required Sprite m_characterSelectionSprite;
    public ReleaseStateType m_releaseState;

    /// <summary>With the weight, how the main menu's camera frames the hero.</summary>
    public float m_characterRadius = 0.5f;

    public float m_characterWeight = 1;
    public HeroAbility? m_basicAttackDamage;

    public enum ReleaseStateType
    {
        Unavailable,
        DebugOnly,
        Production,
    }

    public string HeroName => m_heroName;
    public string Role => m_role;
    public HeroType HeroType => m_heroType;
    public Sprite CharacterSelectionSprite => m_characterSelectionSprite;
    public ReleaseStateType ReleaseState => m_releaseState;
    public float CharacterRadius => m_characterRadius;
    public float CharacterWeight => m_characterWeight;
    public HeroAbility? BasicAttack => m_basicAttackDamage;
}
