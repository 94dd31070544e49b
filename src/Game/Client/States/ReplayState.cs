/*
 * Hands a recorded match to the QuantumManager and shows it through MatchState. StartGame takes
 * the replay from Data, while a subclass can pass its own to StartViewingReplay. The replay must
 * be in m_replay before ShowMatch runs, because that calls Prepare, which gives it to the view.
 * Exit puts the match mode and tournament back to their defaults.
 */
using Quantum;

namespace Vorlan.Zelvo;

/// <summary>Plays the blackboard's replay.</summary>
public class ReplayState : MatchState
{
    private ReplayMatchData? m_replay;

    public override void Exit()
    {
        base.Exit();
        (m_replay, Data.ReplayFile) = (null, null);
        (Data.MatchMode, Data.TournamentConfiguration) = (MatchMode.Battle, new());
    }

    public void StartViewingReplay(ReplayMatchData? replayFile)
    {
        Time.Scale = 1;
        Log.Info($"Starting qtm replay session {replayFile?.ReplayName} with scene [{Scenes.Active.Name}]");
        // A recording fits only the stage it was made in, so a mismatch stops here, before a
        // session exists, and goes to the main menu rather than through Leave.
        if (replayFile is not null && replayFile.StageName != Stage.SceneName)
        {
            Log.Error($"Failed to load correct scene for the replay stage. We requested {replayFile.StageName}, " +
                $"but the loaded stage was {Stage.SceneName}");
            Data.NextState = ClientStateType.MainMenuState;
            ShowError("The arena of this replay is not in the game");
            return;
        }

        m_replay = replayFile;
        Data.MatchMode = replayFile?.ReplayMatchMode ?? MatchMode.Battle;
        if (replayFile is { ReplayMatchMode: MatchMode.Tournament })
            Data.TournamentConfiguration = replayFile.TournamentConfiguration;

        // Data.ReplayFile is emptied whether or not the start succeeds; from here on m_replay
        // holds the replay.
        var result = FindManager().StartReplay(replayFile, Data);
        (Data.ReplayFile, Data.IsJoining) = (null, false);
        if (!result.Success)
        {
            OnStartFailed(result);
            return;
        }

        Log.Info("Quantum replay started");
        ShowMatch();
    }

    protected override Task StartGame(CancellationToken token)
    {
        StartViewingReplay(Data.ReplayFile);
        return Task.CompletedTask;
    }

    protected override void Prepare(SimVisual view) => view.SetPlayingReplay(m_replay!);

    protected override void OnStartFailed(QuantumManager.StartGameResult result)
    {
        Log.Error("Failed to start qtm replay");
        Leave(result);
        ShowError(result.ErrorMessage);
    }
}
