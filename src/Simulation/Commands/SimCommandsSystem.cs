/*
 * Reads one command per player slot on each update, in slot order, and passes over types it does
 * not handle. A loaded player is announced by a signal that carries the sending slot. A match mode
 * goes straight into the global state, so of two sent in one update the higher slot's stays.
 */
namespace Quantum.Zelvo;

/// <summary>Carries out the commands that set a match up.</summary>
public sealed class SimCommandsSystem : GameSystem
{
    public override void Update(Frame frame)
    {
        for (var slot = 0; slot < frame.PlayerCount; slot++)
        {
            switch (frame.GetPlayerCommand(slot))
            {
                case CommandPlayerLoaded loaded:
                    OnPlayerLoaded(frame, slot, loaded.InstanceId);
                    break;
                case CommandSetMatchMode mode:
                    OnMatchModeSet(frame, mode.MatchModeIndex);
                    break;
            }
        }
    }

    private static void OnPlayerLoaded(Frame frame, PlayerRef playerRef, int instanceId)
    {
        frame.Log.Debug($"Player loaded [{playerRef}]");
        frame.Signals.OnPlayerLoaded(playerRef, instanceId);
    }

    private static void OnMatchModeSet(Frame frame, int matchModeIndex) => frame.GlobalState.MatchMode = (MatchMode)matchModeIndex;
}
