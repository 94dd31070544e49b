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
    public required ReplayHeroImageDisplay[] m_heroImageDisplays;
    public required HeroVisualDatabase m_heroVisualDatabase;

    /// <summary>A replay of a mode that this game does not know is listed, but cannot be played.</summary>
    public void SetReplay(string key, ReplayInfoData info, Action<string> selected)
    {
        m_replayTimestamp.Value = info.ReplayTime;
        (m_replayResultText.Value, m_replayResultText.Color) =
            info.LocalPlayerVictory ? ("Victory", m_replayResultVictoryColour) : ("Defeat", m_replayResultDefeatColour);
        foreach (var (display, player) in m_heroImageDisplays.Zip(info.PlayerData))
            display.SetHeroImage(m_heroVisualDatabase.PortraitOf((HeroType)player.HeroIndex));

        var mode = m_modeDatabase.GetModeData(info.ReplayDataGameMode);
        m_gameModeText.Value = mode?.m_modeName ?? "Unknown mode";
        m_playButton.Interactable = mode is not null;
        m_playButton.Clicked = () => selected(key);
    }
}
