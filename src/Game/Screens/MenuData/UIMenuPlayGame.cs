/*
 * Describes the in-match HUD as data: the pause button at the top right and the hero's actions at
 * the bottom. The buttons are built through HudButton, which takes them out of joystick
 * navigation. UIManagerPlay writes cooldowns and visibility into the footer while a match runs.
 */
namespace Vorlan.UI;

/// <summary>The buttons of the in-match HUD.</summary>
public sealed class UIMenuPlayGame : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public MenuFooter Footer = new();

    public enum ButtonID
    {
        PauseMenu,
        Consumable,
        AbilityLongCooldown1,
        AbilityLongCooldown2,
        AbilityShortCooldown,
        AbilityDodge,
        EndGame,
    }

    // In a fight the stick and the A button belong to the hero.
    private static Button HudButton(ButtonID id, string text) => new(id, text) { DisableJoystickNavigation = true };

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        /// <summary>
        /// Sends PauseMenu, in spite of its name and its caption.
        /// </summary>
        public Button MainMenu = HudButton(ButtonID.PauseMenu, "Home");
    }

    public sealed class MenuFooter() : Container(Alignment.Bottom, layoutType: LayoutType.Standard)
    {
        public Button Consumable = HudButton(ButtonID.Consumable, "Consumable");
        /// <summary>
        /// Both long abilities start with the same caption, so their IDs are what tells them apart.
        /// </summary>
        public Button AbilityLong1 = HudButton(ButtonID.AbilityLongCooldown1, "Ability");
        public Button AbilityLong2 = HudButton(ButtonID.AbilityLongCooldown2, "Ability");
        public Button AbilityShort = HudButton(ButtonID.AbilityShortCooldown, "Ability");
        public Button AbilityDodge = HudButton(ButtonID.AbilityDodge, "Dodge");
    }

    public sealed class AbilityItem
    {
        public Button? Ability;
    }
}
