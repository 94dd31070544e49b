namespace Vorlan.Zelvo;

/// <summary>The tag on a hero that says who has taken it.</summary>
public sealed class CouchCoopSelectedImage : Component
{
    public required Graphic m_image;
    public required Text m_text;

    public void SetSelected(int playerIndex, Color teamColour, bool value) =>
        (Node.Active, m_text.Value, m_image.Color) = (value, $"P{playerIndex}", teamColour);
}
