namespace Vorlan.Engine;

/// <summary>Draws the place at which a particle is born, and the way it sets off, in the space of its system's node.</summary>
public delegate (Vector3 Place, Vector3 Direction) Emitter();

/// <summary>The usual shapes to emit from.</summary>
public static class Emitters
{
    /// <summary>Outwards in every direction.</summary>
    public static Emitter Sphere(Spread radius = default) => () =>
    {
        var direction = Within(180);
        return (direction * radius.Draw(), direction);
    };

    /// <summary>Up to that many degrees away from +Z.</summary>
    public static Emitter Cone(float degrees, float radius = 0) => () => (Within(180) with { Z = 0 } * radius, Within(degrees));

    /// <summary>Up to that many degrees away from +Y.</summary>
    public static Emitter Fountain(float degrees, float radius = 0) => () =>
    {
        var direction = Within(degrees);
        return (Within(180) with { Y = 0 } * radius, new Vector3(direction.X, direction.Z, direction.Y));
    };

    /// <summary>From a flat ring or an arc of it about +Z, outwards and rising by the elevation in degrees.</summary>
    public static Emitter Ring(Spread radius, Spread elevation = default, float arc = 360) => () =>
    {
        var yaw = Random.Shared.Range(-arc / 2, arc / 2);
        return (Vector3.Transform(Vector3.UnitZ, Rotations.Yaw(yaw)) * radius.Draw(),
            Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-elevation.Draw(), yaw, 0)));
    };

    /// <summary>From anywhere in a centred box, in any direction.</summary>
    public static Emitter Box(float width, float height, float depth) =>
        () => (new Vector3(Across(width), Across(height), Across(depth)), Within(180));

    internal static Vector3 Within(float degrees)
    {
        var z = Random.Shared.Range(MathF.Cos(float.DegreesToRadians(degrees)), 1);
        var (sin, cos) = MathF.SinCos(Random.Shared.Range(0, MathF.Tau));
        return new Vector3(new Vector2(cos, sin) * MathF.Sqrt(MathF.Max(0, 1 - z * z)), z);
    }

    private static float Across(float size) => Random.Shared.Range(-size / 2, size / 2);
}
