/*
 * Keys that bindings and button sets use to tell buttons apart, by value rather than by device
 * code.
 */
namespace Vorlan.Engine;

/// <summary>Keys by their place on a US keyboard.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, Delete, Home, End, Comma, Period, Slash,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt, LeftSuper, RightSuper,
}

public enum MouseButton
{
    Left,
    Right,
}

public enum PadButton
{
    /// <summary>
    /// InputPlayer shows these names as glyphs through Enum.GetName, so renaming one changes what
    /// players read.
    /// </summary>
    A, B, X, Y, Start, Back, LeftShoulder, RightShoulder, Left, Right, Up, Down,
}
