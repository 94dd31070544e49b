namespace Vorlan.Lockstep;

/// <summary>What a match starts from. A game adds its own public fields in a subclass; they all travel to peers and into recordings.</summary>
public class StartConfig
{
    public int Seed;
    public AssetRef<Map> Map;
    public AssetRef<SimulationConfig> SimulationConfig;
    public AssetRef<SystemsConfig> SystemsConfig;
}
