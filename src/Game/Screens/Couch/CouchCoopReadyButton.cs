namespace Vorlan.Zelvo;

/// <summary>The mark of a team whose players have all chosen.</summary>
public sealed class CouchCoopReadyButton : UIObject
{
    public required Graphic m_image;

    public void SetSelected(bool value) => m_image.Color = m_image.Color.WithAlpha(value ? 0.5f : 1);
}
