/*
 * Once for each poll of the window system, Post turns the library's per-frame state into events on
 * the shared devices: text, then keys, mouse and pads. Keys come from a queue and pad buttons from
 * comparing frames, while mouse buttons come from the X11 listener where there is one. Between
 * calls it keeps only the last pointer position and which pads were connected, so that just the
 * changes to these are posted.
 */
namespace Vorlan.Engine.Platform;

/// <summary>Posts what changed on the keyboard, the mouse and the pads to <see cref="Devices"/>.</summary>
internal sealed class InputReader
{
    /// <summary>
    /// Looks up the engine's key by the library's. Building it throws if a key has no native
    /// namesake or two keys share one.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> s_keys = Enum.GetValues<Key>().ToDictionary(NativeKey);

    private static readonly (GamepadButton Native, PadButton Button)[] s_padButtons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
    ];

    private readonly bool[] m_padsConnected = new bool[Devices.PAD_COUNT];
    /// <summary>
    /// Listening attaches to the current OpenGL display, so the window must be open before a reader
    /// is made.
    /// </summary>
    private readonly bool m_hearsEveryClick = X11Clicks.TryListen();
    private Vector2 m_pointer;

    public void Post()
    {
        PostText();
        PostKeys();
        PostMouse();
        for (var index = 0; index < Devices.PAD_COUNT; index++)
            PostPad(index, Devices.Pads[index]);
    }

    /// <summary>
    /// Digits are named differently on the two sides and go by distance, so Digit5 is Zero + 5.
    /// Other keys must have the same name in both enums.
    /// </summary>
    private static KeyboardKey NativeKey(Key key) =>
        key is >= Key.Digit0 and <= Key.Digit9 ? KeyboardKey.Zero + (key - Key.Digit0) : Enum.Parse<KeyboardKey>(key.ToString());

    private static void PostText()
    {
        // Zero means that the queue is empty. A character beyond U+FFFF arrives as a string of two
        // chars.
        while (Raylib.GetCharPressed() is > 0 and var character)
            Devices.Keyboard.PostText(char.ConvertFromUtf32(character));
    }

    // Presses come from the queue, which also holds those that were over before the frame was.
    private static void PostKeys()
    {
        while (Raylib.GetKeyPressed() is > 0 and var pressed)
        {
            if (!s_keys.TryGetValue((KeyboardKey)pressed, out var key))
                continue;

            Devices.Keyboard.Post(key, held: true);
            // A key tapped between two polls is up in both, so IsKeyReleased below would miss it
            // and the key would stay held.
            if (Raylib.IsKeyUp((KeyboardKey)pressed))
                Devices.Keyboard.Post(key, held: false);
        }

        foreach (var (native, key) in s_keys)
        {
            if (Raylib.IsKeyReleased(native))
                Devices.Keyboard.Post(key, held: false);
        }
    }

    private void PostMouse()
    {
        while (X11Clicks.Heard.TryDequeue(out var click))
        {
            // The pointer goes to where the click happened before the button is posted, and only
            // after all clicks to where it is now.
            PostPointer(click.Position);
            Devices.Mouse.Post(click.Button, click.Held);
        }

        PostPointer(Raylib.GetMousePosition());
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            Devices.Mouse.PostWheel(notches);
        // The listener has already given these presses and releases, and asking the library too
        // would post them twice.
        if (m_hearsEveryClick)
            return;

        PostMouseButton(Raylib_cs.MouseButton.Left, MouseButton.Left);
        PostMouseButton(Raylib_cs.MouseButton.Right, MouseButton.Right);
    }

    private void PostPointer(Vector2 position)
    {
        if (position != m_pointer)
            Devices.Mouse.PostMove(m_pointer = position);
    }

    private static void PostMouseButton(Raylib_cs.MouseButton native, MouseButton button)
    {
        if (Raylib.IsMouseButtonPressed(native) || Raylib.IsMouseButtonReleased(native))
            Devices.Mouse.Post(button, Raylib.IsMouseButtonDown(native));
    }

    private void PostPad(int index, Pad pad)
    {
        // A mismatch means that the pad came or went, so flipping the stored flag gives the new
        // state to post.
        if (m_padsConnected[index] != Raylib.IsGamepadAvailable(index))
            pad.PostConnected(m_padsConnected[index] = !m_padsConnected[index]);
        if (!m_padsConnected[index])
            return;

        pad.PostSticks(Stick(index, GamepadAxis.LeftX, GamepadAxis.LeftY), Stick(index, GamepadAxis.RightX, GamepadAxis.RightY));
        foreach (var (native, button) in s_padButtons)
        {
            if (Raylib.IsGamepadButtonPressed(index, native) || Raylib.IsGamepadButtonReleased(index, native))
                pad.Post(button, Raylib.IsGamepadButtonDown(index, native));
        }

        if (pad.Vibration is var (strength, seconds))
            Raylib.SetGamepadVibration(index, strength, strength, seconds);
    }

    /// <summary>
    /// The library's vertical axis grows downwards; negated, pushing a stick up gives a positive Y.
    /// </summary>
    private static Vector2 Stick(int index, GamepadAxis x, GamepadAxis y) =>
        new(Raylib.GetGamepadAxisMovement(index, x), -Raylib.GetGamepadAxisMovement(index, y));
}
