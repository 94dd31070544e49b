/*
 * Builds the tournament's ladder and wires it to a TournamentProgression. Create makes three
 * rungs, and for each an empty tier that lies in front of it, then seats the player's team in the
 * lowest tier. Rungs and tiers are kept in the order of play and reversed only for display, so one
 * index means the same round in every array passed on. Team makes the pairs of portraits for both
 * sides, and Rung holds one match's card with its opponents.
 */
using Vorlan.Audio;

namespace Vorlan.Zelvo.Assets;

/// <summary>The tournament's ladder: a rung for each match, from the first at the bottom to the final under the trophy.</summary>
public static class Ladder
{
    private const float PORTRAIT = 116;
    private const float RUNG_HEIGHT = 150;
    private const float RUNG_GAP = 28;
    /// <summary>
    /// Seats lie this far left of the middle and opponents as far right. A team reaches 220 + 121 =
    /// 341 units out, inside the card's half width of 365.
    /// </summary>
    private const float TEAM_FROM_MIDDLE = 220;

    /// <summary>
    /// Two portraits and the gap of 10 that Team puts between them: 242 by 116. A change to that
    /// gap has to be made here too.
    /// </summary>
    private static readonly Vector2 s_teamSize = new(2 * PORTRAIT + 10, PORTRAIT);

    /// <summary>
    /// Needs the client to be there, since MatchInterface.Heroes reads its settings.
    /// </summary>
    public static TournamentProgression Create()
    {
        Rung[] rungs = [new("ROUND 1", Theme.Blue), new("ROUND 2", Theme.Purple), new("FINAL", Theme.Gold)];
        // Each tier has a rung's height, and both columns use the same gap, so tier and rung step
        // together by 150 + 28 = 178 units.
        var tiers = Array.ConvertAll(rungs, _ => new Widget { Size = s_teamSize with { Y = RUNG_HEIGHT } });
        var player = tiers[0].Children.Add(Team(Theme.Blue, out var main, out var second));
        // The badge is a child of the team's row, so it moves along when the team changes its
        // tier.
        player.Children.Add(new Badge("YOU", Theme.Green) { Anchor = Anchor.CenteredOn(0.5f, 0) });

        var root = new Backdrop(Theme.Violet)
        {
            Name = "Ladder",
            Children =
            {
                new Sunburst(1300, Theme.Gold.WithAlpha(0.3f)) { Offset = new(0, 280) },
                new Row
                {
                    Offset = new(0, 296),
                    Gap = 14,
                    Children = { new Picture(Icons.Trophy, 84), new Text("Tournament", Theme.Display) { FontSize = 60 } },
                },
                new Chip(Icons.Star) { Anchor = Anchor.TopRight, Margin = (Theme.MARGIN, 36) }.As(out var score),
                new Column { Offset = new(0, -58), Gap = RUNG_GAP, Children = { Enumerable.Reverse(rungs) } },

                // In front of all the rungs, so that the player's team passes over them.
                new Column { Offset = new(-TEAM_FROM_MIDDLE, -56), Gap = RUNG_GAP, Children = { Enumerable.Reverse(tiers) } },
            },
        };
        return new TournamentProgression
        {
            m_playerHeroMain = main,
            m_playerHeroSecondary = second,
            m_playerHeroesPanel = player,
            m_scoreText = score.Text,
            m_opponentHeroMain = Array.ConvertAll(rungs, rung => rung.Main),
            m_opponentHeroSecondary = Array.ConvertAll(rungs, rung => rung.Second),
            m_opponentXpanels = Array.ConvertAll(rungs, rung => rung.Cross),
            m_playerTierContainers = tiers,
            m_vsText = Array.ConvertAll(rungs, rung => rung.Versus),
            m_visualDatabase = MatchInterface.Heroes,
            m_vsSound = new(AudioID.COUNTDOWN_TICK) { m_delay = 0.35f, m_pitch = 0.75f },
        }.On(root);
    }

    /// <summary>
    /// Gives out the pictures inside the tiles, as those are what the screen needs to set the
    /// heroes.
    /// </summary>
    private static Row Team(Color color, out Picture main, out Picture second)
    {
        var (left, right) = (new PortraitTile(PORTRAIT, color), new PortraitTile(PORTRAIT, color));
        (main, second) = (left.Picture, right.Picture);
        return new Row { Gap = 10, Children = { left, right } };
    }

    /// <summary>
    /// One unit smaller than a portrait, so that a team standing on the seats covers them fully.
    /// </summary>
    private static Well EmptySeat() =>
        new() { Size = new(PORTRAIT - 1), Radius = 22, Children = { new Picture(Icons.Heroes, 64) { Color = Theme.Slate } } };

    private sealed class Rung : Card
    {
        public Rung(string title, Color color)
        {
            (Size, Radius, Shadow) = (new Vector2(730, RUNG_HEIGHT), 26, 6);
            // A property can't be an out argument, so the pictures pass through locals.
            var opponents = Team(Theme.Red, out var main, out var second);
            (Main, Second, opponents.Offset) = (main, second, new Vector2(TEAM_FROM_MIDDLE, -1));
            // Added after the two portraits, so the cross is drawn over them.
            opponents.Children.Add(Cross);
            // The seats mirror the opponents and stand where the column of tiers places the
            // player's team.
            Children.Add(new Row { Gap = 10, Offset = new(-TEAM_FROM_MIDDLE, -1), Children = { EmptySeat(), EmptySeat() } });
            Children.Add([opponents, Versus]);
            Children.Add(new Badge(title, color) { Anchor = Anchor.CenteredOn(0.5f, 1), Height = 34, Text = { FontSize = 19 } });
        }

        public Picture Main { get; }

        public Picture Second { get; }

        public CrossedOut Cross { get; } = new(110, radius: 22, Anchor.Center);

        public Text Versus { get; } = new("VS", Theme.Display) { Color = Theme.Gold, IsItalic = true };
    }
}
