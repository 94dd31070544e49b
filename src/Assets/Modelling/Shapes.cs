namespace Vorlan.Zelvo.Assets;

/// <summary>The primitives of the modelling kit, meant for <c>using static</c>. All are white and stand on or around the origin.</summary>
public static class Shapes
{
    private const float ROUND = 62;
    private const float CRISP = 20;

    /// <summary>Centred. Without a bevel it has 12 triangles, with one 60.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var (x, y, cut) = (width / 2, height / 2, bevel);
        if (bevel <= 0)
            return Extrude(depth, 0, (-x, -y), (x, -y), (x, y), (-x, y));

        return Extrude(depth, bevel * 0.8f,
            (-x + cut, -y), (x - cut, -y), (x, -y + cut), (x, y - cut), (x - cut, y), (-x + cut, y), (-x, y - cut), (-x, -y + cut));
    }

    public static Shape Ball(float radius, int sides = 8) => Ball(radius, radius, radius, sides);

    /// <summary>Centred, by its three radii. A squareness of 2 is an ellipsoid; 3 or 4 is a soft block.</summary>
    public static Shape Ball(float x, float y, float z, int sides = 8, float squareness = 2)
    {
        var rings = Math.Max(3, sides * 2 / 3);
        return Surface(sides, rings, (u, v) => OnBall(Direction(u * 360, v * 180 - 90), new Vector3(x, y, z), squareness));
    }

    /// <summary>Spins a profile about Y. It is open where the profile does not start or end at radius 0.</summary>
    public static Shape Lathe(int sides, params (float Radius, float Y)[] profile) =>
        Skin([.. profile.Select(ring => Steps(sides, u => Direction((u + 0.5f / sides) * 360, 0) * ring.Radius + Vector3.UnitY * ring.Y))]);

    /// <summary>From y = 0 up.</summary>
    public static Shape Cylinder(float radius, float height, int sides = 8, float bevel = 0) =>
        Lathe(sides, (0, 0), (radius - bevel, 0), (radius, bevel), (radius, height - bevel), (radius - bevel, height), (0, height));

    /// <summary>From y = 0 up.</summary>
    public static Shape Cone(float radius, float height, int sides = 6) => Lathe(sides, (0, 0), (radius, 0), (0, height));

    /// <summary>A pointed crystal from y = 0 up.</summary>
    public static Shape Crystal(float radius, float height, int sides = 5) =>
        Lathe(sides, (0, 0), (radius * 0.7f, height * 0.12f), (radius, height * 0.62f), (0, height)).Faceted();

    /// <summary>A torus lying flat around Y.</summary>
    public static Shape Ring(float radius, float thickness, int sides = 10, int roundness = 4) => Lathe(sides,
        [.. Enumerable.Range(0, roundness + 1)
            .Select(i => Direction(0, i * 360f / roundness) * thickness)
            .Select(p => (radius + p.Z, p.Y))])
        .Smooth(95);

    /// <summary>A faceted boulder, another for each seed.</summary>
    public static Shape Rock(float radius, int seed, int sides = 7) => Ball(radius, sides).Roughen(radius * 0.2f, seed).Faceted();

    /// <summary>An outline in XY, convex or not, made thick along Z about z = 0. The bevel draws both faces in from the rim.</summary>
    public static Shape Extrude(float depth, float bevel, params (float X, float Y)[] outline)
    {
        var rim = Polygon.CounterClockwise(outline);
        var face = Polygon.Inset(rim, bevel);
        var (half, shoulder) = (depth / 2, MathF.Max(0, depth / 2 - bevel));
        Vector3[] points = [.. Layer(face, -half), .. Layer(rim, -shoulder), .. Layer(rim, shoulder), .. Layer(face, half)];

        var count = rim.Length;
        var triangles = new List<int>();
        for (var i = 0; i < count * 3; i++)
        {
            var next = i / count * count + (i + 1) % count;
            triangles.AddRange(i, next, next + count, i, next + count, i + count);
        }

        foreach (var (a, b, c) in Polygon.Triangulate(rim))
            triangles.AddRange(c, b, a, a + count * 3, b + count * 3, c + count * 3);
        return new Shape([Solid.Welded(points, triangles, CRISP)]);

        static IEnumerable<Vector3> Layer(Vector2[] ring, float z) => ring.Select(point => new Vector3(point, z));
    }

    /// <summary>An outline in XY with a sharp rim, rising to a peak on each side of its middle: a leaf, a feather, a spear point.</summary>
    public static Shape Leaf(float depth, params (float X, float Y)[] outline)
    {
        var rim = Array.ConvertAll(outline, point => new Vector3(point.X, point.Y, 0));
        var middle = rim.Aggregate(Vector3.Add) / rim.Length;
        return Skin([Peak(-depth / 2), rim, Peak(depth / 2)]).Faceted();

        Vector3[] Peak(float z) => Array.ConvertAll(rim, _ => middle with { Z = z });
    }

    /// <summary>A closed tube through the points, each with its radius: a limb, a horn, a branch, a rope.</summary>
    public static Shape Tube(int sides, params (float X, float Y, float Z, float Radius)[] path)
    {
        var centres = Array.ConvertAll(path, point => new Vector3(point.X, point.Y, point.Z));
        var rows = new List<Vector3[]> { Steps(sides, _ => centres[0]) };
        var across = MathF.Abs((centres[1] - centres[0]).Normalized().Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitY;
        for (var i = 0; i < path.Length; i++)
        {
            var along = (centres[Math.Min(i + 1, path.Length - 1)] - centres[Math.Max(i - 1, 0)]).Normalized();
            across = (across - along * Vector3.Dot(across, along)).Normalized();
            rows.Add(Steps(sides, u => centres[i] + Vector3.Transform(across, Rotations.Around(along, u * 360)) * path[i].Radius));
        }

        rows.Add(Steps(sides, _ => centres[^1]));
        return Skin(rows).Smooth(sides > 4 ? 75 : CRISP);
    }

    /// <summary>A <see cref="Tube"/> along a smooth curve through the points, at twice the rings.</summary>
    public static Shape Curve(int sides, params (float X, float Y, float Z, float Radius)[] path)
    {
        var points = new List<Vector4>();
        for (var i = 0; i < path.Length - 1; i++)
            points.AddRange(At(i), (9 * (At(i) + At(i + 1)) - At(i - 1) - At(i + 2)) / 16);
        points.Add(At(path.Length - 1));
        return Tube(sides, [.. points.Select(point => (point.X, point.Y, point.Z, MathF.Max(0, point.W)))]);

        Vector4 At(int i) => i < 0 ? 2 * At(0) - At(1)
            : i >= path.Length ? 2 * At(i - 1) - At(i - 2)
            : new Vector4(path[i].X, path[i].Y, path[i].Z, path[i].Radius);
    }

    /// <summary>Any skin that closes around: u goes once round and v from end to end, both from 0 to 1.</summary>
    public static Shape Surface(int around, int along, Func<float, float, Vector3> point) =>
        Skin([.. Enumerable.Range(0, along + 1).Select(row => Steps(around, u => point(u, (float)row / along)))]);

    /// <summary>An open patch with a thickness, for cloth and plate; u and v go from 0 to 1.</summary>
    public static Shape Sheet(int columns, int rows, float thickness, Func<float, float, Vector3> point)
    {
        var loops = new List<Vector3[]> { Loop(0, 0) };
        loops.AddRange(Enumerable.Range(0, rows + 1).Select(row => Loop((float)row / rows, thickness / 2)));
        loops.Add(Loop(1, 0));
        return Skin(loops);

        Vector3[] Loop(float v, float lift)
        {
            var across = Enumerable.Range(0, columns + 1).Select(column => (float)column / columns).ToArray();
            return [.. across.Select(u => Lifted(u, v, lift)), .. Enumerable.Reverse(across).Select(u => Lifted(u, v, -lift))];
        }

        Vector3 Lifted(float u, float v, float lift)
        {
            const float STEP = 0.01f;
            var (low, high) = (MathF.Max(0, v - STEP), MathF.Min(1, v + STEP));
            var sideways = point(MathF.Min(1, u + STEP), v) - point(MathF.Max(0, u - STEP), v);
            return point(u, v) + Vector3.Cross(sideways.Normalized(), (point(u, high) - point(u, low)).Normalized()).Normalized() * lift;
        }
    }

    /// <summary>Several shapes as one.</summary>
    public static Shape Group(params IEnumerable<Shape> shapes) => new([.. shapes.SelectMany(shape => shape.Solids)]);

    /// <summary>One shape for each index from 0.</summary>
    public static Shape Repeat(int count, Func<int, Shape> shape) => Group(Enumerable.Range(0, count).Select(shape));

    /// <summary>The unit vector that is turned from +Z towards +X by the yaw, and raised by the elevation.</summary>
    public static Vector3 Direction(float yaw, float elevation) => Vector3.Transform(Vector3.UnitZ, Rotations.Euler(-elevation, yaw, 0));

    /// <summary>Where a direction from the centre meets a <see cref="Ball(float, float, float, int, float)"/>.</summary>
    public static Vector3 OnBall(Vector3 direction, Vector3 radii, float squareness)
    {
        var size = Vector3.Abs(direction);
        var norm = MathF.Pow(size.X, squareness) + MathF.Pow(size.Y, squareness) + MathF.Pow(size.Z, squareness);
        return direction * radii / MathF.Pow(norm, 1 / squareness);
    }

    private static Shape Skin(IReadOnlyList<Vector3[]> rows) => new([Solid.Grid(rows, ROUND)]);

    private static Vector3[] Steps(int count, Func<float, Vector3> point) =>
        [.. Enumerable.Range(0, count).Select(i => point((float)i / count))];
}
