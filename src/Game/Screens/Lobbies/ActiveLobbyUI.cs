/*
 * Fills one row of a room list and binds its join button to the caller's delegate until the row is
 * destroyed.
 */
namespace Vorlan.Zelvo;

/// <summary>A line of a list of rooms.</summary>
public sealed class ActiveLobbyUI : UIObject
{
    public required Text m_lobbyNameText;
    public required Text m_playerCountText;
    public required Node m_passwordMarker;
    public required PushButton m_joinButton;

    public delegate void JoinLobby();

    public void OnInit(string lobbyName, int playerCount, int maxPlayers, bool hasPasword, JoinLobby? joinLobby)
    {
        (m_lobbyNameText.Value, m_playerCountText.Value, m_passwordMarker.Active) = (lobbyName, $"{playerCount}/{maxPlayers}", hasPasword);
        // A null joinLobby still leaves a button that can be pressed, but the press does nothing.
        m_joinButton.Clicked = () => joinLobby?.Invoke();
    }

    protected override void OnDestroy() => m_joinButton.Clicked = null;
}
