namespace Vorlan.Shared.Runtime.Data;

/// <summary>A dictionary that can be stored by a format that has only lists: as keys and values paired by position.</summary>
public abstract class Dict<K, V> : Dictionary<K, V> where K : notnull
{
    public List<K> keys = [];
    public List<V> values = [];

    public void BeforeSerialisation() => (keys, values) = ([.. Keys], [.. Values]);

    /// <summary>An unpaired key or value is ignored, and of two equal keys the later one holds.</summary>
    public void AfterDeserialisation()
    {
        Clear();
        foreach (var (key, value) in keys.Zip(values))
            this[key] = value;
    }
}

public sealed class DictStringString : Dict<string, string>;

public sealed class DictStringInt : Dict<string, int>;
