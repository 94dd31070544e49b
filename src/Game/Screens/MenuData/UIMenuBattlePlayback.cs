/*
 * Describes the controls around a replayed battle as data. Each group is a container with its own
 * place on the screen, and its buttons carry the ButtonID that tells them apart; no click is
 * handled here.
 */
namespace Vorlan.UI;

/// <summary>A past battle being played back.</summary>
public sealed class UIMenuBattlePlayback : UIScriptableObject
{
    public MenuHeaderLeft HeaderLeft = new();
    public MenuHeaderRight HeaderRight = new();
    public MenuHeaderMiddle HeaderMiddle = new();
    public MenuFooterRight FooterRight = new();
    public MenuFooterMiddle FooterMiddle = new();

    public enum ButtonID
    {
        Back,
        History,
        SwitchCamera,
    }

    /// <summary>
    /// Passes no alignment, so it takes the default of Container, unlike the other groups here.
    /// </summary>
    public sealed class MenuHeaderLeft : Container
    {
        public bool FastForward;
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button Back = new(ButtonID.Back, "Back");
    }

    public sealed class MenuHeaderMiddle() : Container(Alignment.Top)
    {
        public Loader GameTime = new(30, "Game Time");
    }

    public sealed class MenuFooterRight() : Container(Alignment.BottomRight)
    {
        public Button History = new(ButtonID.History, "History");
    }

    public sealed class MenuFooterMiddle() : Container(Alignment.Bottom)
    {
        public Button SwitchCamera = new(ButtonID.SwitchCamera, "Switch Camera");
    }
}
