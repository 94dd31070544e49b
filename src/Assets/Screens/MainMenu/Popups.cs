/*
 * Builds the main menu's pop-ups for options, energy, game modes, heroes and a match that was
 * given up. Each public method lays out a widget tree, catches the controls it needs with As(out
 * ...), sets them as fields of a screen component and attaches that component to the pop-up with
 * On. The layout has to come first, because the component's fields are filled from the widgets
 * caught in it. The mode and hero pickers pass on a factory for their cards instead of finished
 * cards. Nothing is kept between calls, so each call gives a new pop-up.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>The main menu's small pop-ups.</summary>
internal static class Popups
{
    public static OptionsMenuUi Options()
    {
        var popup = new Popup("Options", 420)
        {
            Body =
            {
                Gap = 12,
                Children =
                {
                    new SecondaryButton("Profile", Icons.Person).As(out var profile),
                    new SecondaryButton("Settings", Icons.Gear).As(out var settings),
                    new SecondaryButton("Replays", Icons.Camera).As(out var replays),
                    new SecondaryButton("Account", Icons.Edit).As(out var account),
                },
            },
        };
        // The four buttons get no click handler in the layout; OptionsMenuUi receives them as
        // fields, along with the pop-up's own close button.
        return new OptionsMenuUi
        {
            m_playSoundEvents = true,
            m_profileButton = profile,
            m_settingsButton = settings,
            m_replaysButton = replays,
            m_accountButton = account,
            m_closeButton = popup.Close,
        }.On(popup);
    }

    /// <summary>
    /// The countdown starts empty and the note about full energy starts inactive, so neither
    /// message shows until something sets them through EnergyUI.
    /// </summary>
    public static EnergyUI Energy()
    {
        // With the pop-up's own close button switched off, OK takes the cancel role and Recharge
        // the default one.
        var popup = new Popup("Energy", 520)
        {
            Close = { Active = false },
            Body =
            {
                Children =
                {
                    Emblem(Icons.Energy),
                    new Text("", Theme.Heading).As(out var countdown),
                    new Text("Your energy is full", Theme.Heading) { Active = false }.As(out var full),
                    new Text("Ranked matches use energy. It comes back by itself over time.", Theme.Body) { Wraps = true },
                    new Row
                    {
                        Gap = 16,
                        Children =
                        {
                            new SecondaryButton("OK") { IsCancel = true }.As(out var ok),
                            new MainButton("Recharge", Icons.Energy) { IsDefault = true }.As(out var recharge),
                        },
                    },
                },
            },
        };
        return new EnergyUI
        {
            m_playSoundEvents = true,
            m_timeRemainingText = countdown,
            m_fullNote = full,
            m_okButton = ok,
            m_rechargeButton = recharge,
        }.On(popup);
    }

    public static PlayModeSelectionScreen ModePicker()
    {
        var popup = new Popup("Game Modes", 760)
        {
            Body =
            {
                Children =
                {
                    new Grid { Columns = 3, Stretch = true, Gap = 16 }.As(out var grid),
                    new Text("Your pick is shown on the Play tab. Each mode is started from its own button.", Theme.Small),
                },
            },
        };
        // ModeButton is passed as a method and not called here, so the grid stays empty until the
        // screen asks for cards.
        return new PlayModeSelectionScreen
        {
            m_playSoundEvents = true,
            m_selectionButtonPrefab = ModeButton,
            m_selectionButtonParent = grid,
            m_gameModeDatabase = ModeCatalogue.Modes,
            m_closeButton = popup.Close,
        }.On(popup);
    }

    public static HeroSelectScreen HeroSelect()
    {
        var popup = new HeroPicker();
        // The lambda fixes the card width, because the factory is called without arguments.
        return new HeroSelectScreen
        {
            m_playSoundEvents = true,
            m_heroButtonParent = popup.Cards,
            m_heroButtonPrefab = () => HeroesTab.HeroButton(HeroPicker.CARD_WIDTH),
            m_closeButton = popup.Close,
        }.On(popup);
    }

    public static DisconnectNotificationUI DisconnectNotice()
    {
        // OK is both the default and the cancel button, as it is the only way out once Close is
        // inactive.
        var popup = new Popup("Disconnected", 560, Theme.Red)
        {
            Close = { Active = false },
            Body =
            {
                Children =
                {
                    Emblem(Icons.Warning),
                    new Text("Your last match was given up because the game went to the background.", Theme.Body) { Wraps = true },
                    new Row { Children = { new MainButton("OK") { IsDefault = true, IsCancel = true }.As(out var ok) } },
                },
            },
        };
        return new DisconnectNotificationUI { m_playSoundEvents = true, m_closeButton = ok }.On(popup);
    }

    /// <summary>
    /// The sunburst of 190 is larger than the widget's height of 130, so the rays spread past the
    /// space that the emblem takes up in the column.
    /// </summary>
    private static Widget Emblem(Icon icon) => new() { Height = 130, Children = { new Sunburst(190), new Picture(icon, 116) } };

    /// <summary>
    /// Makes one blank card: the name and the picture are left empty and handed to a
    /// UIGameModeDisplay to be filled for a mode.
    /// </summary>
    private static PlayModeSelectionButton ModeButton()
    {
        var card = new CardButton
        {
            Height = 180,
            Flow = Flow.Column,
            Gap = 6,
            Children =
            {
                new Panel
                {
                    // The marker fills the card and is its first child, so the picture and the
                    // name are drawn in front of it. The tick is its child and is shown or hidden
                    // with it.
                    Anchor = Anchor.Fill,
                    Radius = Theme.RADIUS,
                    Lip = 6,
                    Children = { new Picture(Icons.Tick, 32) { Anchor = Anchor.TopRight, Margin = 10 } },
                }.Raised(Theme.Green).As(out var marker),
                new Picture(size: 100).As(out var picture),
                new Text("", Theme.Heading) { FontSize = 24 }.As(out var name),
            },
        };
        // The display is made first because the button component below refers to it; both are
        // attached to the same card.
        var display = new UIGameModeDisplay { m_modeNameText = name, m_modeImage = picture }.On(card);
        return new PlayModeSelectionButton { m_gameModeDisplay = display, m_button = card, m_selectedObjectParent = marker }.On(card);
    }
}
