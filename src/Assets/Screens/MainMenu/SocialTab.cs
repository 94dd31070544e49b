/*
 * Builds the menu page that advertises the replays: an energy counter and a card with a poster,
 * two lines of text and a button. Create attaches a SocialTabbableScreen to the page and gives it
 * that button. Poster draws the picture from hero portraits, and Fighter places and turns each of
 * them.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>A poster for the replays.</summary>
internal static class SocialTab
{
    public static SocialTabbableScreen Create()
    {
        var page = new Backdrop(Theme.Violet)
        {
            Name = "Social page",
            Children =
            {
                EnergyCounter.Create(),
                new Card
                {
                    Anchor = Anchor.Center,
                    Width = 860,
                    Flow = Flow.Column,
                    Gap = 14,
                    Padding = new(20, 20, 20, 30),
                    Children =
                    {
                        Poster(),
                        new Text("Relive the fight", Theme.Title),
                        new Text("Watch recorded matches again, and see how they were won.", Theme.Body),
                        new MainButton("Replays", Icons.Video) { Height = 76, Width = 320, IsDefault = true }.As(out var replays),
                    },
                },
            },
        };
        // The button has no click handler of its own in the layout; the screen gets it as a field.
        return new SocialTabbableScreen { m_replaysButton = replays }.On(page);
    }

    /// <summary>
    /// The portraits are placed by their distance from the middle, left below zero and right above
    /// it. Fighter takes the flip from the sign: -300 gives a scale of 1 and 300 gives -1. An x of
    /// zero would give a scale of 0 and so a portrait without width.
    /// </summary>
    private static Panel Poster() => new()
    {
        Size = new(820, 240),
        Radius = 14,
        Color = Theme.Blue,
        FadeTo = Theme.Red,
        FadesSideways = true,
        Border = Theme.BORDER,
        BorderColor = Theme.Ink,
        Children =
        {
            new Widget
            {
                // The inset keeps the scene inside the border, and the clipping cuts off the
                // sunburst, which at 820 is far taller than the poster's 240.
                Margin = Theme.BORDER,
                Clips = true,
                Children =
                {
                    new Sunburst(820, Color.White),
                    Fighter(HeroType.Ranger, -300, 200),
                    Fighter(HeroType.Warrior, -160, 240),
                    Fighter(HeroType.ImperialMage, 300, 200),
                    Fighter(HeroType.ImperialWarrior, 160, 240),
                    new Text("VS", Theme.Display) { Color = Theme.Gold, IsItalic = true },
                },
            },
        },
    };

    // A portrait looks to the right, so those on the right are flipped to face the middle.
    private static Picture Fighter(HeroType hero, float x, float size) =>
        new(HeroPortraits.Of(hero), size) { Anchor = Anchor.Bottom, Offset = new(x, 0), LocalScale = new(-MathF.Sign(x), 1, 1) };
}
