using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>Walls and columns, whole and ruined.</summary>
internal static class Masonry
{
    /// <summary>A hewn stone of 20 triangles, standing on the origin.</summary>
    public static Shape Block(float width, float height, float depth, int seed) =>
        Lathe(4, (0.707f, 0), (0.707f, 0.84f), (0.6f, 1), (0, 1)).Scale(width, height, depth).Roughen(0.05f, seed).Smooth(12);

    /// <summary>Courses of stones along X. The outline gives the wall's height from one end, at 0, to the other, at 1.</summary>
    public static Shape Wall(float length, float depth, FloatCurve outline, Color stone, int seed, float course = 0.9f)
    {
        var count = (int)MathF.Round(length / 1.9f);
        var stones = new List<Shape>();
        for (var row = 0; row < 12; row++)
        {
            for (var start = row % 2 * -0.5f; start < count; start++)
            {
                var (from, to) = (MathF.Max(start, 0) / count, MathF.Min(start + 1, count) / count);
                var luck = Noise.Hash(seed * 31 + row, (int)(start * 2));
                if ((row + 0.6f) * course < outline.At((from + to) / 2))
                    stones.Add(Block((to - from) * length - 0.04f, course * 1.08f, depth * (1 + luck * 0.06f), seed + stones.Count)
                        .At((from + to - 1) / 2 * length, row * course, 0).Paint(stone.Brightened(1 + luck * 0.09f)));
            }
        }

        return Group(stones).Shade(0.8f, 1.05f);
    }

    /// <summary>Drums on a foot, snapped off at the height.</summary>
    public static Shape BrokenColumn(float radius, float height, Color stone, int seed)
    {
        var drums = (int)MathF.Round(height / 1.5f);
        var shaft = Repeat(drums, i => Cylinder(radius * 0.78f, (height - 0.6f) / drums, 8, 0.1f).Turn(yaw: i * 14)
            .At(0, 0.6f + i * (height - 0.6f) / drums, 0).Paint(stone.Brightened(1 + 0.06f * Noise.Hash(seed, i))));
        var snapped = shaft.Warp(point => point.Y > height - 0.3f ? point with { Y = point.Y + point.X * 0.35f } : point);
        return (Cylinder(radius, 0.65f, 8, 0.14f).Paint(stone) + snapped).Faceted().Shade(0.78f, 1.05f);
    }

    /// <summary>Stones along a half circle across X, standing on the ground.</summary>
    public static Shape Arch(float radius, float thickness, Color stone) => Repeat(9, i =>
        Block(radius * 0.36f, thickness, thickness * 1.2f, i).At(0, radius - thickness, 0).Turn(roll: 80 - i * 20)
            .Paint(stone.Brightened(1 + 0.08f * Noise.Hash(3, i))));

    /// <summary>An unshaped slab on end.</summary>
    public static Shape Menhir(Vector3 halfSize, int seed) =>
        Lathe(8, (1.05f, -0.05f), (1.1f, 0.3f), (1.02f, 0.72f), (0.8f, 0.95f), (0, 1))
            .Warp(point => Squared(point with { Y = 0 }) with { Y = point.Y * (1 + 0.07f * point.X * Noise.Hash(seed, 0)) })
            .Scale(halfSize.X * 0.9f, halfSize.Y, halfSize.Z * 0.9f).Roughen(0.11f, seed).Faceted();

    private static Vector3 Squared(Vector3 point) => point == Vector3.Zero ? point : OnBall(point, Vector3.One, 4) * point.Length();
}
