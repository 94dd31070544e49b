/*
 * Shows one player's state during hero selection. The constructor builds the widgets once, and
 * OnAnimate then rewrites their text, colour and visibility from the screen's entry for the same
 * slot. Nothing about the choice is kept here, so the card follows the screen without being told
 * of changes. The one setting from outside is ShowsHero, whose flag takes effect at the next
 * OnAnimate.
 */
using Quantum.Zelvo;
using static Vorlan.Zelvo.Assets.CouchStyle;

namespace Vorlan.Zelvo.Assets;

/// <summary>A player's card beside the grid: the device that they have, the hero that they are on, and what to press next.</summary>
internal sealed class CouchSeat : Well
{
    public const float WIDTH = 178;

    /// <summary>
    /// Looked up by slot, so a seat that is open without a pad index must be slot 0 or 1.
    /// </summary>
    private static readonly string[] s_keyboardHalves = ["W A S D", "Arrow keys"];
    /// <summary>
    /// Names count from one and indices from zero: pad index 0 reads "Pad 1".
    /// </summary>
    private static readonly string[] s_pads = [.. Enumerable.Range(1, Devices.PAD_COUNT).Select(number => $"Pad {number}")];

    private readonly int m_slot;
    private readonly PortraitTile m_portrait;
    private readonly Text m_device = new("", Theme.Caption) { FontSize = 16 };
    private readonly Picture m_bot = new(Icons.Robot, 72);
    private readonly Picture m_tick = new(Icons.Tick, 40) { Anchor = Anchor.CenteredOn(0.92f, 0.1f), Color = Theme.Green };
    private readonly Row m_choose;
    private readonly Row m_change;
    private readonly Text m_plugIn = new("Plug in a pad", Theme.Small) { Height = 30 };
    private readonly Text m_heroName = new("", Theme.Caption) { Align = Alignment.Left };
    private readonly Text m_heroRole = new("", Theme.Small) { Align = Alignment.Left, Wraps = true };
    private readonly Column m_hero;
    private bool m_showsHero;

    public CouchSeat(int slot)
    {
        (m_slot, Size, Flow, Gap) = (slot, new Vector2(WIDTH, 222.5f), Flow.Column, 9);
        m_portrait = new PortraitTile(122, PlayerColour(slot)) { Children = { m_bot, m_tick } };
        m_hero = new Column { Width = 110, Stretch = true, Active = false, Children = { m_heroName, m_heroRole } };
        (m_choose, m_change) = (Hint("Choose", new KeyCap(slot, Controls.ABILITY)), Hint("Change", new KeyCap(slot, Controls.DODGE)));
        Children.Add(
        [
            new Row { Gap = 8, Children = { PlayerTag(slot), m_device } },
            new Row { Gap = 12, Children = { m_portrait, m_hero } },
            m_choose,
            m_change,
            m_plugIn,
        ]);
    }

    /// <summary>Where the grid shows faces only, the seat names its hero beside the portrait, and is as wide as that takes.</summary>
    public void ShowsHero(bool showsHero, float width) => (m_showsHero, Width) = (showsHero, width);

    protected override void OnAnimate(float seconds)
    {
        // The screen is put on the page after the seats are built, so it is looked up here and not
        // in the constructor.
        var screen = GetInParents<CoopCharacterSelectScreen>()!;
        var seat = screen.Players[m_slot];
        var isOpen = !seat.IsBot && (seat.Player.HasKeyboard || seat.Player.HasJoystick);
        // A locked choice wins over the hero that the player is merely hovering over.
        var hero = seat.HasHero ? (HeroType)seat.SelectedHeroIdx : screen.HoveredBy(seat).HeroType;

        // Null for a closed seat without a hero, which empties the portrait and brings up the
        // robot below.
        var shown = isOpen || seat.HasHero ? MatchInterface.Heroes.GetHeroVisualData(hero) : null;

        m_device.Value = !isOpen ? "AI" : seat.Player.PadIndex is { } pad ? s_pads[pad] : s_keyboardHalves[m_slot];
        m_portrait.Picture.Sprite = shown?.CharacterSelectionSprite;
        (m_hero.Active, m_heroName.Value, m_heroRole.Value) = (m_showsHero && shown is not null, shown?.HeroName, shown?.Role);
        // Until a hero is locked, the player's colour goes 70% of the way to the night colour.
        m_portrait.Color = seat.HasHero ? PlayerColour(m_slot) : Color.Lerp(PlayerColour(m_slot), Theme.Night, 0.7f);
        (m_bot.Active, m_tick.Active) = (m_portrait.Picture.Sprite is null, isOpen && seat.HasHero);
        (m_choose.Active, m_change.Active, m_plugIn.Active) = (isOpen && !seat.HasHero, isOpen && seat.HasHero, !isOpen);
        // The hint is active on any closed seat, so its transparency is what hides the words on a
        // bot's.
        m_plugIn.Alpha = seat.IsBot ? 0 : 1;
        seat.Selector.RectTrans.Alpha = isOpen ? 1 : 0;
    }
}
