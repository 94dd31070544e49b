namespace Vorlan.UI;

/// <summary>Plays one pose when a menu opens and another when it closes, after which it deactivates its node.</summary>
public sealed class UIActiveState : UIState
{
    public UITransformState m_openState = new();
    public UITransformState m_closeState = new() { Alpha = 0 };

    /// <summary>The menu on this component's own node unless another is set.</summary>
    public UIScriptableMenu? m_uiMenu;

    public enum State
    {
        Open,
        Close,
    }

    public State CurrentState { get; private set; }

    public override void Populate()
    {
        base.Populate();
        m_uiMenu ??= Node.Get<UIScriptableMenu>();
    }

    public void Open(Action? onComplete = null)
    {
        Tween(m_openState, onComplete);
        CurrentState = State.Open;
    }

    public void Close(Action? onComplete = null)
    {
        Tween(m_closeState, onComplete);
        CurrentState = State.Close;
    }

    protected override void OnEnable() => m_uiMenu?.OnStateChanged += Follow;

    protected override void OnDisable() => m_uiMenu?.OnStateChanged -= Follow;

    private void Follow(bool isOpen)
    {
        if (isOpen)
            Open();
        else
            Close(() => Node.Active = false);
    }
}
