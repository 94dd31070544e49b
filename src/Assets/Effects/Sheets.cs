namespace Vorlan.Zelvo.Assets;

/// <summary>See-through meshes of radius 1 with a white leading edge. They cost only the pixels that they cover.</summary>
internal static class Sheets
{
    /// <summary>The path of a blade, flat and centred on +Z. Its head is at the clockwise end.</summary>
    public static Mesh Crescent(Color colour, float degrees, float width) => Grid(18, [0, 0.2f, 0.26f, 0.7f, 1], (u, v) =>
    {
        var thickness = width * MathF.Sin(MathF.PI * MathF.Pow(u, 1.9f) * 0.999f);
        return (Shapes.Direction((u - 0.5f) * degrees, 0) * (1 - v * thickness), Edged(colour, v, Maths.Clamp01(u * 3)));
    });

    /// <summary>A flat ring, or that much of one about +Z.</summary>
    public static Mesh Band(Color colour, float width, float degrees) => Grid(40, [0, 0.2f, 0.26f, 0.6f, 1], (u, v) =>
        (Shapes.Direction((u - 0.5f) * degrees, 0) * (1 - v * width), Edged(colour, v, 1)));

    /// <summary>A wall with a jagged top that leans outwards, or that much of one about +Z.</summary>
    public static Mesh Crown(Color colour, float height, int teeth, float degrees) => Grid(teeth * 2, [0, 0.2f, 0.26f, 0.7f, 1], (u, v) =>
    {
        var tooth = MathF.Round(u * teeth * 2) % 2 == 0 ? 0.45f : 0.85f + 0.15f * MathF.Sin(u * 40);
        var rise = v * height * tooth;
        return (Shapes.Direction((u - 0.5f) * degrees, 0) * (0.88f + rise * 0.35f)
            + Vector3.UnitY * rise, Edged(colour, MathF.Min(v, 0.8f), 1));
    });

    /// <summary>The top of a ball, clearest straight above.</summary>
    public static Mesh Dome(Color colour) => Grid(20, [0, 0.06f, 0.3f, 0.6f, 1], (u, v) =>
        (Shapes.Direction(u * 360, v * 90) * new Vector3(1, 1.6f, 1), (v == 0 ? Color.White : colour)
            .WithAlpha(0.75f - 0.7f * MathF.Sqrt(v))));

    /// <summary>A flat arrowhead from the origin along +Z.</summary>
    public static Mesh Dart(Color colour, float width) => Grid(6, [0, 0.4f, 0.7f, 1], (u, v) =>
    {
        var (side, swell) = (u * 2 - 1, v < 0.71f ? v / 0.7f : 0);
        return (new Vector3(side * swell * width, 0, v), (MathF.Abs(side) < 0.2f ? Color.White : colour).WithAlpha(Maths.Clamp01(v * 2)));
    });

    private static Color Edged(Color colour, float v, float alpha) =>
        (v <= 0.2f ? colour.Lighter(0.85f) : colour).WithAlpha(colour.A * alpha * Maths.Clamp01((1 - v) * 2.6f));

    private static Mesh Grid(int columns, float[] rows, Func<float, float, (Vector3 Place, Color Colour)> cornerAt)
    {
        var corners = rows.SelectMany(v => Enumerable.Range(0, columns + 1).Select(column => cornerAt((float)column / columns, v)))
            .ToArray();
        var cells = Enumerable.Range(0, corners.Length - columns - 1).Where(corner => corner % (columns + 1) < columns);
        return new Mesh
        {
            Positions = [.. corners.Select(corner => corner.Place)],
            Normals = [.. corners.Select(_ => Vector3.UnitY)],
            Colors = [.. corners.Select(corner => corner.Colour)],
            Indices = [.. cells.SelectMany(i => new[] { i, i + 1, i + columns + 2, i, i + columns + 2, i + columns + 1 })],
        };
    }
}
