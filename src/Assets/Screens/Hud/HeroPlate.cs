/*
 * Lays out portrait, name and health bar for one hero, and lays them out again when the plate's
 * side or width changes. The constructor builds the parts and hands them to the
 * PlayGameHUDPlayerPanel; OnAnimate then reads the parent's alignment and the plate's own width,
 * calls Arrange on a change, and derives the skull and the faded portrait from the bar's fill.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>
/// A hero's panel in the header. Its health drains towards the portrait, which stands at the outer end of the team's side;
/// on a crowded side there is only the portrait, over a short bar.
/// </summary>
public sealed class HeroPlate : Widget
{
    private const float PORTRAIT = 62;
    /// <summary>
    /// Plates share a side of 404 units with gaps of 8: three get about 129 each and keep their
    /// names, four get 95 and drop them.
    /// </summary>
    private const float NARROWEST_WITH_NAME = 120;

    private readonly PortraitTile m_portrait = new(PORTRAIT);
    private readonly Text m_name = new("", Theme.Caption) { FontSize = 18, Height = 26, Anchor = Anchor.TopEdge };
    private readonly Bar m_bar = new() { Anchor = Anchor.BottomEdge, Radius = 8, Shadow = 3, Trail = { FillAmount = 1 } };
    private readonly Picture m_skull = new(Icons.Skull, 36);
    /// <summary>
    /// Null until the first OnAnimate, so that the first comparison always differs and the plate
    /// gets arranged.
    /// </summary>
    private (bool IsTheirs, bool IsCrowded)? m_arrangement;

    public HeroPlate()
    {
        (Height, Grow) = (PORTRAIT + 4, 1);
        var ownMark = new Panel
        {
            Anchor = Anchor.Fill,
            Margin = 2,
            Radius = 12,
            Color = Color.Clear,
            Border = 3,
            BorderColor = Theme.Gold,
        };
        m_portrait.Children.Add([ownMark, m_skull]);
        Children.Add([m_bar, m_name, m_portrait]);
        Panel = new PlayGameHUDPlayerPanel
        {
            m_username = m_name,
            m_heroImage = m_portrait.Picture,
            m_heroDeathMaterial = new(Tint: new Color(0.5f, 0.5f, 0.55f), Saturation: 0),
            m_healthBar = m_bar.Filled,
            m_damageBar = m_bar.Trail,
            m_teamBackground = m_portrait,
            m_ownHeroMark = ownMark,
            m_heroVisualDatabase = MatchInterface.Heroes,
            m_playerColourProfiles = ColourProfiles.Standard,
        }.On(this);
    }

    public PlayGameHUDPlayerPanel Panel { get; }

    protected override void OnAnimate(float seconds)
    {
        var arrangement = (IsTheirs: Parent is Widget { Align: Alignment.Left }, IsCrowded: ActualSize.X < NARROWEST_WITH_NAME);
        if (arrangement != m_arrangement)
            Arrange(arrangement.IsTheirs, arrangement.IsCrowded);
        m_arrangement = arrangement;

        m_skull.Active = m_bar.Filled.FillAmount <= 0;
        m_portrait.Saturation = m_skull.Active ? 0.35f : 1;
    }

    private void Arrange(bool isTheirs, bool isCrowded)
    {
        // Our portrait is at the left, so the bar fills from the left and shrinks towards it;
        // theirs is mirrored. A crowded plate has its portrait in the middle and needs no
        // mirroring.
        m_bar.Filled.Fill = m_bar.Trail.Fill = isTheirs && !isCrowded ? FillMode.RightToLeft : FillMode.LeftToRight;
        m_portrait.Anchor = isCrowded ? Anchor.Top : isTheirs ? Anchor.TopRight : Anchor.TopLeft;
        m_portrait.Size = new Vector2(isCrowded ? PORTRAIT - 8 : PORTRAIT);
        (m_bar.Height, m_bar.Margin) = isCrowded ? (16, new Edges(3, 0, 3, -1)) : (28, Beside(PORTRAIT - 4) with { Bottom = 8 });
        (m_name.Active, m_name.Align) = (!isCrowded, isTheirs ? Alignment.Right : Alignment.Left);
        // The name keeps 7 units clear of the 62-unit portrait, while the bar's margin of 58 tucks
        // its end 4 units under it.
        m_name.Margin = Beside(PORTRAIT + 7) with { Top = 3 };

        Edges Beside(float room) => isTheirs ? new Edges(Right: room) : new Edges(Left: room);
    }
}
