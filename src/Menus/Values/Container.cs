namespace Vorlan.UI;

/// <summary>A group of a menu's fields. One that ignores the layout covers the menu, and gathers its widgets at its alignment.</summary>
public abstract class Container(
    Alignment alignment = Alignment.TopLeft, bool ignoreLayout = true, Container.LayoutType layoutType = Container.LayoutType.Horizontal)
{
    public enum LayoutType
    {
        Horizontal,
        Vertical,
        Grid,

        /// <summary>Each widget sits where its own template anchors it.</summary>
        Standard,
    }

    public virtual Alignment Alignment => alignment;

    public virtual bool IgnoreLayout => ignoreLayout;

    public virtual LayoutType Layout => layoutType;
}
