namespace Vorlan.Zelvo;

/// <summary>Reads that may run past the end of a list. The index must not be negative.</summary>
public static class CollectionUtils
{
    public static T? AtOrDefault<T>(this IReadOnlyList<T> list, int index) => index < list.Count ? list[index] : default;

    public static T? AtOrNull<T>(this IReadOnlyList<T> list, int index) where T : class => list.AtOrDefault(index);
}
