namespace Vorlan.Zelvo;

/// <summary>Angles between points of the floor, given by their x and z.</summary>
public static class Vector2Utility
{
    /// <summary>The yaw that lays a node's -Z along the way from the origin to the target.</summary>
    public static float WorldAngleBetween(Vector2 origin, Vector2 target) =>
        -(float.RadiansToDegrees(MathF.Atan2(target.Y - origin.Y, target.X - origin.X)) + 90);
}
