/*
 * Pairs a waiting text and a room code, empty until it is filled, with one header button that is
 * captioned Home but sends MainMenu.
 */
namespace Vorlan.UI;

/// <summary>The wait for a room to fill.</summary>
public sealed class UIMenuPlaySetupWaitingForPlayers : UIScriptableObject
{
    public Label WaitingForPlayers = "Waiting For Players";
    public MenuHeaderRight HeaderRight = new();
    public Label RoomCode = "";

    public enum ButtonID
    {
        MainMenu,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button MainMenu = new(ButtonID.MainMenu, "Home");
    }
}
