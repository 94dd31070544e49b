namespace Vorlan.Zelvo;

/// <summary>The name and the picture of a mode.</summary>
public sealed class UIGameModeDisplay : Component
{
    public required Text m_modeNameText;
    public required Picture m_modeImage;

    public void SetGameMode(ModeData data) => (m_modeNameText.Value, m_modeImage.Sprite) = (data.ModeName, data.ModeSprite);
}
