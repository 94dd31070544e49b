namespace Vorlan.Engine;

/// <summary>The stick drawn on the screen, as a device. It springs back in any frame in which nothing holds it.</summary>
public sealed class ScreenStick
{
    public Vector2 Value { get; private set; }

    public double LastUsedAt { get; private set; } = -1;

    /// <summary>The action that a button on the screen pressed in this frame.</summary>
    public string? PressedAction { get; private set; }

    /// <summary>Presses one of the first player's actions, as a key would.</summary>
    public void Press(string action) => PressedAction = action;

    internal void Hold(Vector2 value) => (Value, LastUsedAt) = (value, Time.UnscaledNow);

    internal void BeginFrame() => (Value, PressedAction) = (Vector2.Zero, null);
}
