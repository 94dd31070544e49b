namespace Vorlan.Engine;

/// <summary>
/// A number over time, along straight lines between keys in rising order. It is level before the first and after the last.
/// </summary>
public sealed class FloatCurve(params (float Time, float Value)[] keys)
{
    public static FloatCurve One { get; } = new((0, 1));

    /// <summary>Over the time from 0 to 1.</summary>
    public static FloatCurve Eased(float from, float to, Ease ease = Ease.Linear)
    {
        const int STEPS = 16;
        return new([.. Enumerable.Range(0, STEPS + 1).Select(i => (float)i / STEPS).Select(t => (t, float.Lerp(from, to, ease.At(t))))]);
    }

    public float At(float time)
    {
        var (from, to, t) = Between(keys, time);
        return float.Lerp(from, to, t);
    }

    internal static (T From, T To, float Share) Between<T>((float Time, T Value)[] keys, float time)
    {
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return (from.Value, to.Value, Maths.Progress(time - from.Time, to.Time - from.Time));
    }
}

/// <summary>A <see cref="FloatCurve"/> for colours.</summary>
public sealed class ColorCurve(params (float Time, Color Value)[] keys)
{
    public static ColorCurve White { get; } = new((0, Color.White));

    /// <summary>White, and gone by the time 1.</summary>
    public static ColorCurve FadeOut { get; } = new((0.5f, Color.White), (1, Color.White.WithAlpha(0)));

    public Color At(float time)
    {
        var (from, to, t) = FloatCurve.Between(keys, time);
        return Color.Lerp(from, to, t);
    }
}
