namespace Vorlan.Engine;

/// <summary>The pointer, in pixels from the window's top left corner.</summary>
public sealed class Mouse : ButtonSet<MouseButton>
{
    public Vector2 Position { get; private set; } = new(-1, -1);

    /// <summary>Notches turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    public void PostMove(Vector2 position) => Devices.Enqueue(() =>
    {
        // A click must be seen where it happened.
        if (AnyChanged)
            return false;

        Position = position;
        MarkUsed();
        return true;
    });

    public void PostWheel(float notches) => Devices.Enqueue(() =>
    {
        Wheel += notches;
        return true;
    });

    internal override void BeginFrame()
    {
        base.BeginFrame();
        Wheel = 0;
    }
}
