/*
 * Creates the three ability buttons, the stick and the ready notification, and places them from
 * one choice of side. Only the stick and the notification become children here; the buttons are
 * exposed as properties, and BattleHud turns them into menu entries through Bind and puts the
 * menu's layout on this widget.
 */
using Quantum.Zelvo;

namespace Vorlan.Zelvo.Assets;

/// <summary>The on-screen controls: the stick in one bottom corner, and the ability buttons fanned out in the other.</summary>
public sealed class HudControls : Widget
{
    public HudControls(HudVariation variation) : base("Controls")
    {
        // Any variation but Right puts the buttons at the left: side 0 gives near (0, 0) and far
        // (1, 0), the two bottom corners.
        var side = variation is HudVariation.Right ? 1 : 0;
        var (near, far) = (Anchor.At(side, 0), Anchor.At(1 - side, 0));
        Ability = new AbilityButton(Controls.ABILITY, Icons.Swords, Theme.Gold, 132) { Anchor = near, Margin = (30, 34) };
        Consumable = new AbilityButton(Controls.CONSUMABLE, Icons.Star, Theme.Purple, 88) { Anchor = near, Margin = (146, 150) };
        Dodge = new AbilityButton(Controls.DODGE, AbilityIcons.Dodge, Theme.Blue, 96) { Anchor = near, Margin = (186, 30) };
        // Passes the press to the on-screen stick device, under the same action name as the
        // button's key cap.
        Dodge.PointerPressed = _ => Devices.ScreenStick.Press(Controls.DODGE);
        Notification = ReadyNotification(near);

        Anchor = Anchor.Fill;
        Children.Add(new GameStick { Anchor = far, Margin = (40, 34) });
        Children.Add(Notification);
    }

    public AbilityButton Ability { get; }

    public AbilityButton Consumable { get; }

    public AbilityButton Dodge { get; }

    public PlayGameHUDAbilityNotification Notification { get; }

    private static PlayGameHUDAbilityNotification ReadyNotification(Anchor corner)
    {
        var sign = new Entrance
        {
            Anchor = corner,
            Margin = (52, 176),
            Width = 88,
            Gap = -10,
            FromOffset = new(0, -50),
            FromScale = 0.4f,
            Children =
            {
                new PortraitTile(48, Theme.Gold).As(out var portrait),
                new Badge("READY", Theme.Green) { Height = 26, Text = { FontSize = 16 } },
            },
        };
        // The component sits on a full-size wrapper and gets the sign as a part, so the sign can
        // be switched off without switching off the component's own widget.
        return new PlayGameHUDAbilityNotification
        {
            m_heroIcon = portrait.Picture,
            m_imageParent = sign,
            m_heroVisualDatabase = MatchInterface.Heroes,
        }.On(new Widget("Ability notification") { Anchor = Anchor.Fill, Children = { sign } });
    }
}
