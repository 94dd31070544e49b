namespace Vorlan.Zelvo.Assets;

/// <summary>
/// Moves a corner of the HUD down below the header where the canvas is too narrow for the header and both corners side by side
/// along its top, as on a window of 800 x 600.
/// </summary>
internal sealed class BelowNarrowHeader : Component
{
    /// <summary>Units across that the header and the two corners need along the top.</summary>
    private const float SHARED_WIDTH = 1250;

    /// <summary>Units by which the corner goes down: the header's height and a gap.</summary>
    private const float DROP = 82;

    public required Widget m_corner;

    private float? m_top;

    protected override void OnLateUpdate()
    {
        var top = m_top ??= m_corner.Margin.Top;
        var isNarrow = m_corner.Canvas is { ActualSize.X: > 0 and < SHARED_WIDTH };
        m_corner.Margin = m_corner.Margin with { Top = isNarrow ? top + DROP : top };
    }
}
