namespace Vorlan.Zelvo.Assets;

/// <summary>A line round the floor, so far beyond its edge and so high, and the colour of the land that leads out to it.</summary>
internal readonly record struct Contour(float Beyond, float Height, Color Color, float Roughness = 0)
{
    /// <summary>Whether the colour sets in gradually from the contour before, as water deepens.</summary>
    public bool Blends { get; init; }
}

/// <summary>A level floor, and round it banks, cliffs and water out to the horizon.</summary>
/// <param name="edgeTowards">How far the floor reaches along a heading.</param>
/// <param name="winding">How far capes and bays move the contours.</param>
internal sealed class Land(Diorama diorama, Func<float, float> edgeTowards, float winding, params Contour[] contours)
{
    private const int SPOKES = 96;
    private const int FLOOR_RINGS = 8;

    /// <summary>The floor is painted by the formula, and so is any land whose contour's colour is clear.</summary>
    public void Raise(Func<Vector3, Color> floorColor, float facets = 0.01f)
    {
        var rings = Enumerable.Range(0, FLOOR_RINGS + 1).Select(ring => Ring(spoke => OnFloor(spoke, ring)))
            .Concat(contours.Select(contour => Ring(spoke => OnContour(spoke, contour)))).ToArray();
        for (var ring = 1; ring < rings.Length; ring++)
        {
            var index = ring - FLOOR_RINGS - 1;
            var outer = index < 0 ? default : contours[index];
            var inner = outer.Blends ? contours[index - 1].Color : outer.Color;

            // Near the centre the spokes crowd together, and most are skipped.
            var stride = index < -1 ? 3 : 1;
            for (var spoke = 0; spoke < SPOKES; spoke += stride)
            {
                var next = (spoke + stride) % SPOKES;
                var (a, b) = (Painted(rings[ring - 1][spoke], inner), Painted(rings[ring - 1][next], inner));
                var (c, d) = (Painted(rings[ring][next], outer.Color), Painted(rings[ring][spoke], outer.Color));
                Facet(a, d, c, outer.Blends ? 0 : facets);
                Facet(a, c, b, outer.Blends ? 0 : facets);
            }
        }

        (Vector3, Color) Painted(Vector3 point, Color color) => (point, color == Color.Clear ? floorColor(point) : color);
    }

    /// <summary>The point of the land along a heading and so far beyond the floor, not counting its roughness.</summary>
    public Vector3 At(float yaw, float beyond)
    {
        var height = new FloatCurve([(0, 0), .. contours.Select(contour => (contour.Beyond, contour.Height))]).At(beyond);
        var (sin, cos) = float.SinCosPi(yaw / 180);
        var cape = Noise.At(3 + sin * 2.6f, 7 + cos * 2.6f) * winding * Maths.InverseLerp(2, 10, beyond);
        var distance = edgeTowards(yaw) + beyond + cape;
        return new Vector3(sin * distance, height, cos * distance);
    }

    /// <summary>Points spread round the floor, between two distances beyond it.</summary>
    public IEnumerable<Vector3> Scatter(int count, float nearest, float farthest) => Enumerable.Range(0, count)
        .Select(i => At((i + diorama.Chance.NextSingle()) * 360 / count, diorama.Chance.Range(nearest, farthest)));

    private static Vector3[] Ring(Func<int, Vector3> point) => [.. Enumerable.Range(0, SPOKES).Select(point)];

    // Between every third spoke the inner rings run straight, so that they meet the finer ones without a crack.
    private Vector3 OnFloor(int spoke, int ring) => ring == FLOOR_RINGS || spoke % 3 == 0
        ? At(spoke * 360f / SPOKES, 0) * ring / FLOOR_RINGS
        : Vector3.Lerp(OnFloor(spoke / 3 * 3, ring), OnFloor(spoke / 3 * 3 + 3, ring), spoke % 3 / 3f) * 0.995f;

    private Vector3 OnContour(int spoke, Contour contour)
    {
        var (yaw, chance) = (spoke * 360f / SPOKES, diorama.Chance);
        var shake = Shapes.Direction(yaw, 0) * chance.Range(-1, 1) + Vector3.UnitY * chance.Range(-0.5f, 0.5f) / (1 + contour.Roughness);
        return At(yaw, contour.Beyond) + shake * contour.Roughness;
    }

    private void Facet((Vector3, Color) a, (Vector3, Color) b, (Vector3, Color) c, float variety)
    {
        var tint = diorama.Vary(Color.White, variety);
        diorama.Face((a.Item1, a.Item2 * tint), (b.Item1, b.Item2 * tint), (c.Item1, c.Item2 * tint));
    }
}
