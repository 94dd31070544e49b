namespace Vorlan.UI;

/// <summary>What a menu's field says about its widget. The menu, its widgets and its screen all share the one object.</summary>
public abstract class Element
{
    public string Text = "";
    public Sprite? Sprite;

    /// <summary>The chosen option of a drop-down.</summary>
    public int Index;

    /// <summary>Which item of a list holds this element, or -1. The menu writes it.</summary>
    public int ListIndex = -1;

    /// <summary>Free for the screen that handles the element.</summary>
    public object[]? Arguments;

    /// <summary>The widget follows this value every frame.</summary>
    public bool Responsive;
    public bool Interactable;

    /// <summary>The widget keeps its place but is not seen.</summary>
    public bool Hidden;

    /// <summary>The widget is inactive, and gives up its place.</summary>
    public bool Disabled;

    /// <summary>Asks a drop-down, once, to load its options again.</summary>
    public bool ResetTrigger;

    /// <summary>A template to use in place of the style's.</summary>
    public AssetReference<Template<UIElement>>? AssetOverride;

    /// <summary>The widget that shows a button. The menu writes it.</summary>
    public Widget? RectTransform;
}
