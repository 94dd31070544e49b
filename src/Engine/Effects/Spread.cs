namespace Vorlan.Engine;

/// <summary>A range to draw from, written as a pair or as one number.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal float Draw() => Random.Shared.Range(Min, Max);
}
