namespace Vorlan.Zelvo;

/// <summary>What the client can be doing. Each value is the index of a <see cref="ClientState"/>.</summary>
public enum ClientStateType
{
    LoadAssets,
    MainMenuState,
    GameState,
    LeaveGame,
    TrainingState,
    CouchCoop,
    BattleRoyal,
    BattleRoyalDoubles,
    GtfoMode,
    Replay,
    TrainingReplay,
}
