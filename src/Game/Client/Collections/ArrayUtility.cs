namespace Vorlan.Zelvo;

/// <summary>Array operations that accept a missing callback.</summary>
public static class ArrayUtility
{
    /// <summary>Without a predicate nothing is accepted.</summary>
    public static T[] Filter<T>(this T[] array, Predicate<T>? predicate) => predicate is null ? [] : Array.FindAll(array, predicate);

    public static void OnEach<T>(this T[] array, Action<T>? action)
    {
        if (action is not null)
            Array.ForEach(array, action);
    }
}
