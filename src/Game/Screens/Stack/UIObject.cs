namespace Vorlan.Zelvo;

/// <summary>A component that sits on a widget.</summary>
public class UIObject : Component
{
    public Widget Rect => Node as Widget ?? throw new InvalidOperationException($"[{GetType().Name}] must be on a widget");
}
