namespace Vorlan.Zelvo.Assets.Synthesis;

/// <summary>A value, most often a frequency in hertz, that changes over the seconds of a sound. A plain number is a curve too.</summary>
public readonly struct Curve(Func<float, float> valueAt)
{
    public float this[float seconds] => valueAt(seconds);

    public static implicit operator Curve(float value) => Steady(value);

    public static Curve Steady(float value) => new(_ => value);

    /// <summary>Moves by equal ratios, as the ear expects of a pitch, and then stays.</summary>
    public static Curve Glide(float from, float to, float seconds) => Through((0, from), (seconds, to));

    /// <summary>Glides from point to point. The values are above zero.</summary>
    public static Curve Through(params (float Time, float Value)[] points) => new(time =>
    {
        for (var i = 1; i < points.Length; i++)
        {
            var (from, to) = (points[i - 1], points[i]);
            if (time < to.Time)
                return from.Value * MathF.Pow(to.Value / from.Value, Maths.InverseLerp(from.Time, to.Time, time));
        }

        return points[^1].Value;
    });

    /// <summary>Leaves quickly and arrives slowly, like the pitch of a struck skin.</summary>
    public static Curve Settle(float from, float to, float seconds) => new(time => to + (from - to) * MathF.Exp(-4 * time / seconds));

    public static Curve operator *(Curve curve, float factor) => new(time => curve[time] * factor);

    /// <summary>Wavers by a share of the value, reaching its full depth after the onset.</summary>
    public Curve Vibrato(float rate, float depth, float onset = 0)
    {
        var steady = this;
        return new Curve(time => steady[time] * (1 + depth * Maths.Progress(time, onset) * MathF.Sin(MathF.Tau * rate * time)));
    }
}
