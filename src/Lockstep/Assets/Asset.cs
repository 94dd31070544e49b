namespace Vorlan.Lockstep;

/// <summary>A piece of rule data, read-only once loaded and shared by every frame of every session.</summary>
public abstract class Asset
{
    /// <summary>Unique among all assets, and the source of the id.</summary>
    public string Name
    {
        get;
        set
        {
            field = value;
            Id = IdOf(value);
        }
    } = "";

    public long Id { get; private set; }

    /// <summary>The file that the asset was read from, for error messages.</summary>
    internal string? File { get; set; }

    public static long IdOf(string name) => (long)StableHash.Of(name);

    /// <summary>Rejects impossible values. Runs when all assets are there.</summary>
    public virtual void Check(AssetCheck check)
    {
    }

    /// <summary>Derives what is worth computing once. Runs when all assets have passed their checks.</summary>
    public virtual void OnLoaded(AssetDatabase assets)
    {
    }

    public override string ToString() => Name;
}
