namespace Quantum;

/// <summary>Where a match stands. Replays store these values, which is why the intro comes last.</summary>
public enum GameState
{
    PreBattle,
    PreBattleCountdown,
    Battle,
    PostBattlePre,
    PostBattle,
    PostBattleSurrender,
    Intro,
}
