using System.Diagnostics.CodeAnalysis;

namespace Vorlan.Lockstep;

/// <summary>A checked set of assets. Nothing in it changes afterwards, so any number of threads may share it.</summary>
public sealed class AssetDatabase
{
    private readonly Dictionary<long, Asset> m_byId = [];
    private readonly Asset[] m_assets;

    /// <exception cref="AssetException">An asset failed its check.</exception>
    public AssetDatabase(IEnumerable<Asset> assets, ulong fingerprint = 0)
    {
        Fingerprint = fingerprint;
        m_assets = [.. assets];
        foreach (var asset in m_assets)
        {
            if (!m_byId.TryAdd(asset.Id, asset))
                throw new AssetException(asset.File, asset.Name, null, $"the name is already taken in {m_byId[asset.Id].File}");
        }
        foreach (var asset in m_assets)
            asset.Check(new(this, asset));
        foreach (var asset in m_assets)
            asset.OnLoaded(this);
    }

    /// <summary>Differs whenever the rule data differs, and with it the course of a match.</summary>
    public ulong Fingerprint { get; }

    public IEnumerable<T> All<T>() where T : Asset => m_assets.OfType<T>();

    public T Find<T>(AssetRef<T> reference) where T : Asset =>
        TryFind(reference, out var asset)
            ? asset
            : throw new KeyNotFoundException($"There is no {typeof(T).Name} with the id {reference}.");

    public T Find<T>(string name) where T : Asset =>
        TryFind(AssetRef<T>.Named(name), out var asset)
            ? asset
            : throw new KeyNotFoundException($"There is no {typeof(T).Name} named '{name}'.");

    public bool TryFind<T>(AssetRef<T> reference, [NotNullWhen(true)] out T? asset) where T : Asset
    {
        asset = m_byId.TryGetValue(reference.Id, out var found) ? found as T : null;
        return asset is not null;
    }
}
