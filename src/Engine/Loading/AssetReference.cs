namespace Vorlan.Engine;

/// <summary>An asset that is made the first time somebody asks for it, and shared from then on.</summary>
public sealed class AssetReference<T>(Func<Task<T>> load) where T : class
{
    private Task<T>? m_loading;

    /// <summary>Refers to an asset that exists already, such as a template.</summary>
    public AssetReference(T asset) : this(() => Task.FromResult(asset)) => Load();

    /// <summary>Null until a load has succeeded.</summary>
    public T? Asset => m_loading is { IsCompletedSuccessfully: true } ? m_loading.Result : null;

    public static implicit operator AssetReference<T>(T asset) => new(asset);

    internal Task<T> Load() => m_loading ??= load();
}
