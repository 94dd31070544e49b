namespace Quantum;

/// <summary>The arena has been reset for another round.</summary>
public readonly record struct EventResetGameEvent : IEvent
{
    public const int ID = 17;
}

/// <summary>The heroes are there, in the order in which they were spawned.</summary>
public readonly record struct EventQuantumReadyEvent(List<EntityRef> Heroes, int InstanceId) : ISyncedEvent
{
    public const int ID = 18;
}

/// <summary>The closing sequence is over.</summary>
public readonly record struct EventGameOverEvent(int WinningTeamIndex) : IEvent
{
    public const int ID = 19;
}

/// <summary>The last blow has fallen, and time slows for a while.</summary>
public readonly record struct EventSlowMo(FP Time, FP TimeScale) : IEvent
{
    public const int ID = 20;
}

/// <summary>A player has become ready, or has taken that back.</summary>
public readonly record struct EventPlayerReadyCountChangedEvent(int ReadyCount, int RequiredReady) : ISyncedEvent
{
    public const int ID = 21;
}

/// <summary>The match has moved on to a state that lasts this many seconds, or 0 when it has no set length.</summary>
public readonly record struct EventGameStateChangedEvent(GameState GameState, FP Timer) : ISyncedEvent
{
    public const int ID = 22;
}
