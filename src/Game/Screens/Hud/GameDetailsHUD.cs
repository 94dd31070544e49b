using Quantum;
using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>The header of a battle or a replay: the title, the clock, the score, and a panel for each hero.</summary>
public sealed class GameDetailsHUD : UIObject
{
    public required PlayGameHUDScoreDisplay m_scoreDisplay;
    public required Text m_timeText;
    public required Text m_titleText;

    /// <summary>In the order of the match view's heroes. Spare panels are hidden, and spare heroes have none.</summary>
    public required PlayGameHUDPlayerPanel[] m_playerPanels;

    /// <summary>Each panel is moved to the side of its team.</summary>
    public required Widget m_ourSide;

    public required Widget m_theirSide;

    private int m_shownSeconds = -1;

    public PlayGameHUDScoreDisplay ScoreDisplay => m_scoreDisplay;

    public void Initialize(SimVisual simVisual)
    {
        var data = simVisual.ClientData;
        m_scoreDisplay.Node.Active = data.GameConfiguration.ScoreType is GameScoreType.Score;
        m_scoreDisplay.Redraw();
        m_titleText.Value = data.MatchMode is MatchMode.Tournament ? $"ROUND {data.TournamentConfiguration.MatchCount + 1}" : "Battle!";
        for (var i = 0; i < m_playerPanels.Length; i++)
        {
            m_playerPanels[i].Node.Active = i < simVisual.AllHeroes.Length;
            if (m_playerPanels[i].Node.Active)
                Seat(simVisual.AllHeroes[i], m_playerPanels[i], simVisual);
        }
    }

    public void UpdateHUD(SimVisual simVisual)
    {
        UpdateGameDuration(simVisual.GameDuration);
        UpdatePlayerHealths(simVisual);
    }

    public void UpdateGameDuration(float seconds)
    {
        if ((int)seconds == m_shownSeconds)
            return;

        m_shownSeconds = (int)seconds;
        m_timeText.Value = $"{m_shownSeconds / 60:0}:{m_shownSeconds % 60:00}";
    }

    public void UpdatePlayerHealths(SimVisual simVisual)
    {
        var heroes = simVisual.AllHeroes;
        for (var i = 0; i < Math.Min(heroes.Length, m_playerPanels.Length); i++)
            m_playerPanels[i].SetHealthProportion(heroes[i].IsDead ? 0 : heroes[i].NormalizedHealth);
    }

    private void Seat(HeroVisual hero, PlayGameHUDPlayerPanel panel, SimVisual simVisual)
    {
        var isOurTeam = hero.TeamIndex == simVisual.GetLocalTeamIndex();
        panel.Node.SetParent(isOurTeam ? m_ourSide : m_theirSide);
        panel.SetHeroType((HeroType)hero.HeroType);
        panel.SetUsername(hero.Username);
        panel.SetHealthbarState(isOurTeam);
        panel.SetOwnHero(hero == simVisual.GetActiveHeroVisual());
    }
}
