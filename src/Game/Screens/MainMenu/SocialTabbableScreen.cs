namespace Vorlan.Zelvo;

/// <summary>The tab that leads to the replays.</summary>
public sealed class SocialTabbableScreen : TabbableUIScreen
{
    public required PushButton m_replaysButton;
}
