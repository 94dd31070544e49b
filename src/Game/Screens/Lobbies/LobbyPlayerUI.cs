namespace Vorlan.Zelvo;

/// <summary>One player of a custom room: name, hero and whether they are ready.</summary>
public sealed class LobbyPlayerUI : UIObject
{
    public required Text m_nameText;
    public required Picture m_heroImage;
    public required Node m_readyIcon;
    public required Node m_localMarker;

    /// <summary>Dresses the row as one of the local player's team, or of the other.</summary>
    public required Action<bool> m_showSide;

    public int ActorNumber { get; private set; }

    public void OnInit(string playerName, Sprite? heroSprite, bool isReady, int actorNumber)
    {
        ActorNumber = actorNumber;
        UpdatePlayer(playerName, heroSprite, isReady);
    }

    public void UpdatePlayer(string playerName, Sprite? heroSprite, bool isReady) =>
        (m_nameText.Value, m_heroImage.Sprite, m_readyIcon.Active) = (playerName, heroSprite, isReady);

    public void UpdateNickname(string playerName) => m_nameText.Value = playerName;

    public void SetSide(bool isLocalPlayer, bool isLocalTeam)
    {
        m_localMarker.Active = isLocalPlayer;
        m_showSide(isLocalTeam);
    }
}
