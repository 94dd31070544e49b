namespace Vorlan.Zelvo;

/// <summary>The box that a player moves over their team's heroes.</summary>
public sealed class CouchCoopSelector : UIObject
{
    public required Graphic[] m_colourPanels;

    public Widget RectTrans => Rect;

    public void SetSelected(bool value)
    {
        foreach (var panel in m_colourPanels)
            panel.Color = panel.Color.WithAlpha(value ? 0.5f : 1);
    }
}
