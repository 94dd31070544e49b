namespace Vorlan.Zelvo.Assets;

/// <summary>
/// Arranges a screen once for a canvas as wide as its full layout needs and once for a narrower one, as on a window of 800 x 600,
/// each time its canvas crosses that width.
/// </summary>
internal sealed class NarrowArrangement : Component
{
    /// <summary>Units across that the full layout needs.</summary>
    public required float m_fullWidth;

    /// <summary>Told whether the canvas is narrower than <see cref="m_fullWidth"/>.</summary>
    public required Action<bool> m_arrange;

    private bool? m_isNarrow;

    protected override void OnLateUpdate()
    {
        if (Node is not Widget { Canvas.ActualSize.X: > 0 and var width })
            return;

        var isNarrow = width < m_fullWidth;
        if (isNarrow != m_isNarrow)
            m_arrange(isNarrow);
        m_isNarrow = isNarrow;
    }
}
