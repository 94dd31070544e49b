namespace Vorlan.Zelvo;

/// <summary>Waits for a match's teardown, then goes to the room that is being joined or back to the menu.</summary>
public sealed class LeaveGameState : ClientState
{
    public override void Enter()
    {
        if (Data.ShutdownTask is not null)
            return;

        Log.Info("Entered LeaveGameState without a pending shutdown task, exiting immediately");
        ExitState();
    }

    public override void Update()
    {
        if (Data.ShutdownTask is not { IsCompleted: true })
            return;

        if (QuantumManager.IsAnyRunnerActive)
            Log.Error("Shutdown task complete but there are still active runners!");
        ExitState();
    }

    public override void Exit()
    {
        if (Data.ShutdownTask is not null)
            Log.Error("Leaving LeaveGameState before shutdown is complete!");
    }

    public void ExitState()
    {
        Data.ShutdownTask = null;
        Data.NextState = Data.IsJoining ? ClientStateType.GameState : ClientStateType.MainMenuState;
    }
}
