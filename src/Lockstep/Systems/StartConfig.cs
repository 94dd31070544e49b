namespace Vorlan.Lockstep;

/// <summary>
/// What a match starts from. A game adds its own public fields in a subclass; they all travel to peers and into recordings.
/// </summary>
public class StartConfig
{
    public int Seed;
    public AssetRef<Map> Map;
    public AssetRef<SimulationConfig> SimulationConfig;
    public AssetRef<SystemsConfig> SystemsConfig;

    /// <summary>Looks up every asset that the match cannot do without.</summary>
    /// <exception cref="KeyNotFoundException">One of them is not there.</exception>
    public virtual void RequireAssets(AssetDatabase assets)
    {
        assets.Find(Map);
        assets.Find(SimulationConfig);
        assets.Find(SystemsConfig);
    }
}
