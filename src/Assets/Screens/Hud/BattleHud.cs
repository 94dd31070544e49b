/*
 * Builds the widget trees of two screens in code and hands the parts each screen drives to its
 * component. Create makes the HudControls first, because Menu binds their buttons to entries of
 * the menu data and lays the menu out on them; the header and kill feed stand beside the menu
 * under one root. Replay uses the same header, but takes no menu data and wires its two buttons
 * straight to its screen.
 */
using Quantum.Zelvo;
using Vorlan.UI;

namespace Vorlan.Zelvo.Assets;

/// <summary>The HUDs of a battle and of a replay. Everything keeps to the edges, and leaves the middle to the fight.</summary>
public static class BattleHud
{
    private const float CORNER_BUTTON = 58;

    /// <summary>The variation names the side that the ability buttons are on; the stick is on the other.</summary>
    public static PlayGameHUDScreen Create(UIMenuPlayGame data, HudVariation variation)
    {
        var controls = new HudControls(variation);
        var menu = Menu(data, controls);
        var (header, feed) = (HudHeader.Create(), KillFeed.Create());
        var root = new Widget("HUD")
        {
            Anchor = Anchor.Fill,
            Children =
            {
                header,
                feed,
                menu,
                new Text("", Theme.Caption) { FontSize = 16, Anchor = Anchor.Bottom, Margin = 8 }.As(out var ping),
                new Column
                {
                    Anchor = Anchor.Left,
                    Margin = Theme.MARGIN,
                    Children = { new Text("", Theme.Small).As(out var seed) },
                }.As(out var debug),
            },
        };
        // The icons and the notification come from the same HudControls that the menu uses, so
        // whatever the screen does to them shows on the buttons in play.
        return new PlayGameHUDScreen
        {
            m_scriptableMenu = menu,
            m_seedText = seed,
            m_pingText = ping,
            m_debugObject = debug,
            m_controlsParent = controls,
            m_killNotifications = feed,
            m_abilityNotification = controls.Notification,
            m_gameDetailsHUD = header,
            m_abilityIcons = [controls.Ability.Icon],
            m_consumableIcon = controls.Consumable.Icon,
            m_defaultAbilityIcon = Icons.Swords,
        }.On(root);
    }

    public static PlayReplayHUDScreen Replay()
    {
        var header = HudHeader.Create();
        // The note and the control card share the bottom right corner; the extra 112 units of
        // bottom margin lift the note above the card.
        var root = new Widget("Replay HUD")
        {
            Anchor = Anchor.Fill,
            Children =
            {
                header,
                new Card
                {
                    Name = "Paused note",
                    Anchor = Anchor.BottomRight,
                    Margin = new(Right: Theme.MARGIN, Bottom: Theme.MARGIN + 112),
                    Flow = Flow.Row,
                    Gap = 10,
                    Padding = new(18, 8, 18, 14),
                    BorderColor = Theme.Gold,
                    Children =
                    {
                        new Picture(Icons.Pause, 30) { Color = Theme.Gold },
                        new Text("Paused: press play to watch", Theme.Body),
                    },
                }.As(out var pausedNote),
                new Card
                {
                    Anchor = Anchor.BottomRight,
                    Margin = Theme.MARGIN,
                    Flow = Flow.Row,
                    Padding = new(20, 12, 14, 18),
                    Children =
                    {
                        new Picture(Icons.Video, 40),
                        new Text("Replay", Theme.Heading) { Margin = new(Right: 16) },
                        new IconButton("Play", Icons.Play, Theme.Gold) { Width = 110, IsDefault = true }.As(out var play),
                        new IconButton("Exit", Icons.Exit, Theme.Red) { IsCancel = true }.As(out var exit),
                    },
                },
            },
        };
        // One button serves for both play and pause: the screen gets its icon along with the two
        // sprites.
        return new PlayReplayHUDScreen
        {
            m_playButton = play,
            m_buttonImage = play.Icon,
            m_playSprite = Icons.Play,
            m_pauseSprite = Icons.Pause,
            m_exitReplayButton = exit,
            m_gameDetailsHUD = header,
            m_pausedNote = pausedNote,
        }.On(root);
    }

    /// <summary>The menu adopts the controls as its footer, and their buttons as its own.</summary>
    private static UIScriptableMenu Menu(UIMenuPlayGame data, HudControls controls)
    {
        var footer = data.Footer;
        // An asset is a function that makes the element. PauseButton builds a new button on each
        // call, but each Bind adds a UIButton to the one button already in controls, so this data
        // belongs to a single HUD. The overrides must be set before the data goes to Create below.
        data.HeaderRight.MainMenu.AssetOverride = new(PauseButton);
        (footer.AbilityShort.AssetOverride, footer.Consumable.AssetOverride) = (new(controls.Ability.Bind), new(controls.Consumable.Bind));
        (footer.AbilityDodge.AssetOverride, footer.AbilityDodge.UseManualCooldown) = (new(controls.Dodge.Bind), true);

        // No hero has an ability with a long cooldown.
        footer.AbilityLong1.Disabled = footer.AbilityLong2.Disabled = true;
        // Both with expressions make copies, so the shared style stays as it is for other menus;
        // only the standard layout changes, its container being put on the controls widget.
        return DeclarativeMenus.Create(data, DeclarativeMenus.Style with
        {
            m_containerAssets = DeclarativeMenus.Style.m_containerAssets with
            {
                m_standardLayoutAsset = new(() => new UIContainer().On(controls)),
            },
        });
    }

    private static UIElement PauseButton()
    {
        // The key cap and the listener must name the same action, or the button would show one key
        // and listen for another. At -0.14 the cap is centred about 8 units below the lower edge
        // of the 58-unit button.
        var button = new IconButton("Pause", Icons.Pause, Theme.Slate, CORNER_BUTTON)
        {
            Icon = { Name = "Pause" },
            Children = { new KeyCap(0, Controls.PAUSE) { Anchor = Anchor.CenteredOn(0.5f, -0.14f) } },
            Components = { new UIButtonActionListener { m_actionName = Controls.PAUSE } },
        };
        button.Get<UIButtonSoundHandler>()!.m_clickSoundDisable = true;
        // Added after the initializer, since m_corner needs the finished button.
        button.Components.Add(new BelowNarrowHeader { m_corner = button });
        return new UIButton { m_button = button }.On(button);
    }
}
