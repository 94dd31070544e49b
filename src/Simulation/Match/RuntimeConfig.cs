namespace Quantum;

/// <summary>What a match starts from.</summary>
public sealed class RuntimeConfig : StartConfig
{
    public AssetRef<GameConfig> GameConfig;
    public AssetRef<HeroesDatabaseConfig> HeroDatabase;

    /// <summary>How many must load and be ready before the match starts.</summary>
    public int NumPlayers = 2;

    /// <summary>Lets the input override how fast heroes move and turn.</summary>
    public bool DebugMovement;

    /// <summary>Which of the arenas on a shared map this session plays in.</summary>
    public int InstanceID;

    /// <summary>Whether heroes keep a <see cref="ReplayInputBuffer"/> up to date.</summary>
    public bool UseReplayInputs;

    /// <summary>Whether the result is published. A ranked match against local opponents sets it too.</summary>
    public bool IsOnlineMatch;

    public override void RequireAssets(AssetDatabase assets)
    {
        base.RequireAssets(assets);
        assets.Find(GameConfig);
        assets.Find(HeroDatabase);
    }

    public string Dump() => $"Seed: {Seed}\nMap.Guid: {Map}\nSimulationConfig.Guid: {SimulationConfig}\n";
}
