namespace Vorlan.Zelvo;

/// <summary>One player's row of the <see cref="ResultScreen"/>. Its portrait may stand outside it, among those of the team.</summary>
public sealed class EndOfMatchPlayerUI : Component
{
    public required Picture m_heroImage;

    /// <summary>The portrait with its frame.</summary>
    public required Node m_heroImageParent;

    public required Graphic[] m_colourPanels;
    public required Text m_player;
    public required Text m_award;
    public required Text m_damageDealt;
    public required Text m_damageRecieved;
    public required Text m_knockOuts;

    public void OnInit(
        string player, string award, string damageDealt, string damageReceived, string knockOuts, Sprite? portrait, Color colour)
    {
        (m_player.Value, m_award.Value, m_heroImage.Sprite) = (player, award, portrait);
        (m_damageDealt.Value, m_damageRecieved.Value, m_knockOuts.Value) = (damageDealt, damageReceived, knockOuts);
        foreach (var panel in m_colourPanels)
            panel.Color = colour;
    }

    public void SetHeroImageActive(bool active) => m_heroImageParent.Active = active;
}
