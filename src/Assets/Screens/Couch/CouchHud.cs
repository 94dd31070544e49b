/*
 * Builds the three overlays of a couch match: the divider, the countdown and the HUD with four
 * player panels, two to a half. PlayerPanel makes each panel and adds its own layout switch to a
 * shared list, which a single NarrowArrangement on the root runs through. The panels start without
 * a hero: names, portrait and ability icons are filled in when m_showHero is called.
 */
using Vorlan.UI;
using static Vorlan.Zelvo.Assets.CouchStyle;

namespace Vorlan.Zelvo.Assets;

/// <summary>What lies over the split picture: the line between its halves, the countdown, and each player's cooldowns.</summary>
internal static class CouchHud
{
    private const float DISC_SIZE = 58;

    /// <summary>Units across that both players' panels need side by side in each half with their portraits.</summary>
    private const float FULL_WIDTH = 1256;

    /// <summary>
    /// The coloured lines cover 1 to 4 units on either side of the middle, which leaves 2 units of
    /// ink between them and 3 outside each. Team 0 is on the left, as in Half.
    /// </summary>
    public static Widget Divider() => new("Divider")
    {
        Anchor = Anchor.Fill,
        BlocksPointer = false,
        Children =
        {
            new Panel { Anchor = Anchor.Between(0.5f, 0, 0.5f, 1), Width = 14, Color = Theme.Ink },
            new Panel { Anchor = Anchor.Between(0.5f, 0, 0.5f, 1), Width = 3, Offset = new(-2.5f, 0), Color = TeamColour(0) },
            new Panel { Anchor = Anchor.Between(0.5f, 0, 0.5f, 1), Width = 3, Offset = new(2.5f, 0), Color = TeamColour(1) },
        },
    };

    /// <summary>
    /// The shade serves as both the panel and the group to fade. The screen gets the outer widget
    /// of the "Get Ready!" text, while the Entrance inside it does the animation after its 0.6
    /// second delay.
    /// </summary>
    public static CoopCountdownScreen Countdown()
    {
        var face = new CountdownFace();
        var getReady = new Widget
        {
            Anchor = Anchor.CenteredOn(0.5f, 0.89f),
            Size = new(700, 120),
            Children = { new Entrance { FromScale = 2.2f, Delay = 0.6f, Children = { new Text("Get Ready!", Theme.Display) } } },
        };
        face.Children.Add(getReady);
        return new CoopCountdownScreen
        {
            m_fadePanel = face.Shade,
            m_fadeCanvasGroup = face.Shade,
            m_countdownTexts = [face.Digit],
            m_getReady = getReady,
        }.On(face);
    }

    public static CoopGameHUDScreen Create()
    {
        var arrangements = new List<Action<bool>>();
        // Spreading into an array builds each panel once and fills the arrangements list right
        // here. A lazy sequence would build new panels, and add more switches, each time it was
        // read.
        CouchCoopPlayerUIPanel[] panels = [.. Slots.Select(slot => PlayerPanel(slot, arrangements))];
        var demo = new Card { Anchor = Anchor.Bottom, Margin = 24, Flow = Flow.Row };
        demo.Children.Add(new Text("Demo: move to play!", Theme.Heading));
        // No other fight pauses on a pad's Back, so this one says that it does.
        var wayOut = new Panel
        {
            Anchor = Anchor.Top,
            Margin = 16,
            Color = Theme.Ink.WithAlpha(0.6f),
            Radius = 14,
            Flow = Flow.Row,
            Padding = new(10, 6, 12, 6),
            Children = { Hint("Pause", new KeyCap("Esc"), PadKey("Back")) },
        };
        // The first two panels go to team 0's half and the rest to team 1's, so Slots must list
        // team mates together.
        var root = new Widget("Couch HUD") { Anchor = Anchor.Fill, Children = { Half(0, panels[..2]), Half(1, panels[2..]), wayOut, demo } };
        // The callback goes through the list each time it runs, so all panels change over
        // together.
        new NarrowArrangement { m_fullWidth = FULL_WIDTH, m_arrange = isNarrow => arrangements.ForEach(arrange => arrange(isNarrow)) }.On(root);
        return new CoopGameHUDScreen { m_playerPanels = panels, m_colourProfiles = ColourProfiles.Standard, m_demoHint = demo }.On(root);
    }

    /// <summary>
    /// Team 0 spans 0 to 0.5 of the width and team 1 spans 0.5 to 1. Dividing by 2f matters:
    /// whole-number division would give 0 to 0 and 0 to 1.
    /// </summary>
    private static Widget Half(int team, CouchCoopPlayerUIPanel[] panels) => new()
    {
        Anchor = Anchor.Between(team / 2f, 0, (team + 1) / 2f, 1),
        Children =
        {
            new Badge(TeamName(team), TeamColour(team)) { Anchor = Anchor.Top, Margin = 16, Height = 40, Text = { FontSize = 22 } },
            new Entrance { Anchor = Anchor.Bottom, Margin = 16, Flow = Flow.Row, FromScale = 0.5f, Gap = 14, Children = { panels } },
        },
    };

    // Where half the canvas has no room for two portraits beside the cooldowns, a player's tag stands on the panel's corner instead.
    private static CouchCoopPlayerUIPanel PlayerPanel(int slot, List<Action<bool>> arrangements)
    {
        var ability = Cooldown(slot, Controls.ABILITY, Theme.Gold, out var abilityIcon);
        var consumable = Cooldown(slot, Controls.CONSUMABLE, Theme.Purple, out var consumableIcon);
        var dash = Cooldown(slot, Controls.DODGE, Theme.Slate, out var dashIcon);
        // The player has two tags, one on the portrait and one on the panel's corner, because the
        // first disappears together with the portrait.
        var (portrait, name) = (new PortraitTile(68, Theme.Night) { Shadow = 0 }, PlayerTag(slot));
        // The corner tag starts hidden, in keeping with the wide arrangement. The dodge icon is
        // the same for each hero, so it is set here and not in m_showHero.
        var cornerName = PlayerTag(slot);
        (name.Anchor, cornerName.Anchor, cornerName.Active, dashIcon.Sprite) = (Anchor.CenteredOn(0.5f, 0), Anchor.CenteredOn(0.06f, 1), false, Icons.Dodge);
        portrait.Children.Add(name);
        var background = new Panel
        {
            Color = Color.White.WithAlpha(0.85f),
            Radius = 18,
            Border = Theme.BORDER,
            BorderColor = Theme.Ink,
            Shadow = 4,
            Flow = Flow.Row,
            Gap = 9,
            Padding = new(10, 9, 12, 22),
            Children = { portrait, ability, consumable, dash, cornerName },
        };
        // Exactly one of the portrait and the corner tag is active at any time, so one name always
        // shows.
        arrangements.Add(isNarrow => (portrait.Active, cornerName.Active) = (!isNarrow, isNarrow));
        // m_showHero writes both tags, whichever is visible, so a later change of width needs no
        // refresh. The hero needs at least one entry in each of the two ability lists, since index
        // 0 is read unchecked; an ability that is not found only leaves its icon without a sprite.
        return new CouchCoopPlayerUIPanel
        {
            m_backgroundImage = background,
            m_abilityDisplay = ability,
            m_consumableDisplay = consumable,
            m_dashDisplay = dash,
            m_showHero = hero =>
            {
                (name.Text.Value, cornerName.Text.Value) = (hero.Username, hero.Username);
                portrait.Picture.Sprite = MatchInterface.Heroes.PortraitOf(hero.HeroConfig.HeroType);
                abilityIcon.Sprite = HeroCatalogue.Abilities.GetAbility(hero.HeroConfig.Abilities[0])?.Sprite;
                consumableIcon.Sprite = HeroCatalogue.Abilities.GetAbility(hero.HeroConfig.SinlgeUseAbilities[0])?.Sprite;
            },
        }.On(background);
    }

    /// <summary>
    /// Makes a round disc with an icon, a dark sweep over it and the key's cap on top. The icon is
    /// returned without a sprite, for the caller to fill in.
    /// </summary>
    private static UICooldownDisplay Cooldown(int slot, string action, Color colour, out Picture icon)
    {
        var disc = new Panel
        {
            Size = new(DISC_SIZE),
            Radius = Panel.ROUND,
            Children =
            {
                new Picture(null, DISC_SIZE * 0.64f) { Offset = new(0, 2) }.As(out icon),
                new Panel { Anchor = Anchor.Fill, Radius = Panel.ROUND, Color = Theme.Ink.WithAlpha(0.72f), Fill = FillMode.Anticlockwise }
                    .As(out var sweep),
                // A long key's name, such as Space, reaches out past the disc rather than shrink.
                new KeyCap(slot, action) { Anchor = Anchor.CenteredOn(0.5f, -0.14f), Margin = new(Left: -12, Right: -12) },
            },
        };
        // An empty sweep shows the action as ready until the display reports a cooldown.
        sweep.FillAmount = 0;
        // The icon alone is passed as the canvas group, so fading it leaves the key cap and the
        // disc readable.
        return new UICooldownDisplay { m_cooldownFillImage = sweep, m_cooldownCanvasGroup = icon, m_duration = 1 }.On(disc.Raised(colour));
    }
}
