/*
 * Builds the header tree and the GameDetailsHUD that drives it: a row with our side, the clock
 * card and their side, plus a score card anchored to the top left. The hero plates are made in
 * advance and start inactive under their side, while our side starts empty; the component receives
 * both rows and the plates' panels. Score builds the score card, which moves down on a narrow
 * canvas.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The top of the HUD: the clock between our heroes and theirs, and the score in the corner.</summary>
public static class HudHeader
{
    /// <summary>
    /// Two sides of 404, the 116-unit clock card and two gaps of 10 make 944 units across.
    /// HeroPlate drops its name according to its share of this width.
    /// </summary>
    private const float SIDE_WIDTH = 404;

    public static GameDetailsHUD Create()
    {
        var score = Score();
        HeroPlate[] plates = [.. Enumerable.Range(0, MatchInterface.MOST_HEROES).Select(_ => new HeroPlate { Active = false })];
        var root = new Entrance
        {
            Name = "Header",
            Anchor = Anchor.TopEdge,
            FromOffset = new(0, 90),
            BlocksPointer = false,
            Flow = Flow.Row,
            Align = Alignment.Top,
            Gap = 10,
            Padding = new(Top: 12),
            Children =
            {
                new Row { Width = SIDE_WIDTH, Gap = 8, Align = Alignment.Right }.As(out var ours),
                new Card
                {
                    Size = new(116, 70),
                    Flow = Flow.Column,
                    Gap = -9,
                    Lip = 5,
                    Shadow = 3,
                    Padding = new(6, 2, 6, 4),
                    Children =
                    {
                        new Text("", Theme.Caption) { FontSize = 16, Color = Theme.Gold }.As(out var title),
                        new Text("0:00", Theme.Title) { FontSize = 34 }.As(out var clock),
                    },
                },
                new Row { Width = SIDE_WIDTH, Gap = 8, Align = Alignment.Left, Children = { plates } }.As(out var theirs),
                score,
            },
        };
        // The panels keep the order of the plates, so index i in m_playerPanels belongs to plate
        // i.
        return new GameDetailsHUD
        {
            m_scoreDisplay = score,
            m_timeText = clock,
            m_titleText = title,
            m_playerPanels = Array.ConvertAll(plates, plate => plate.Panel),
            m_ourSide = ours,
            m_theirSide = theirs,
        }.On(root);
    }

    private static PlayGameHUDScoreDisplay Score()
    {
        var points = new Text("0", Theme.Heading) { FontSize = 24, Width = 84, Color = Theme.Gold };
        var bar = new Bar(Theme.Gold) { Height = 14 };
        var card = new Card
        {
            Anchor = Anchor.TopLeft,
            Margin = (14, 14),
            Size = new(136, 62),
            Flow = Flow.Column,
            Gap = 0,
            Lip = 4,
            Shadow = 3,
            Padding = new(8, 2, 8, 6),
            Children =
            {
                new Row { Gap = 2, Children = { new Picture(Icons.Star, 30), new Punch(points) { Children = { points } } } },
                bar,
            },
        };
        // The component needs the card itself, so it can only be added once the card exists. On a
        // narrow canvas it takes the top margin from 14 to 96.
        card.Components.Add(new BelowNarrowHeader { m_corner = card });
        return new PlayGameHUDScoreDisplay { m_ourScoreText = points, m_ourScoreBarImage = bar.Filled }.On(card);
    }
}
