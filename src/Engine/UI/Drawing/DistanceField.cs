namespace Vorlan.Engine.UI;

/// <summary>
/// A glyph or a layer of an icon, stored as each texel's distance from its edge. One such picture can be drawn sharp at any size,
/// and thickened into its own outline.
/// </summary>
internal sealed class DistanceField
{
    /// <summary>The farthest distance that is stored, in texels.</summary>
    public const int REACH = 12;

    private static FieldAtlas s_atlas = new();

    /// <summary>The bounds and the distances are in the shape's own units, with +Y up.</summary>
    public DistanceField(Area bounds, float texelsPerUnit, Func<Vector2, float> distance)
    {
        var width = (int)MathF.Ceiling(bounds.Size.X * texelsPerUnit) + 2 * REACH;
        var height = (int)MathF.Ceiling(bounds.Size.Y * texelsPerUnit) + 2 * REACH;
        Reach = REACH / texelsPerUnit;
        Bounds = Area.Around(bounds.Center, new Vector2(width, height) / texelsPerUnit);
        if (!s_atlas.TryReserve(width, height, out var left, out var top))
            (s_atlas = new FieldAtlas()).TryReserve(width, height, out left, out top);

        Atlas = s_atlas;
        Texels = new Area(new Vector2(left, top) / FieldAtlas.SIDE, new Vector2(left + width, top + height) / FieldAtlas.SIDE);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var away = distance(Bounds.Min + new Vector2(x + 0.5f, y + 0.5f) / texelsPerUnit);
                Atlas.Texels[(top + y) * FieldAtlas.SIDE + left + x] = (byte)(Maths.Clamp01(0.5f - away / Reach / 2) * 255 + 0.5f);
            }
        }
    }

    public FieldAtlas Atlas { get; }

    public Area Texels { get; }

    public Area Bounds { get; }

    public float Reach { get; }
}
