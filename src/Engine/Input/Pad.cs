namespace Vorlan.Engine;

/// <summary>One game pad slot. Sticks run from -1 to 1, with +Y pushed away from the player.</summary>
public sealed class Pad : ButtonSet<PadButton>
{
    private const float DEAD_ZONE = 0.2f;

    public bool IsConnected { get; private set; }

    /// <summary>Plugged in during this frame.</summary>
    public bool WasConnected { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    /// <summary>The rumble asked for in this frame, which the window passes on to the device.</summary>
    public (float Strength, float Seconds)? Vibration { get; private set; }

    public void Vibrate(float strength, float seconds) => Vibration = (strength, seconds);

    public void PostConnected(bool connected) => Devices.Enqueue(() =>
    {
        IsConnected = WasConnected = connected;
        (LeftStick, RightStick) = (Vector2.Zero, Vector2.Zero);
        ReleaseAll();
        return true;
    });

    public void PostSticks(Vector2 left, Vector2 right) => Devices.Enqueue(() =>
    {
        (LeftStick, RightStick) = (WithoutDrift(left), WithoutDrift(right));
        if (LeftStick != Vector2.Zero || RightStick != Vector2.Zero)
            MarkUsed();
        return true;
    });

    internal override void BeginFrame()
    {
        base.BeginFrame();
        (Vibration, WasConnected) = (null, false);
    }

    private static Vector2 WithoutDrift(Vector2 stick) => stick.Length() < DEAD_ZONE ? Vector2.Zero : stick;
}
