namespace Vorlan.Zelvo;

/// <summary>The dot that stands for one page of the tutorial.</summary>
public sealed class FTUEScreenPip : Component
{
    public required Color m_inactiveColour;
    public required Color m_activeColour;
    public required Graphic m_image;

    public void SetActive(bool active) => m_image.Color = active ? m_activeColour : m_inactiveColour;
}
