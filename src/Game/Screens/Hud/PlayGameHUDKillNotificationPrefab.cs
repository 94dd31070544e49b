namespace Vorlan.Zelvo;

/// <summary>One line of the kill feed. It slides in, stays a while, slides out and destroys itself.</summary>
public sealed class PlayGameHUDKillNotificationPrefab : Component
{
    public required Widget m_positionParent;

    /// <summary>The seconds that each slide takes.</summary>
    public float m_showSpeed = 0.25f;

    public float m_showLength = 3;

    // Left and right.
    public required Node[] m_killIcons;
    public required Picture[] m_heroIcons;
    public required Graphic[] m_teamBackgrounds;

    public required PlayerColourProfiles m_playerColourProfiles;

    public float ShowSpeed => m_showSpeed;

    public void SetHero(int slot, Sprite portrait, bool isKnockedOut, bool isOurTeam)
    {
        (m_heroIcons[slot].Sprite, m_killIcons[slot].Active) = (portrait, isKnockedOut);
        m_teamBackgrounds[slot].Color = m_playerColourProfiles.TeamColourData[isOurTeam ? 0 : 1].TeamColours;
    }

    public async Task Show()
    {
        await SlideTo(0, Ease.OutBack);
        await Wait(m_showLength);
        await SlideTo(m_positionParent.ActualSize.X, Ease.InCubic);
        Node.Destroy();
    }

    private Tween SlideTo(float x, Ease ease) =>
        Tween.Play(this, m_positionParent.Offset.X, x, m_showSpeed, offset => m_positionParent.Offset = new Vector2(offset, 0), ease);
}
