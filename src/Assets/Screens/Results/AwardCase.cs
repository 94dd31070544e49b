namespace Vorlan.Zelvo.Assets;

/// <summary>A medal over the name of an award. It does not shine for a player who won none.</summary>
public sealed class AwardCase : Well
{
    private readonly Sunburst m_rays = new(190, Theme.Gold.WithAlpha(0.6f)) { Offset = new(0, 18) };

    public AwardCase()
    {
        (Width, Flow, Gap, Padding) = (270, Flow.Column, 2, 12);
        Children.Add([m_rays, new Picture(Icons.Medal, 92), Title]);
    }

    public Text Title { get; } = new("", Theme.Heading) { Color = Theme.Gold };

    protected override void OnAnimate(float seconds)
    {
        m_rays.Active = Title.Value != AnalyticsManagement.NO_AWARD;
        Saturation = m_rays.Active ? 1 : 0.15f;
    }
}
