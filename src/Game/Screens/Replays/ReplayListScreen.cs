/*
 * Lists stored replays and starts the one that is picked. A derived screen passes what ReadReplays
 * yields, or a part of it, to ShowRows, which gives each row SelectReplay as its callback.
 * SelectReplay loads the match itself and hands it to the client's data.
 */
namespace Vorlan.Zelvo;

/// <summary>What the two lists of replays share: their rows, and the start of the chosen one.</summary>
public abstract class ReplayListScreen : UIScreen
{
    public required Template<ReplayElement> m_replayElementPrefab;
    public required Node m_replayElementParent;
    public required Node m_emptyNote;
    public required PushButton m_homeButton;

    /// <summary>In stored order, without those that cannot be read.</summary>
    protected static IEnumerable<(string Key, ReplayInfoData Info)> ReadReplays()
    {
        foreach (var key in LocalReplayData.GetAllReplayKeys())
        {
            // The list needs no more than the info; the match data waits until a row is chosen.
            if (LocalReplayData.LoadReplayInfoData(key) is { } info)
                yield return (key, info);
        }
    }

    protected override void OnHide() => m_replayElementParent.DestroyChildren();

    protected void ShowRows(IEnumerable<(string Key, ReplayInfoData Info)> replays)
    {
        m_replayElementParent.DestroyChildren();
        foreach (var (key, info) in replays)
            m_replayElementPrefab.Instantiate(m_replayElementParent).SetReplay(key, info, SelectReplay);
        // Counted after the loop, so an empty sequence brings up the note.
        m_emptyNote.Active = m_replayElementParent.Children.Count == 0;
    }

    private static void SelectReplay(string key)
    {
        var data = Client.Instance!.Data;
        // All four checks come before the first write, so a replay that fails one leaves the
        // client's data as it was. The assignment below runs left to right and sets NextState
        // last, when replay, stage and mode are in place.
        if (LocalReplayData.LoadReplayMatchData(key) is { } replay && Enum.IsDefined(replay.ReplayMatchMode)
            && data.ClientSettings.GetStageByName(replay.StageName) is { } stage && replay.TryReadRecording(out _))
        {
            (data.ReplayFile, data.CurrentStage, data.GameMode, data.NextState) = (replay, stage, GameMode.Replay, ClientStateType.Replay);
        }
        else
        {
            Log.Error($"Error loading replay file with key: {key}");
            new Dialog("Error", "This replay cannot be played.").Show();
        }
    }
}
