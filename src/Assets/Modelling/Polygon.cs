/*
 * Prepares outlines for Shapes.Extrude: CounterClockwise fixes the winding, Inset draws the face
 * in from the rim, and Triangulate fills it with index triples. The last two rely on
 * counter-clockwise points, so CounterClockwise comes first.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>Plane geometry for extrusions. Outlines are simple polygons.</summary>
internal static class Polygon
{
    public static Vector2[] CounterClockwise((float X, float Y)[] outline)
    {
        var points = Array.ConvertAll(outline, point => new Vector2(point.X, point.Y));
        // The sum is twice the signed area, negative for clockwise: (0,0), (0,1), (1,1), (1,0)
        // gives -2 and is reversed.
        if (points.Select((point, i) => Cross(point, points[(i + 1) % points.Length])).Sum() < 0)
            Array.Reverse(points);
        return points;
    }

    public static Vector2[] Inset(Vector2[] points, float distance) => [.. points.Select((point, i) =>
    {
        // At a square corner the two normals are (1,0) and (0,1) with a dot product of 0, so the
        // point moves by (distance, distance).
        var before = Inward(points[(i + points.Length - 1) % points.Length], point);
        var after = Inward(point, points[(i + 1) % points.Length]);

        // The floor keeps the mitre of a needle-sharp corner from shooting through the far side.
        return point + (before + after) * distance / MathF.Max(0.3f, 1 + Vector2.Dot(before, after));
    })];

    /// <summary>By clipping ears.</summary>
    public static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            // When no corner passes as an ear this gives 0, so a corner is still cut and the loop
            // ends after points - 2 triangles.
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(tip);
            left.RemoveAt(tip);
        }

        (int, int, int) CornerAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) ear) => Side(ear.A, ear.B, ear.C) > 0 && !left.Any(other =>
            other != ear.A && other != ear.B && other != ear.C
            && Side(ear.A, ear.B, other) >= 0 && Side(ear.B, ear.C, other) >= 0 && Side(ear.C, ear.A, other) >= 0);

        float Side(int from, int to, int point) => Cross(points[to] - points[from], points[point] - points[from]);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Inward(Vector2 from, Vector2 to) => new Vector2(from.Y - to.Y, to.X - from.X).Normalized();
}
