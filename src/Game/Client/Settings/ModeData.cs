namespace Vorlan.Zelvo;

/// <summary>How the menu presents one way to play.</summary>
public sealed class ModeData
{
    public Sprite? m_modeSprite;
    public required string m_modeName;

    /// <summary>The mode selection never offers it.</summary>
    public bool m_debugOnlyMode;

    public required ModeDatabase.GameMode m_gameMode;

    public Sprite? ModeSprite => m_modeSprite;
    public string ModeName => m_modeName;
    public bool DebugOnlyMode => m_debugOnlyMode;
    public ModeDatabase.GameMode GameMode => m_gameMode;
}
