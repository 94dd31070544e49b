namespace Vorlan.Zelvo;

/// <summary>The season's tiers, one step on from the leaderboard. The tiers come with its look.</summary>
public sealed class SeasonRankingScreen : UIScreen
{
    public required PushButton m_backButton;
    public required PushButton m_homeButton;

    private MainMenuTabbableScreen m_mainScreen = null!;

    public void ShowRankingScreen(MainMenuTabbableScreen host)
    {
        m_mainScreen = host;
        m_container.ShowScreen(this);
    }

    protected override void OnShow() => (m_backButton.Clicked, m_homeButton.Clicked) = (Back, () => m_mainScreen.ShowScreenAtIndex(0));

    private void Back()
    {
        Close();
        if (m_container.TopScreen is not MainMenuLeaderboardScreen)
            m_container.GetScreen<MainMenuLeaderboardScreen>()?.ShowLeaderboards(m_mainScreen);
    }
}
