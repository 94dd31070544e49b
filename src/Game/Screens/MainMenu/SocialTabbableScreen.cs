namespace Vorlan.Zelvo;

/// <summary>The tab that leads to the replays.</summary>
public sealed class SocialTabbableScreen : TabbableUIScreen
{
    public required PushButton m_replaysButton;

    protected override void OnShow() =>
        m_replaysButton.Clicked = () => m_container.GetScreen<ReplayTabbableScreen>()?.DisplayReplayScreen(m_parentScreen);
}
