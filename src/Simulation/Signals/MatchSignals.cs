/*
 * Declares the signals that mark the stages of a match, from loading and readiness to the start
 * and the end, with a method on FrameSignals to raise each. A raising method passes its arguments,
 * with the frame added, to each handler of its interface before it returns. No stage is remembered
 * or checked here, so the right order is up to the callers.
 */
namespace Quantum;

/// <summary>A player has loaded the arena.</summary>
public interface ISignalOnPlayerLoaded : ISignal
{
    void OnPlayerLoaded(Frame frame, PlayerRef player, int instanceId);
}

/// <summary>The last player has loaded the arena.</summary>
public interface ISignalOnAllPlayersLoaded : ISignal
{
    /// <summary>
    /// Nothing here counts players. Whoever raises this must have found that the last one has
    /// loaded.
    /// </summary>
    void OnAllPlayersLoaded(Frame frame, int instanceId);
}

/// <summary>A player is ready, or no longer.</summary>
public interface ISignalOnPlayerReadyStateChanged : ISignal
{
    /// <summary>
    /// Raised for both changes, so a handler must read isReady and not take the call itself as
    /// readiness.
    /// </summary>
    void OnPlayerReadyStateChanged(Frame frame, PlayerRef player, QBoolean isReady);
}

/// <summary>The match may begin.</summary>
public interface ISignalOnMatchReady : ISignal
{
    void OnMatchReady(Frame frame, QBoolean useCountdown);
}

/// <summary>A team has won.</summary>
public interface ISignalOnGameEnd : ISignal
{
    void OnGameEnd(Frame frame, int winningTeam, QBoolean isSurrender);
}

/// <summary>Raises the signals of the flow of a match.</summary>
public static class MatchSignals
{
    extension(FrameSignals signals)
    {
        public void OnPlayerLoaded(PlayerRef player, int instanceId)
        {
            foreach (var handler in signals.Handlers<ISignalOnPlayerLoaded>())
                handler.OnPlayerLoaded(signals.Frame, player, instanceId);
        }

        public void OnAllPlayersLoaded(int instanceId)
        {
            foreach (var handler in signals.Handlers<ISignalOnAllPlayersLoaded>())
                handler.OnAllPlayersLoaded(signals.Frame, instanceId);
        }

        public void OnPlayerReadyStateChanged(PlayerRef player, QBoolean isReady)
        {
            foreach (var handler in signals.Handlers<ISignalOnPlayerReadyStateChanged>())
                handler.OnPlayerReadyStateChanged(signals.Frame, player, isReady);
        }

        public void OnMatchReady(QBoolean useCountdown)
        {
            foreach (var handler in signals.Handlers<ISignalOnMatchReady>())
                handler.OnMatchReady(signals.Frame, useCountdown);
        }

        public void OnGameEnd(int winningTeam, QBoolean isSurrender)
        {
            // Each call runs the handlers again, so the caller decides that the match ends once.
            foreach (var handler in signals.Handlers<ISignalOnGameEnd>())
                handler.OnGameEnd(signals.Frame, winningTeam, isSurrender);
        }
    }
}
