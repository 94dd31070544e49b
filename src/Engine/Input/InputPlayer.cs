namespace Vorlan.Engine;

/// <summary>
/// One player's named actions, on a pad and on whatever keys are bound. The first player also has the mouse and
/// the on-screen stick. Keys that write in a text field, and presses that worked a menu, are not actions.
/// </summary>
public sealed class InputPlayer(
    int index, IReadOnlyDictionary<string, ButtonBinding> buttons, IReadOnlyDictionary<string, AxisBinding> axes)
{
    private static readonly Pad s_noPad = new();

    private readonly Key[] m_keys =
        [.. buttons.Values.Select(button => button.Key).Concat(axes.Values.SelectMany(axis => new[] { axis.Negative, axis.Positive }))
            .OfType<Key>()];

    public int Index => index;

    /// <summary>Which of the pads is this player's, if any. At first, that of the same index.</summary>
    public int? PadIndex { get; set; } = index;

    public bool HasKeyboard => m_keys.Length > 0;

    public bool HasJoystick => Pad.IsConnected;

    /// <summary>Nothing until the player has touched something.</summary>
    public ControllerType? LastActiveController
    {
        get
        {
            var (type, latest) = ((ControllerType?)null, 0d);
            Consider(ControllerType.Mouse, index == 0 ? Devices.Mouse.LastUsedAt : -1);
            Consider(ControllerType.Keyboard, HasKeyboard ? Devices.Keyboard.LastUsedAt : -1);
            Consider(ControllerType.Joystick, HasJoystick ? Pad.LastUsedAt : -1);
            Consider(ControllerType.Custom, index == 0 ? Devices.ScreenStick.LastUsedAt : -1);
            return type;

            void Consider(ControllerType candidate, double usedAt) =>
                (type, latest) = usedAt >= latest ? (candidate, usedAt) : (type, latest);
        }
    }

    private Pad Pad => PadIndex is { } pad ? Devices.Pads[pad] : s_noPad;

    public bool WasPressed(string action) => !Devices.ArePressesClaimed && buttons[action] is var (key, button)
        && ((key is not null && !Selection.IsTyping && Devices.Keyboard.WasPressed(key.Value))
            || (button is not null && Pad.WasPressed(button.Value))
            || (index == 0 && Devices.ScreenStick.PressedAction == action));

    public bool IsHeld(string action) =>
        buttons[action] is var (key, button) && (IsHeld(key) || (button is not null && Pad.IsHeld(button.Value)));

    /// <summary>From -1 to 1, positive to the right and upwards.</summary>
    public float Axis(string action)
    {
        var binding = axes[action];
        var stick = binding.Stick switch
        {
            Stick.Left => Pad.LeftStick + (index == 0 ? Devices.ScreenStick.Value : Vector2.Zero),
            Stick.Right => Pad.RightStick,
            _ => Vector2.Zero,
        };
        var keys = (IsHeld(binding.Positive) ? 1 : 0) - (IsHeld(binding.Negative) ? 1 : 0);
        return Math.Clamp((binding.IsVertical ? stick.Y : stick.X) + keys, -1, 1);
    }

    public Vector2 Axes(string horizontal, string vertical) => new(Axis(horizontal), Axis(vertical));

    public void Vibrate(float strength, float seconds) => Pad.Vibrate(strength, seconds);

    /// <summary>What is printed on the key or the pad button of an action, whichever the player is using.</summary>
    public string GlyphOf(string action) => buttons[action] switch
    {
        ({ } key, _) when LastActiveController is not ControllerType.Joystick => GlyphOf(key),
        (_, { } button) => Enum.GetName(button)!,
        _ => "",
    };

    private static string GlyphOf(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.LeftShift or Key.RightShift => "Shift",
        _ => Enum.GetName(key)!,
    };

    private static bool IsHeld(Key? key) => key is not null && Devices.Keyboard.IsHeld(key.Value) && !Selection.IsTyping;
}
