namespace Vorlan.Zelvo;

/// <summary>How a container's screens come and go; it sits beside the container.</summary>
public abstract class UIScreenTransition : Component
{
    public abstract void ShowScreen(UIScreen screen);

    public abstract void HideScreen(UIScreen screen);
}
