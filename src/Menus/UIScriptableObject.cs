namespace Vorlan.UI;

/// <summary>A menu as data: its public fields, in the order in which they are declared, become its widgets.</summary>
public abstract class UIScriptableObject
{
    /// <summary>The value is the element that was worked, or the new value of a plain field.</summary>
    public delegate void VariablesChanged(UIScriptableObject sender, object value);

    public delegate void MenuFinishedOpening(UIScriptableObject sender);

    public delegate void MenuClosed(bool isHiddenOnComplete);

    public delegate void MenuPreClosing(UIScriptableObject sender);

    public event VariablesChanged? OnVariablesChanged;

    public event MenuFinishedOpening? OnMenuFinishedOpening;

    /// <summary>Asks the open menu to close.</summary>
    public event MenuClosed? OnMenuClosed;

    public event MenuPreClosing? OnMenuPreClosing;

    public void Changed(object value) => OnVariablesChanged?.Invoke(this, value);

    public void Close(bool isHiddenOnComplete) => OnMenuClosed?.Invoke(isHiddenOnComplete);

    public void FinishedOpening() => OnMenuFinishedOpening?.Invoke(this);

    public void PreClosing() => OnMenuPreClosing?.Invoke(this);
}
