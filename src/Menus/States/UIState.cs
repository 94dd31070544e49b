/*
 * Runs at most one tween at a time. Tween saves the widget's present pose as the start and stores
 * the goal, and OnUpdate then shows a pose between the two each frame until the normalised time
 * passes 1. Show writes a pose to the widget and Save reads one from it; both do nothing without a
 * target.
 */
namespace Vorlan.UI;

/// <summary>Eases a widget from wherever it is to a stored pose.</summary>
public class UIState : Component
{
    /// <summary>This component's own widget unless another is set, like the group that fades.</summary>
    public Widget? m_target;
    public Widget? m_canvasGroup;

    private UITransformState m_start;
    private UITransformState? m_goal;
    private float m_normalisedTime;
    private Action? m_onComplete;

    public virtual void Populate()
    {
        m_target ??= Node as Widget;
        m_canvasGroup ??= Node as Widget;
    }

    /// <summary>Takes over from a running tween, whose completion is then never run.</summary>
    public void Tween(UITransformState state, Action? onComplete = null)
    {
        if (m_target is null)
            return;

        // Starting from the present pose lets a tween that interrupts another carry on without a
        // jump.
        Save(ref m_start);
        (m_goal, m_normalisedTime, m_onComplete) = (state, 0, onComplete);
    }

    public virtual void Show(UITransformState state)
    {
        if (m_target is null)
            return;

        (m_target.Size, m_target.Offset, m_target.Angle, m_target.LocalScale) =
            (state.SizeDelta, state.AnchoredPosition, state.EulerAngles.Z, state.Scale);
        (m_target.AnchorMin, m_target.AnchorMax, m_target.Pivot) = (state.AnchorMin, state.AnchorMax, state.Pivot);
        m_canvasGroup?.Alpha = state.Alpha;
    }

    public void Save(ref UITransformState state)
    {
        if (m_target is null)
            return;

        (state.SizeDelta, state.AnchoredPosition, state.Scale) = (m_target.Size, m_target.Offset, m_target.LocalScale);
        (state.AnchorMin, state.AnchorMax, state.Pivot) = (m_target.AnchorMin, m_target.AnchorMax, m_target.Pivot);
        (state.EulerAngles, state.Alpha) = (new Vector3(0, 0, m_target.Angle), m_canvasGroup?.Alpha ?? 1);
    }

    protected override void OnCreate() => Populate();

    protected override void OnUpdate()
    {
        if (m_goal is not { } goal)
            return;

        // At the default speed of 5, a frame of 0.02 seconds adds 0.1.
        m_normalisedTime += Time.Delta * goal.Speed;
        // Past 1 the goal itself is shown, so the widget ends exactly on it.
        Show(m_normalisedTime > 1 ? goal : m_start.Towards(goal, Ease.OutSine.At(m_normalisedTime)));
        if (m_normalisedTime <= 1)
            return;

        // The fields are cleared before the callback runs, so that a tween started by the callback
        // is not wiped out.
        var onComplete = m_onComplete;
        (m_goal, m_onComplete) = (null, null);
        onComplete?.Invoke();
    }
}
