namespace Vorlan.Engine;

/// <summary>The point is on the collider; the distance is how far the ray or the ball's centre came.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, float Distance);

/// <summary>Finds the first collider, triggers included, along a line. One that the cast starts inside is passed through.</summary>
public static class Casts
{
    private const float PRECISION = 1e-3f;

    /// <summary>A cast starts this far back, so that it finds a surface that it starts on.</summary>
    private const float RUN_UP = 0.01f;

    public static CastHit? Ray(Vector3 origin, Vector3 direction, float reach, int layerMask = ~0) =>
        Sphere(origin, 0, direction, reach, layerMask);

    public static CastHit? Sphere(Vector3 origin, float radius, Vector3 direction, float reach, int layerMask = ~0)
    {
        direction = direction.Normalized();
        CastHit? nearest = null;
        foreach (var collider in Collider.Running)
        {
            if ((layerMask & 1 << collider.Node.Layer) != 0)
                nearest = Sweep(collider, collider.Shape, origin, radius, direction, nearest?.Distance ?? reach) ?? nearest;
        }

        return nearest;
    }

    /// <summary>Many casts from one point along unit directions, for much less than they would cost one by one.</summary>
    public static void Spheres(
        Vector3 origin, float radius, ReadOnlySpan<Vector3> directions, float reach, Span<CastHit?> hits, int layerMask = ~0)
    {
        hits.Clear();
        foreach (var collider in Collider.Running)
        {
            if ((layerMask & 1 << collider.Node.Layer) == 0)
                continue;

            var shape = collider.Shape;
            if (!shape.IsWithin(reach + radius, of: origin))
                continue;

            for (var i = 0; i < directions.Length; i++)
                hits[i] = Sweep(collider, shape, origin, radius, directions[i], hits[i]?.Distance ?? reach) ?? hits[i];
        }
    }

    // A convex shape lies wholly behind the plane through its nearest point, so the ball can safely advance to that plane.
    private static CastHit? Sweep(Collider collider, in RoundedBox shape, Vector3 origin, float radius, Vector3 direction, float reach)
    {
        const int MOST_STEPS = 24;
        var distance = -RUN_UP;
        for (var step = 0; step < MOST_STEPS && distance <= reach; step++)
        {
            var center = origin + direction * distance;
            var toCore = shape.NearestInCore(center) - center;
            var gap = toCore.Length() - shape.Radius - radius;
            if (gap < PRECISION)
                return step == 0 ? null : new CastHit(collider, center + toCore.Normalized() * radius, MathF.Max(distance, 0));

            var approach = Vector3.Dot(toCore.Normalized(), direction);
            if (approach <= 0)
                return null;
            distance += gap / approach;
        }

        return null;
    }
}
