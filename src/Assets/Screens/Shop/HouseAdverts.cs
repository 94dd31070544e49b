/*
 * Builds a full-screen advert for the game's own couch mode, on a canvas of its own, and returns
 * it as a HouseAdvert holding the progress bar, the countdown and the close button. The ad network
 * in the shop receives CouchCoop as a method, so each call makes a new poster. The heroes on it
 * are Player widgets, which animate themselves from the time they have been shown and from their
 * seat.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>What the built-in ad network shows.</summary>
internal static class HouseAdverts
{
    /// <summary>
    /// The sort order of the advert's canvas; it must stay higher than that of any canvas the
    /// advert has to cover.
    /// </summary>
    private const int ABOVE_THE_MENUS = 700;

    /// <summary>
    /// The place in this array is the seat, which decides the colour, the moment of entry and the
    /// phase of the bounce.
    /// </summary>
    private static readonly HeroType[] s_cast = [HeroType.Guardian, HeroType.Ranger, HeroType.ImperialMage, HeroType.ImperialWarrior];

    public static HouseAdvert CouchCoop()
    {
        var poster = new Backdrop(Color.Hex(0xF0602A))
        {
            IsModal = true,
            Flow = Flow.Column,
            Gap = 14,
            Children =
            {
                new Sunburst(1500),
                new Logo(300),
                new Row { Gap = 24, Children = { s_cast.Select((hero, seat) => new Player(hero, seat)) } },
                new Text("Four friends. One couch.", Theme.Display) { FontSize = 58 },
                new Text("Find Couch Co-op under More Modes!", Theme.Heading),
                new Badge("ADVERT", Theme.Navy) { Anchor = Anchor.TopLeft, Margin = Theme.MARGIN },
                new Row
                {
                    Anchor = Anchor.TopRight,
                    Margin = 16,
                    Gap = 14,
                    Children =
                    {
                        new Text("", Theme.Heading).As(out var countdown),
                        new IconButton("Close advert", Icons.Close, Theme.Red, 54) { IsCancel = true }.As(out var close),
                    },
                },
                new Bar(Theme.Gold) { Anchor = Anchor.BottomEdge, Margin = 16, Filled = { FillAmount = 0 } }.As(out var bar),
            },
        };
        // The bar starts empty and the countdown blank; the advert fills both through these
        // references.
        return new HouseAdvert { m_progress = bar.Filled, m_countdown = countdown, m_closeButton = close }
            .On(new Canvas("Advert") { SortOrder = ABOVE_THE_MENUS, Children = { poster } });
    }

    /// <summary>Springs up in its turn, and then bounces on the couch.</summary>
    private sealed class Player : Widget
    {
        private readonly int m_seat;

        public Player(HeroType hero, int seat)
        {
            (m_seat, Size) = (seat, new Vector2(200, 240));
            // Seats 0 and 1 are blue and seats 2 and 3 red, which makes two teams of two.
            var portrait = Children.Add(new PortraitTile(200, seat < 2 ? Theme.Blue : Theme.Red) { Anchor = Anchor.Top }).Picture;
            Children.Add(new Picture(Icons.Pad, 92) { Anchor = Anchor.Bottom });
            portrait.Sprite = HeroPortraits.Of(hero);
        }

        /// <summary>
        /// Seat n starts to spring up 0.15 × n seconds in and takes 0.4 seconds, so the last of the
        /// four starts at 0.45 and is up at 0.85.
        /// </summary>
        protected override void OnAnimate(float seconds)
        {
            // SinPi takes half turns, so a full swing lasts 2 / 1.6 = 1.25 seconds, and each seat
            // is a quarter turn ahead of the one before. The absolute value below gives two hops
            // per swing and never dips under the couch. Seats 0 and 2 therefore hop together but
            // lean opposite ways.
            var beat = float.SinPi(ShownFor * 1.6f + m_seat * 0.5f);
            (Scale, Angle, Offset) = (Ease.OutBack.At((ShownFor - 0.15f * m_seat) / 0.4f), 4 * beat, new Vector2(0, 12 * MathF.Abs(beat)));
        }
    }
}
