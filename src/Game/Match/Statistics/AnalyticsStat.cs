using System.Numerics;

namespace Vorlan.Zelvo;

public enum AnalyticsScope
{
    Group,
    Global,
}

public enum AnalyticsStatOperation
{
    Replace,
    Add,
    Subtract,
}

/// <summary>A statistic, whatever its type.</summary>
public interface IAnalyticsStat
{
    Type StatType { get; }

    /// <summary>Takes only a value of <see cref="StatType"/>.</summary>
    object Value { get; set; }
}

/// <summary>One counter: an integer or a float.</summary>
public sealed class AnalyticsStat<T>(T value) : IAnalyticsStat where T : struct, INumber<T>
{
    public T Value { get; set; } = value;

    public Type StatType => typeof(T);

    object IAnalyticsStat.Value
    {
        get => Value;
        set => Value = (T)value;
    }
}
