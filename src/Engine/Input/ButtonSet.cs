namespace Vorlan.Engine;

/// <summary>A device's buttons as they are in this frame.</summary>
public class ButtonSet<TButton> where TButton : struct, Enum
{
    private readonly HashSet<TButton> m_held = [];
    private readonly HashSet<TButton> m_changed = [];

    /// <summary>The unscaled time at which the device was last touched; negative if it never was.</summary>
    public double LastUsedAt { get; private set; } = -1;

    public bool IsHeld(TButton button) => m_held.Contains(button);

    public bool WasPressed(TButton button) => m_changed.Contains(button) && IsHeld(button);

    public bool WasReleased(TButton button) => m_changed.Contains(button) && !IsHeld(button);

    /// <summary>Four buttons as a stick, with +Y up.</summary>
    public Vector2 Direction(TButton left, TButton right, TButton down, TButton up) =>
        new((IsHeld(right) ? 1 : 0) - (IsHeld(left) ? 1 : 0), (IsHeld(up) ? 1 : 0) - (IsHeld(down) ? 1 : 0));

    /// <summary>Takes effect at the start of a frame. A press and a release posted together get a frame each.</summary>
    public void Post(TButton button, bool held) => Devices.Enqueue(() => TrySet(button, held));

    private protected bool AnyChanged => m_changed.Count > 0;

    internal virtual void BeginFrame() => m_changed.Clear();

    private protected void MarkUsed() => LastUsedAt = Time.UnscaledNow;

    private protected void ReleaseAll()
    {
        m_changed.UnionWith(m_held);
        m_held.Clear();
    }

    private bool TrySet(TButton button, bool held)
    {
        if (held == IsHeld(button))
            return true;
        if (!m_changed.Add(button))
            return false;

        if (held)
            m_held.Add(button);
        else
            m_held.Remove(button);
        MarkUsed();
        return true;
    }
}
