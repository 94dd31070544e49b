namespace Vorlan.Zelvo;

/// <summary>Tells the player that the last match was given up because the game was paused.</summary>
public sealed class DisconnectNotificationUI : UIScreen
{
    public required PushButton m_closeButton;

    protected override void OnShow() => m_closeButton.Clicked = Close;

    protected override void OnHide() => m_closeButton.Clicked = null;
}
