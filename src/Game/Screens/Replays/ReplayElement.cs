using Quantum.Zelvo;

namespace Vorlan.Zelvo;

/// <summary>One stored match in a list of replays.</summary>
public sealed class ReplayElement : Component
{
    public required Text m_replayTimestamp;
    public required Text m_replayResultText;
    public required Color m_replayResultVictoryColour;
    public required Color m_replayResultDefeatColour;
    public required Text m_gameModeText;
    public required PushButton m_playButton;
    public required ModeDatabase m_modeDatabase;
    /// <summary>The local player's side of the row.</summary>
    public required ReplayHeroImageDisplay[] m_heroImageDisplays;

    /// <summary>The other side: everyone who was not on the local player's team.</summary>
    public required ReplayHeroImageDisplay[] m_opponentImageDisplays;
    public required HeroVisualDatabase m_heroVisualDatabase;

    /// <summary>A replay of a mode that this game does not know is listed, but cannot be played.</summary>
    public void SetReplay(string key, ReplayInfoData info, Action<string> selected)
    {
        m_replayTimestamp.Value = info.ReplayTime;
        (m_replayResultText.Value, m_replayResultText.Color) =
            info.LocalPlayerVictory ? ("Victory", m_replayResultVictoryColour) : ("Defeat", m_replayResultDefeatColour);
        var localTeam = info.PlayerData.ElementAtOrDefault(info.HumanPlayerDataIndex)?.TeamIndex ?? 0;
        ShowHeroes(m_heroImageDisplays, info.PlayerData.Where(player => player.TeamIndex == localTeam));
        ShowHeroes(m_opponentImageDisplays, info.PlayerData.Where(player => player.TeamIndex != localTeam));

        var mode = m_modeDatabase.GetModeData(info.ReplayDataGameMode);
        m_gameModeText.Value = mode?.m_modeName ?? "Unknown mode";
        m_playButton.Interactable = mode is not null;
        m_playButton.Clicked = () => selected(key);
    }

    private void ShowHeroes(ReplayHeroImageDisplay[] displays, IEnumerable<PlayerReplayData> heroes)
    {
        var shown = heroes.Take(displays.Length).ToArray();
        foreach (var (slot, display) in displays.Index())
        {
            display.Node.Active = slot < shown.Length;
            if (slot < shown.Length)
                display.SetHeroImage((HeroType)shown[slot].HeroIndex, m_heroVisualDatabase);
        }
    }
}
