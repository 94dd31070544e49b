/*
 * Gives a list its scroll view: being interactable means that it can be dragged, and hiding also
 * switches off the view's Content.
 */
namespace Vorlan.UI;

/// <summary>The widget of a list or an array.</summary>
public sealed class UIScroll : UIElement
{
    public required ScrollView m_scroll;

    public ScrollView Scroll => m_scroll;

    public Widget Content => m_scroll.Content;

    public override bool Interactable { get => m_scroll.CanDrag; set => m_scroll.CanDrag = value; }

    public override void SetHidden(bool hidden)
    {
        base.SetHidden(hidden);
        Content.Active = !hidden;
    }
}
