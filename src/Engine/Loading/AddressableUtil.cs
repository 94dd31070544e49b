namespace Vorlan.Addressable;

/// <summary>Loads assets by reference. A load whose asset is at hand completes at once; an empty reference gives nothing.</summary>
public static class AddressableUtil
{
    public static async Task<T?> LoadAssetAsync<T>(AssetReference<T>? reference, CancellationToken token = default) where T : class =>
        reference is null ? null : await WaitForLoad(reference.Load(), token);

    /// <summary>Each call builds an instance of its own under the parent, unless the parent was destroyed meanwhile.</summary>
    public static async Task<T?> LoadAssetAsync<T>(AssetReference<Template<T>>? reference, CancellationToken token, Node? parent)
        where T : SceneObject
    {
        var template = await LoadAssetAsync(reference, token);
        return parent is { IsDestroyed: true } ? null : template?.Instantiate(parent);
    }

    /// <summary>Hands an instance back: it stops running, and destroying it is left to the caller.</summary>
    public static void ReleaseAsset(Node? instance)
    {
        if (instance.IsAlive())
            instance.Active = false;
    }

    // Cancelling ends this wait only: the load is shared, so it goes on for whoever asks next.
    private static async Task<T> WaitForLoad<T>(Task<T> load, CancellationToken token) where T : class
    {
        await ((Task)load.WaitAsync(token)).ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        token.ThrowIfCancellationRequested();
        return load.IsCanceled ? throw new InvalidOperationException("Asset loading failed") : await load;
    }
}
