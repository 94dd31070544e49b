using System.Diagnostics.CodeAnalysis;

namespace Vorlan.ML;

/// <summary>Look-ups for code that waits for a scene to come together.</summary>
public static class MLUtils
{
    /// <summary>Searches the scenes only when the cached object is absent or destroyed.</summary>
    public static bool TryGetCachedComponent<T>([NotNullWhen(true)] ref T? cached) where T : SceneObject =>
        (cached = cached.OrNull() ?? Scenes.Find<T>()) is not null;
}
