/*
 * Places a configured shape in world space for ray and bounds tests. The constructor works out
 * center and segment once. For a box the segment and radius stay zero; a sphere is a capsule with
 * a zero segment, so both share the same round formulas.
 */
namespace Vorlan.Lockstep;

/// <summary>A shape placed in the world: a box, or every point within a radius of a segment (a sphere's segment has no length).</summary>
internal readonly struct Volume
{
    public readonly bool IsBox;
    public readonly FPVector3 Center;
    public readonly FPQuaternion Rotation;
    public readonly FPVector3 Extents;
    public readonly FPVector3 HalfSegment;
    public readonly FP Radius;

    public Volume(in Shape3DConfig shape, FPVector3 position, FPQuaternion rotation)
    {
        IsBox = shape.Type == Shape3DType.Box;
        Center = shape.Center == FPVector3.Zero ? position : position + rotation * shape.Center;
        Rotation = rotation;
        Extents = shape.Extents;
        Radius = IsBox ? FP.Zero : shape.Radius;
        // A capsule of height 4 and radius 1 gets a half segment of 1; one no taller than it is
        // wide gets zero and acts as a sphere.
        if (shape.Type == Shape3DType.Capsule)
            HalfSegment = rotation * new FPVector3(0, shape.HalfSize.Y - shape.Radius, 0);
    }

    public FPVector3 Start => Center - HalfSegment;
    public FPVector3 End => Center + HalfSegment;

    public Bounds3D Bounds => Bounds3D.Around(Center, IsBox
        ? FPVector3.Abs(Axis(0) * Extents.X) + FPVector3.Abs(Axis(1) * Extents.Y) + FPVector3.Abs(Axis(2) * Extents.Z)
        : FPVector3.Abs(HalfSegment) + new FPVector3(Radius, Radius, Radius));

    public FPVector3 Axis(int index) => Rotation * (index == 0 ? FPVector3.Right : index == 1 ? FPVector3.Up : FPVector3.Forward);

    public FPVector3 ToLocal(FPVector3 point) => Rotation.Inverted * (point - Center);

    public FPVector3 ClosestOnSegment(FPVector3 point)
    {
        var lengthSquared = HalfSegment.SqrMagnitude;
        // The factor -1 is Start and 1 is End; a zero segment would divide by zero.
        return lengthSquared == 0
            ? Center
            : Center + HalfSegment * FPMath.Clamp(FPVector3.Dot(point - Center, HalfSegment) / lengthSquared, -1, 1);
    }
}
