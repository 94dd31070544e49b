namespace Vorlan.UI;

/// <summary>A bar that fills over a time in seconds, and is announced as a changed value when it is full.</summary>
public sealed class Loader : Element
{
    public Enum? Id;

    /// <summary>Below 0 the loader does nothing.</summary>
    public float Duration;
    public float Speed = 1;

    /// <summary>Stays full, in place of starting again.</summary>
    public bool IsLoadOnce;
    public float Time;

    /// <summary>The screen sets <see cref="Time"/>, in place of the clock.</summary>
    public bool IsManual;
    public bool ResetTime;

    public Loader(float duration, string text = "", bool isManual = false, bool isLoadOnce = false, bool isHidden = false) =>
        (Duration, Text, IsManual, IsLoadOnce, Hidden) = (duration, text, isManual, isLoadOnce, isHidden);

    public static implicit operator Loader(float duration) => new(duration);

    public static implicit operator float(Loader loader) => loader.Duration;
}
