/*
 * Reverses or sorts a library's rows in place and logs the outcome. Both actions first ask
 * HasEnough, which warns and stops them when there are fewer than two rows.
 */
namespace Vorlan.Zelvo;

/// <summary>The authoring actions that reorder the rows of the sound and effect libraries.</summary>
internal static class LibraryRows
{
    public static void Reverse<T>(Span<T> rows, string library)
    {
        if (!HasEnough(rows.Length, library, "reverse"))
            return;

        rows.Reverse();
        Log.Info($"{library} Entries order reversed successfully.");
    }

    public static void Sort<T>(Span<T> rows, Func<T, string> idOf, string library)
    {
        if (!HasEnough(rows.Length, library, "sort"))
            return;

        // Sorts a copy and writes it back over the span. The sort is stable, so rows whose ids
        // differ only in case keep their order.
        rows.ToArray().OrderBy(idOf, StringComparer.OrdinalIgnoreCase).ToArray().CopyTo(rows);
        Log.Info($"{library} Entries sorted by name (ascending).");
    }

    private static bool HasEnough(int rows, string library, string action)
    {
        if (rows < 2)
            Log.Warning($"{library} Entries array is null or has 0 or 1 elements. Nothing to {action}.");
        return rows >= 2;
    }
}
