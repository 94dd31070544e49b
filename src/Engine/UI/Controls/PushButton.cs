namespace Vorlan.Engine.UI;

/// <summary>Anything that can be clicked; its children are its face.</summary>
public class PushButton : Control
{
    /// <summary>Set it with <c>=</c> and it is attached once, however often a screen is shown.</summary>
    public Action? Clicked { get; set; }

    /// <summary>Enter and the pad's A press this button while nothing is selected.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Escape and the pad's B press this button.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Presses the button, whether or not it is interactable.</summary>
    public void Click() => Submit();

    protected override void OnActivated() => Clicked?.Invoke();
}
