/*
 * Listens to the pointer events of its node while enabled, and passes the matching pose to the
 * tween of UIState.
 */
namespace Vorlan.UI;

/// <summary>Plays one pose when the pointer enters its widget, and another when it leaves.</summary>
public sealed class UIHoverState : UIState
{
    public required UITransformState m_enterState;
    public required UITransformState m_exitState;

    public enum State
    {
        Enter,
        Exit,
    }

    /// <summary>
    /// Changes when a tween starts, not when it ends.
    /// </summary>
    public State CurrentState { get; private set; } = State.Exit;

    /// <summary>
    /// The node must be a Widget, or the cast throws.
    /// </summary>
    protected override void OnEnable()
    {
        ((Widget)Node).PointerEntered += OnPointerEnter;
        ((Widget)Node).PointerExited += OnPointerExit;
    }

    protected override void OnDisable()
    {
        ((Widget)Node).PointerEntered -= OnPointerEnter;
        ((Widget)Node).PointerExited -= OnPointerExit;
    }

    private void OnPointerEnter()
    {
        Tween(m_enterState);
        CurrentState = State.Enter;
    }

    private void OnPointerExit()
    {
        Tween(m_exitState);
        CurrentState = State.Exit;
    }
}
