/*
 * Works through the replay keys one stage load at a time. StartGame runs after each load, finds
 * the next replay and either plays it or loads its stage first. Update watches the verified frame
 * and calls FinishReplay at the end, while failures go to SkipReplay; both lead to MoveOn, which
 * loads a stage again. m_replayIndex outlives these loads and goes back to 0 in StopTraining and
 * Exit.
 */
using Vorlan.ML;

namespace Vorlan.Zelvo;

/// <summary>
/// Plays the queue of <see cref="MLConfig"/> with an agent that records what the player did, and ends in the main menu.
/// A replay that has its demonstration already is passed over; one that cannot be played is named, and leaves none.
/// </summary>
public sealed class TrainingReplayState : ReplayState
{
    private int m_replayIndex;
    private int m_endFrame;
    private bool m_isPlaying;

    private static string[] Keys => MLConfig.CurrentReplayKeys ?? [];

    private AgentInputSource? Watcher => SimVisual?.Node.GetInChildren<AgentInputSource>();

    public override void Update()
    {
        base.Update();
        // Without a game the comparison with null is false. MoveOn clears m_isPlaying, so one
        // replay is not finished twice while the next stage loads.
        if (m_isPlaying && QuantumManager?.Game?.Verified.Number >= m_endFrame)
            FinishReplay();
    }

    public override void Exit()
    {
        // The recorder is found through the view, so it is dealt with before base.Exit
        // de-initialises that view.
        Watcher?.m_demonstrationRecorder?.Discard();
        base.Exit();
        (m_replayIndex, m_isPlaying, Data.UseReplayInputs) = (0, false, false);
    }

    protected override Task StartGame(CancellationToken token)
    {
        if (m_replayIndex >= Keys.Length)
            StopTraining("[ML] Returning to Main Menu, No Replays Available");
        else if (FindNextReplay() is { } replay)
            PlayReplay(replay);
        return Task.CompletedTask;
    }

    /// <summary>
    /// The base method is not called, since it would leave the state; the queue goes on instead.
    /// </summary>
    protected override void OnStartFailed(QuantumManager.StartGameResult result) => SkipReplay(result.ErrorMessage);

    protected override void OnMatchBroken(string reason) => SkipReplay(reason);

    /// <summary>Makes the next replay that wants playing the current one, or stops when there is none.</summary>
    private ReplayMatchData? FindNextReplay()
    {
        for (; m_replayIndex < Keys.Length; m_replayIndex++)
        {
            // The index is set first because the demo path and the match data are both asked of
            // MLConfig's current replay.
            MLConfig.SetCurrentReplayIndex(m_replayIndex);
            if (MLConfig.GetCurrentDemoFullPath() is var path && File.Exists(path))
                Log.Info($"[ML] Demo {path} already processed");
            else if (MLConfig.TryGetCurrentReplayMatchData(out var replay) && Settings.GetStageByName(replay.StageName) is not null)
                return replay;
            else
                Log.Error($"[ML] Error loading replay file with key: {Keys[m_replayIndex]}");
        }

        // PlayReplay sets UseReplayInputs, so the flag tells whether this run played anything or
        // found its demos already there.
        StopTraining(Data.UseReplayInputs ? "[ML] All Demos processed" : "[ML] All Demos already processed");
        return null;
    }

    private void PlayReplay(ReplayMatchData replay)
    {
        if (Scenes.Active.Name != replay.StageName)
        {
            LoadStageOf(replay);
            return;
        }

        m_endFrame = replay.TryReadRecording(out var recording) ? recording.LastTick : 0;
        Log.Info($"[ML] Replay Session started {m_replayIndex}/{Keys.Length}. End frame: {m_endFrame}");
        (Data.UseReplayInputs, m_isPlaying) = (true, true);
        // This comes last because a failed start runs SkipReplay inside the call, and setting
        // m_isPlaying afterwards would undo what MoveOn cleared.
        StartViewingReplay(replay);
    }

    private void FinishReplay()
    {
        Log.Info($"[ML] Replay Session finished {m_replayIndex}/{Keys.Length}. End frame: {m_endFrame}");
        Watcher?.EndTraining();
        MoveOn();
    }

    private void SkipReplay(string reason)
    {
        Log.Error($"[ML] Error loading replay file with key: {Keys.ElementAtOrDefault(m_replayIndex)}. {reason}");
        Watcher?.m_demonstrationRecorder?.Discard();
        MoveOn();
    }

    // The demonstration is written as the view goes.
    private void MoveOn()
    {
        m_isPlaying = false;
        m_replayIndex++;
        Data.ShutdownTask = QuantumManager?.LeaveGame();
        DiscardMatch();
        if (FindNextReplay() is { } next)
            LoadStageOf(next);
    }

    private void LoadStageOf(ReplayMatchData replay)
    {
        // CurrentStage changes before the load, as OnSceneLoaded compares the new scene's name
        // with it and would otherwise ignore the scene.
        Data.CurrentStage = Settings.GetStageByName(replay.StageName);
        Scenes.Load(replay.StageName);
    }

    private void StopTraining(string reason)
    {
        Log.Info(reason);
        (m_replayIndex, Data.NextState, Data.UseReplayInputs) = (0, ClientStateType.MainMenuState, false);
    }
}
