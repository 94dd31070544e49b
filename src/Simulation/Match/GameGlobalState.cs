namespace Quantum;

/// <summary>The flow of the match.</summary>
public struct GameGlobalState : ISingleton
{
    /// <summary>The players that have loaded, in order of arrival.</summary>
    public ListHandle<PlayerState> PlayerStates;

    public GameState GameState;

    /// <summary>In the order of the spawn layout.</summary>
    public ListHandle<TeamStatus> TeamStatuses;

    /// <summary>The end of the intro, the countdown or the closing sequence.</summary>
    public FrameTimer EndStateTime;

    /// <summary>-1 from the moment all have loaded until the game ends.</summary>
    public int WinningTeam;

    /// <summary>Seconds of battle.</summary>
    public FP ElapsedStateTime;

    public MatchMode MatchMode;
    public ItemSpawnStatus ItemSpawnStatus;
    public QBoolean HasSentResult;

    public readonly bool HasEnded => GameState is GameState.PostBattlePre or GameState.PostBattleSurrender or GameState.PostBattle;
}

/// <summary>A player who has loaded the match.</summary>
public struct PlayerState
{
    public PlayerRef Player;
    public QBoolean IsReady;
}

/// <summary>How many heroes a team brought and how many it has lost.</summary>
public struct TeamStatus
{
    public int TeamIndex;
    public int HeroCount;
    public int DeadCount;
    public int Points;
}
