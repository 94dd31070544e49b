namespace Vorlan.Zelvo;

/// <summary>How far a match's view has come. Only couch co-op counts down by itself.</summary>
public enum SimStateType
{
    Init,
    PreBattle,
    Readied,
    Countdown,
    BattleState,
    PostMatch,
}
