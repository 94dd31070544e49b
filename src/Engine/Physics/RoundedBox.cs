namespace Vorlan.Engine;

/// <summary>All points within a radius of a box, its core.</summary>
internal readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius)
{
    public Vector3 NearestInCore(Vector3 point)
    {
        var local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        return Center + Vector3.Transform(Vector3.Clamp(local, -Extents, Extents), Rotation);
    }

    public bool IsWithin(float distance, Vector3 of) =>
        Vector3.Distance(Center, of) <= distance + Radius + Extents.Length()
        && Vector3.Distance(NearestInCore(of), of) <= distance + Radius;

    /// <summary>0 or less when they overlap. Hopping to and fro between two convex shapes closes in on their nearest points.</summary>
    public float DistanceTo(in RoundedBox other)
    {
        const int HOPS = 4;
        var (here, there) = (Center, other.Center);
        for (var i = 0; i < HOPS; i++)
        {
            there = other.NearestInCore(here);
            here = NearestInCore(there);
        }

        return Vector3.Distance(here, there) - Radius - other.Radius;
    }
}
