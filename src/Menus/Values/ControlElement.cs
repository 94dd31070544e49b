namespace Vorlan.UI;

/// <summary>An element that the player works.</summary>
public abstract class ControlElement : Element
{
    /// <summary>A value of one of the menu's own enumerations.</summary>
    public Enum? Id;

    /// <summary>Keys and pads start here, and not on the menu's first control.</summary>
    public bool FirstSelectedNavigation;
    public bool DisableJoystickNavigation;

    protected ControlElement(Enum? id, string text, object[]? arguments, bool responsive, bool interactable) =>
        (Id, Text, Arguments, Responsive, Interactable) = (id, text, arguments, responsive, interactable);
}
