namespace Vorlan.Lockstep;

/// <summary>Where a ray first meets an entity's collider.</summary>
public readonly record struct Hit3D(EntityRef Entity, FPVector3 Point, FP Distance);

/// <summary>
/// Questions about the colliders of a frame, solid and trigger alike, as they stand at this moment. Answers come by rising entity
/// index, in the caller's buffer; those that do not fit are left out.
/// </summary>
public static class PhysicsQueries
{
    /// <summary>Every collider along a ray, the one that it starts in included.</summary>
    public static Span<Hit3D> RaycastAll(this Frame frame, FPVector3 origin, FPVector3 direction, FP distance, Span<Hit3D> hits)
    {
        var ray = new Ray3D(origin, direction.Normalized, distance);
        var bounds = ray.Bounds;
        var count = 0;
        foreach (var entity in frame.With<PhysicsCollider3D, Transform3D>())
        {
            if (count < hits.Length && frame.MayOverlap(entity, bounds) && ray.Hits(frame.VolumeOf(entity), out var reached))
                hits[count++] = new(entity, ray.At(reached), reached);
        }

        return hits[..count];
    }

    public static Span<EntityRef> OverlapShape(
        this Frame frame, Shape3DConfig shape, FPVector3 position, FPQuaternion rotation, Span<EntityRef> found)
    {
        var volume = new Volume(shape, position, rotation);
        var bounds = volume.Bounds;
        var count = 0;
        foreach (var entity in frame.With<PhysicsCollider3D, Transform3D>())
        {
            if (count < found.Length && frame.MayOverlap(entity, bounds) && Penetration.Find(volume, frame.VolumeOf(entity), out _))
                found[count++] = entity;
        }

        return found[..count];
    }

    /// <summary>Whether the entity has a body that physics moves.</summary>
    internal static bool IsFalling(this Frame frame, EntityRef entity) =>
        frame.Has<PhysicsBody3D>(entity) && !frame.Get<PhysicsBody3D>(entity).IsKinematic;

    internal static Volume VolumeOf(this Frame frame, EntityRef entity) =>
        frame.Get<PhysicsCollider3D>(entity).VolumeAt(frame.Get<Transform3D>(entity));

    private static bool MayOverlap(this Frame frame, EntityRef entity, in Bounds3D bounds) =>
        frame.Get<PhysicsCollider3D>(entity).MayOverlap(frame, entity, bounds);
}
