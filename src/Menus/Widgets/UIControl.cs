/*
 * Carries an element's Interactable to a toolkit control, when the field is presented and again at
 * each responsive update. Derived widgets supply the control, and a field value that is no Element
 * leaves its state alone.
 */
namespace Vorlan.UI;

/// <summary>A widget around one of the toolkit's controls.</summary>
public abstract class UIControl : UIElement
{
    public abstract Control Control { get; }

    public override bool Interactable { get => Control.Interactable; set => Control.Interactable = value; }

    public void SetNavigation(bool active) => Control.IsNavigable = active;

    internal override void Present(object? value)
    {
        base.Present(value);
        if (value is Element element)
            Interactable = element.Interactable;
    }

    protected override void OnUpdateElement()
    {
        base.OnUpdateElement();
        if (FieldValue is Element element)
            Interactable = element.Interactable;
    }
}
