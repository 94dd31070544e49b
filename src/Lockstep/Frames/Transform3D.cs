namespace Vorlan.Lockstep;

/// <summary>Where an entity stands and which way it faces.</summary>
public struct Transform3D() : IComponent
{
    public FPVector3 Position;
    public FPQuaternion Rotation = FPQuaternion.Identity;

    /// <summary>The frame of the last teleport, across which views do not interpolate.</summary>
    public int TeleportFrame;

    public readonly FPVector3 Forward => Rotation * FPVector3.Forward;

    public readonly FPVector3 Right => Rotation * FPVector3.Right;

    public readonly FPVector3 Up => Rotation * FPVector3.Up;

    public static Transform3D At(FPVector3 position) => new() { Position = position };

    public static Transform3D At(FPVector3 position, FPQuaternion rotation) => new() { Position = position, Rotation = rotation };

    /// <summary>Turns toward a point; a point at the position itself changes nothing.</summary>
    public void LookAt(FPVector3 point)
    {
        if (point != Position)
            Rotation = FPQuaternion.LookRotation(point - Position);
    }

    public void Teleport(Frame frame, FPVector3 position)
    {
        Position = position;
        TeleportFrame = frame.Number;
    }
}
