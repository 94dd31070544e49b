namespace Vorlan.Engine;

/// <summary>The stick drawn on the screen, as a device. It springs back in any frame in which nothing holds it.</summary>
public sealed class ScreenStick
{
    public Vector2 Value { get; private set; }

    public double LastUsedAt { get; private set; } = -1;

    internal void Hold(Vector2 value) => (Value, LastUsedAt) = (value, Time.UnscaledNow);

    internal void BeginFrame() => Value = Vector2.Zero;
}
