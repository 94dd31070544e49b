namespace Vorlan.Engine;

public enum ControllerType
{
    Keyboard = 0,
    Mouse = 1,
    Joystick = 2,

    /// <summary>The on-screen stick.</summary>
    Custom = 20,
}

public enum Stick
{
    None,
    Left,
    Right,
}

/// <summary>What presses a named button for one player.</summary>
public readonly record struct ButtonBinding(Key? Key, PadButton? PadButton);

/// <summary>What moves a named axis for one player. The on-screen stick counts as a left stick.</summary>
public readonly record struct AxisBinding(Stick Stick, bool IsVertical, Key? Negative = null, Key? Positive = null);
