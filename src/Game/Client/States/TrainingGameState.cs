/*
 * Starts one session per arena, in turn, and initialises an arena's view only once its session
 * runs. Update and Exit walk the same arena list, which is empty until StartGame has found the
 * academy. Data.SaveReplay is off from StartGame until Exit.
 */
using Quantum;
using Vorlan.ML;

namespace Vorlan.Zelvo;

/// <summary>Runs the arenas of the training scene side by side, each with a session of its own.</summary>
public sealed class TrainingGameState : StageState
{
    private MLAcademy? m_academy;

    private MLVisual[] Arenas => m_academy.OrNull()?.MLVisuals ?? [];

    public override void Update()
    {
        foreach (var arena in Arenas)
            arena.OnUpdate();
    }

    public override void Exit()
    {
        base.Exit();
        foreach (var arena in Arenas)
        {
            Data.ShutdownTask = arena.QuantumManager.LeaveGame();
            arena.OnDeInit();
        }

        Data.SaveReplay = true;
    }

    protected override async Task StartGame(CancellationToken token)
    {
        Log.Info($"[ML] Starting qtm training session of mode [{Data.GameMode}] with scene [{Scenes.Active.Name}]");
        Data.SaveReplay = false;
        m_academy = FindInStage<MLAcademy>();
        foreach (var arena in Arenas)
        {
            // The await makes the arenas start one after another. Leaving the state cancels the
            // token, which makes WaitAsync throw and so ends the loop before the next arena.
            var result = await arena.QuantumManager.StartGame(ConfigFor(arena), Data).WaitAsync(token);
            Data.IsJoining = false;
            if (result.Success)
            {
                Log.Info($"[ML] Quantum session mode [{Data.GameMode}] started");
                arena.Init(Data);
            }
            else
            {
                OnStartFailed(result);
            }
        }
    }

    protected override void OnStartFailed(QuantumManager.StartGameResult result)
    {
        Log.Error($"[ML] Failed to start qtm session of mode [{Data.GameMode}]");
        Leave(result);
    }

    private RuntimeConfig ConfigFor(MLVisual arena)
    {
        // CreateConfig fills in the stage's map, so the arena's own map and instance id have to be
        // written over it afterwards.
        var config = CreateConfig(Settings.TrainingModeConfig, arena.PlayerCount);
        (config.Map, config.InstanceID, config.DebugMovement) = (arena.m_map, arena.QuantumManager.InstanceId, Data.DebugMovement);
        return config;
    }
}
