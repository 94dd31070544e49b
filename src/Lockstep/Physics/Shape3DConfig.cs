namespace Vorlan.Lockstep;

/// <summary>The shapes that physics knows.</summary>
public enum Shape3DType
{
    Sphere,
    Box,
    Capsule,
}

/// <summary>The shape of a collider or a query, in its owner's local space. A capsule stands along the Y axis.</summary>
public struct Shape3DConfig
{
    public Shape3DType Type;
    public FP Radius;

    /// <summary>A capsule's length from tip to tip.</summary>
    public FP Height;

    /// <summary>Half of a box's size.</summary>
    public FPVector3 Extents;

    public FPVector3 Center;

    /// <summary>Half the size of the local box that holds the shape, whatever its type.</summary>
    public readonly FPVector3 HalfSize => Type switch
    {
        Shape3DType.Box => Extents,
        Shape3DType.Capsule => new(Radius, FPMath.Max(Radius, Height / 2), Radius),
        _ => new(Radius, Radius, Radius),
    };

    public static Shape3DConfig Sphere(FP radius, FPVector3 center = default) =>
        new() { Type = Shape3DType.Sphere, Radius = radius, Center = center };

    public static Shape3DConfig Box(FPVector3 extents, FPVector3 center = default) =>
        new() { Type = Shape3DType.Box, Extents = extents, Center = center };

    public static Shape3DConfig Capsule(FP radius, FP height, FPVector3 center = default) =>
        new() { Type = Shape3DType.Capsule, Radius = radius, Height = height, Center = center };
}
