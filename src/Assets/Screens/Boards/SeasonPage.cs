/*
 * Builds the season page: a row of six steps made from s_tiers, with a note below, and a
 * SeasonRankingScreen that gets the back and home buttons. Step turns a tier into a crest standing
 * on a card, and the tier's Level sets the card's height and the glow's size. Each tier draws its
 * crest on first use and keeps it, so opening the page again reuses the icons. The page shows
 * fixed texts and does not look up the player's rating.
 */
using static Vorlan.Engine.UI.Figure;

namespace Vorlan.Zelvo.Assets;

/// <summary>The season's tiers as a flight of steps, each with a prouder crest than the last.</summary>
internal static class SeasonPage
{
    /// <summary>
    /// At this width six steps and five gaps of 10 take 6 * 196 + 50 = 1226 units.
    /// </summary>
    private const float STEP_WIDTH = 196;

    /// <summary>
    /// Kept in rising order, because the steps appear in this order and Level sets their height.
    /// The rating ranges are plain text and are compared with nothing here, so a change to the real
    /// limits must be copied by hand.
    /// </summary>
    private static readonly Tier[] s_tiers =
    [
        new("Recruit", "Below 1000", Color.Hex(0x9A7350), Level: 0),
        new("Bronze", "1000 - 1199", Color.Hex(0xE0853C), Level: 1),
        new("Silver", "1200 - 1399", Color.Hex(0xAEBFE3), Level: 2),
        new("Gold", "1400 - 1699", Color.Hex(0xFFC21F), Level: 3),
        new("Diamond", "1700 - 1999", Color.Hex(0x45D4F5), Level: 4),
        new("Legend", "2000 and up", Color.Hex(0xF0508C), Level: 5),
    ];

    public static SeasonRankingScreen Create()
    {
        var page = new Page("Season Ranking", Icons.Crown, Theme.Violet)
        {
            Tools = { Children = { new IconButton("Home", Icons.Home).As(out var home) } },
            Body =
            {
                Flow = Flow.Column,
                Children =
                {
                    new Row { Gap = 10, Align = Alignment.Bottom, Children = { s_tiers.Select(Step) } },
                    new Text("Your rating decides your tier for the season.", Theme.Caption),
                },
            },
        };
        return new SeasonRankingScreen { m_playSoundEvents = true, m_backButton = page.Back, m_homeButton = home }.On(page);
    }

    // Where the window is too narrow for the whole flight, the steps give up some of their width.
    private static Column Step(Tier tier) => new()
    {
        Stretch = true,
        Children =
        {
            new Widget
            {
                // The crest's area is equally high on each step, so the card alone makes the
                // flight: 130 units for level 0 and 130 + 46 * 5 = 360 for level 5. The sunburst
                // grows likewise, from 120 to 290.
                MinWidth = STEP_WIDTH,
                Height = 176,
                Children = { new Sunburst(120 + 34 * tier.Level, tier.Color), new Picture(tier.Crest, 164) },
            },
            new Card(tier.Color)
            {
                FadeTo = Color.Lerp(tier.Color, Theme.Navy, 0.7f),
                MinWidth = STEP_WIDTH,
                Height = 130 + 46 * tier.Level,
                Flow = Flow.Column,
                Align = Alignment.Top,
                Gap = 6,
                Children =
                {
                    new Text(tier.Name, Theme.Heading) { FontSize = 32 },
                    new Text(tier.Ratings, Theme.Caption),
                },
            },
        },
    };

    private sealed record Tier(string Name, string Ratings, Color Color, int Level)
    {
        /// <summary>
        /// Drawn at the first read and then kept; as the tiers are static, that is once per tier.
        /// </summary>
        public Icon Crest => field ??= Draw();

        /// <summary>
        /// Adds the parts from back to front: wings, crown, shield, emblem. A higher Level only
        /// adds to what a lower one has, except for the emblem.
        /// </summary>
        private Icon Draw()
        {
            var shield = Path("M 50 22 Q 62 29 75 29 C 76 62 68 78 50 90 C 32 78 24 62 25 29 Q 38 29 50 22");
            var crest = new Icon { Outline = 3 };
            // Levels 0 and 1 skip the loop, level 2 gets one pair of feathers, and level 5 four,
            // for feather 3 down to 0. Counting down adds the lowest pair first, so the upper ones
            // overlap it.
            for (var feather = Level - 2; feather >= 0; feather--)
                crest.Add(Line(10, 34, 46 + 10 * feather, 9 + 4 * feather, 30 + 14 * feather).Mirrored(), Color.White, Color.Lighter(0.2f));
            if (Level >= 4)
                crest.Add(Polygon(35, 30, 31, 11, 42, 18, 50, 5, 58, 18, 69, 11, 65, 30).Grown(1), Theme.Gold.Lighter(0.4f), Theme.Amber);
            // Grown by 2 here and by -3 in the next layer, the same outline leaves a rim of 5
            // units.
            crest.Add(shield.Grown(2), Color.Lighter(0.6f), Color.Darker(0.1f));
            crest.Add(shield.Grown(-3), Color, Color.Darker(0.55f));
            crest.Add(shield.Grown(-3) & Box(25, 50, 50, 100), Color.White.WithAlpha(0.14f));
            // Level 0 gets a plain chevron and the others a star; Grown applies to the star alone.
            crest.Add(Level == 0 ? Line(7, 39, 47, 50, 58, 61, 47) : Star(50, 54, 5, 16, 7.5f).Grown(1), Color.White, Color.Lighter(0.5f));
            return crest;
        }
    }
}
