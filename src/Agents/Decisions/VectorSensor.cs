namespace Vorlan.ML;

/// <summary>Collects one observation, value by value.</summary>
public sealed class VectorSensor(float[] values)
{
    /// <summary>Counts on past the end, so that a wrong size can be reported.</summary>
    public int Count { get; private set; }

    public void Add(float value)
    {
        if (Count < values.Length)
            values[Count] = value;
        Count++;
    }

    public void Add(bool value) => Add(value ? 1 : 0);

    public void Add(Vector2 value)
    {
        Add(value.X);
        Add(value.Y);
    }

    public void Add(Vector3 value)
    {
        Add(value.X);
        Add(value.Y);
        Add(value.Z);
    }

    internal void Clear()
    {
        Array.Clear(values);
        Count = 0;
    }
}
