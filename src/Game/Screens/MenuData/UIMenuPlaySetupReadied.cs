namespace Vorlan.UI;

/// <summary>The wait of a player who is ready.</summary>
public sealed class UIMenuPlaySetupReadied : UIScriptableObject
{
    public Label WaitingForReadied = "Waiting For All Players To Be Ready";
    public Button Unready = new(ButtonID.Unready, "Unready");

    public enum ButtonID
    {
        Unready,
    }
}
