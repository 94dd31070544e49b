/*
 * Exposes the child alignment and the layout opt-out of the root widget, which itself stores both
 * settings.
 */
namespace Vorlan.UI;

/// <summary>The widget of a <see cref="Container"/>.</summary>
public sealed class UIContainer : UIElement
{
    public Alignment ChildAlignment { get => RectTransform.Align; set => RectTransform.Align = value; }

    public bool IgnoreLayout { get => RectTransform.IgnoresLayout; set => RectTransform.IgnoresLayout = value; }
}
