using System.Runtime.InteropServices;

namespace Vorlan.Engine.Platform;

/// <summary>
/// The drawing library looks at the mouse buttons once a frame, and misses a click that is over by then, as a tap on a touch pad is.
/// Under X11 we listen in on its connection instead, and hear every press and release with its place.
/// </summary>
internal static unsafe class X11Clicks
{
    private const int BUTTON_PRESS = 4;
    private const int BUTTON_RELEASE = 5;

    private static delegate* unmanaged<nint, nint, WireEvent*, int> s_convert;

    public static Queue<(MouseButton Button, bool Held, Vector2 Position)> Heard { get; } = [];

    /// <summary>For the window that is open now. False on other window systems.</summary>
    public static bool TryListen()
    {
        Heard.Clear();
        if (!OperatingSystem.IsLinux() || CurrentDisplay() is not (not 0 and var display))
            return false;

        // Both kinds of event have the same converter.
        s_convert = SetConverter(display, BUTTON_PRESS, &OnButton);
        SetConverter(display, BUTTON_RELEASE, &OnButton);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int OnButton(nint display, nint converted, WireEvent* wire)
    {
        if (wire->Button is 1 or 3)
        {
            var button = wire->Button == 1 ? MouseButton.Left : MouseButton.Right;
            Heard.Enqueue((button, (wire->Type & 0x7F) == BUTTON_PRESS, new Vector2(wire->X, wire->Y)));
        }

        return s_convert(display, converted, wire);
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint CurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static extern delegate* unmanaged<nint, nint, WireEvent*, int> SetConverter(
        nint display, int type, delegate* unmanaged<nint, nint, WireEvent*, int> converter);

    [StructLayout(LayoutKind.Explicit)]
    private struct WireEvent
    {
        [FieldOffset(0)] public byte Type;
        [FieldOffset(1)] public byte Button;
        [FieldOffset(24)] public short X;
        [FieldOffset(26)] public short Y;
    }
}
