/*
 * Groups effect rows by key for lookup, and keeps the flat array beside the groups for stopping
 * and copying; both hold the same FXEvent objects.
 */
namespace Vorlan.VFX;

public readonly record struct FXData<T>(T FxType, FXEvent FxEvent) where T : struct, Enum;

/// <summary>Which effects play for which occasion. Rows with the same key all play, in order.</summary>
public sealed class FXDictionary<T>(params FXData<T>[] data) where T : struct, Enum
{
    private readonly FXData<T>[] m_data = data;

    private readonly Dictionary<T, List<FXEvent>> m_dictionary =
        data.GroupBy(row => row.FxType, row => row.FxEvent).ToDictionary(rows => rows.Key, rows => rows.ToList());

    public FXData<T>[] Data => m_data;

    /// <summary>
    /// On false the list is null in spite of its type, so check the result before using it.
    /// </summary>
    public bool TryGet(T key, out List<FXEvent> events) => m_dictionary.TryGetValue(key, out events!);

    public void StopAll()
    {
        foreach (var row in m_data)
            row.FxEvent.Stop();
    }

    /// <summary>
    /// The events are copied too, so that stopping one dictionary leaves the plays of the other
    /// alone.
    /// </summary>
    public FXDictionary<T> Copy() => new(Array.ConvertAll(m_data, row => row with { FxEvent = row.FxEvent.Copy() }));
}
