/*
 * Scales the whole shape by the telegraph's size and an inner node by its progress.
 */
namespace Vorlan.Zelvo;

/// <summary>A round warning, which fills from its middle.</summary>
public sealed class TelegraphCircleViewComponent : TelegraphViewComponent
{
    public required Node m_proportionParent;

    protected override void UpdateSize(Vector3 size) => m_telegrapherParent.LocalScale = size;

    /// <summary>
    /// The -1 passed on activation, like 0, hides the fill; 0.5 shows it at half scale.
    /// </summary>
    protected override void UpdateProportion(float proportion) =>
        (m_proportionParent.Active, m_proportionParent.LocalScale) = (proportion > 0, new Vector3(proportion));
}
