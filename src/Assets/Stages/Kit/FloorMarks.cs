namespace Vorlan.Zelvo.Assets;

/// <summary>Flat things to lay on a floor. A mark's level, from 1 to 6, says which lies on which; all stay below decals.</summary>
internal static class FloorMarks
{
    private const float LEVEL_HEIGHT = Decal.HEIGHT / 7;

    /// <summary>A convex shape, by its corners in clockwise order.</summary>
    public static void Mark(this Diorama diorama, int level, Color color, params IEnumerable<Vector3> corners) =>
        diorama.Face([.. corners.Select(corner => (Lifted(corner, level), color))]);

    public static void Disc(this Diorama diorama, int level, Color color, Spot center, float radius, int sides = 20) =>
        diorama.Mark(level, color, Enumerable.Range(0, sides).Select(i => center.Turned(360f * i / sides).Shifted(0, 0, radius).Position));

    /// <summary>A round patch with a wandering edge, whose colour may change towards it.</summary>
    public static void Patch(this Diorama diorama, int level, Color middle, Color edge, Vector3 center, float radius)
    {
        // Patches of one level overlap, and would flicker at the very same height.
        center.Y += diorama.Chance.Range(-0.45f, 0.45f) * LEVEL_HEIGHT;
        var (sides, seed) = (Math.Clamp((int)(radius * 5), 7, 30), diorama.Chance.Range(0, 99));
        var rim = Enumerable.Range(0, sides + 1).Select(i => Shapes.Direction(360f * i / sides, 0))
            .Select(way => center + way * radius * (1 + 0.28f * Noise.At(seed + way.X * 1.5f, way.Z * 1.5f)));
        diorama.Face([(Lifted(center, level), middle), .. rim.Select(point => (Lifted(point, level), edge))]);
    }

    /// <summary>A rectangle, with its corners cut off by the chip.</summary>
    public static void Slab(this Diorama diorama, int level, Color color, Spot center, float width, float depth, float chip = 0)
    {
        var (x, z) = (width / 2, depth / 2);
        Vector3[] corners = [Corner(-x, z), Corner(x, z), Corner(x, -z), Corner(-x, -z)];
        diorama.Mark(level, color, diorama.Chipped(corners, chip));

        Vector3 Corner(float right, float forward) => center.Shifted(right, 0, forward).Position;
    }

    /// <summary>A ring of wedge-shaped stones, of which the share that is missing has been lost to time.</summary>
    public static void StoneRing(this Diorama diorama, Color color, Vector3 center, float inner, float outer, int count, float missing = 0)
    {
        const float JOINT = 0.09f;
        var start = diorama.Chance.Range(0, 360);
        foreach (var i in Enumerable.Range(0, count).Where(_ => diorama.Chance.NextSingle() >= missing))
        {
            var (far, near) = (outer - JOINT, inner + JOINT);
            Vector3[] corners = [Corner(i, far, 1), Corner(i + 1, far, -1), Corner(i + 1, near, -1), Corner(i, near, 1)];
            diorama.Mark(4, diorama.Vary(color, 0.05f), diorama.Chipped(corners, 0.35f));
        }

        Vector3 Corner(int stone, float radius, int side) =>
            new Spot(center, start + 360f * stone / count).Shifted(side * JOINT, 0, radius).Position;
    }

    /// <summary>An unbroken ring. Its edges wander by up to the wear.</summary>
    public static void Band(this Diorama diorama, int level, Color color, Vector3 center, float inner, float outer, float wear = 0)
    {
        var sides = Math.Clamp((int)(outer * 6), 16, 72);
        for (var i = 0; i < sides; i++)
            diorama.Mark(level, color, Edge(i, outer), Edge(i + 1, outer), Edge(i + 1, inner), Edge(i, inner));

        Vector3 Edge(int side, float radius)
        {
            var point = Shapes.Direction(360f * (side % sides) / sides, 0) * radius;
            return center + point * (1 + wear * Noise.At(point.X * 0.45f, point.Z * 0.45f) / radius);
        }
    }

    /// <summary>A many-pointed star, each ray in a light and a dark half.</summary>
    public static void Star(this Diorama diorama, int level, Color color, Spot center, float radius, int points)
    {
        for (var i = 0; i < points; i++)
        {
            var ray = center.Turned(360f * i / points);
            var (tip, before, after) = (ray.Shifted(0, 0, radius), Notch(ray, -1), Notch(ray, 1));
            diorama.Mark(level, color, center.Position, before, tip.Position);
            diorama.Mark(level, color.Darker(0.08f), center.Position, tip.Position, after);
        }

        Vector3 Notch(Spot ray, int side) => ray.Turned(side * 180f / points).Shifted(0, 0, radius * 0.45f).Position;
    }

    private static Vector3 Lifted(Vector3 point, int level) => point + Vector3.UnitY * level * LEVEL_HEIGHT;

    private static IEnumerable<Vector3> Chipped(this Diorama diorama, Vector3[] corners, float chip)
    {
        foreach (var (i, corner) in corners.Index())
        {
            var cut = chip * diorama.Chance.NextSingle();
            if (cut > chip * 0.4f)
                yield return corner + (corners[(i + corners.Length - 1) % corners.Length] - corner).Normalized() * cut;
            yield return corner + (corners[(i + 1) % corners.Length] - corner).Normalized() * (cut > chip * 0.4f ? cut : 0);
        }
    }
}
