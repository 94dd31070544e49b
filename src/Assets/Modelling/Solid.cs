namespace Vorlan.Zelvo.Assets;

/// <summary>A point of a <see cref="Solid"/> with everything that is painted on it.</summary>
internal readonly record struct Corner(Vector3 Position, Color Color, Vector2 Uv = default);

/// <summary>
/// One connected skin of triangles, wound alike. Which side is out is decided by its volume when the mesh is built, so no primitive
/// and no mirror has to care. Edges that bend by more than <paramref name="Crease"/> degrees stay sharp.
/// </summary>
internal sealed record Solid(Corner[] Corners, int[] Triangles, float Crease)
{
    public string? Bone { get; init; }

    public int MaterialSlot { get; init; }

    /// <summary>Stitches loops of equal length into quads. A loop may shrink to a point.</summary>
    public static Solid Grid(IReadOnlyList<Vector3[]> rows, float crease)
    {
        var width = rows[0].Length;
        var triangles = new List<int>();
        for (var row = 0; row < rows.Count - 1; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var (here, next) = (row * width + column, row * width + (column + 1) % width);
                triangles.AddRange(here, next, next + width, here, next + width, here + width);
            }
        }

        return Welded(rows.SelectMany(row => row).ToArray(), triangles, crease);
    }

    /// <summary>Joins points that coincide and drops the triangles that collapse with them.</summary>
    public static Solid Welded(Vector3[] points, List<int> triangles, float crease)
    {
        const float PRECISION = 2048;
        var corners = new List<Corner>();
        var places = new Dictionary<(int, int, int), int>();
        var welded = Array.ConvertAll(points, point =>
        {
            var cell = Vector3.Round(point * PRECISION);
            var key = ((int)cell.X, (int)cell.Y, (int)cell.Z);
            if (places.TryAdd(key, corners.Count))
                corners.Add(new Corner(point, Color.White));
            return places[key];
        });

        var kept = new List<int>();
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (welded[triangles[i]], welded[triangles[i + 1]], welded[triangles[i + 2]]);
            if (a != b && b != c && c != a)
                kept.AddRange(a, b, c);
        }

        return new Solid([.. corners], [.. kept], crease);
    }

    /// <summary>Adds the triangles facing outwards. A corner becomes one vertex for each normal that it has.</summary>
    public void AppendTo(List<(Corner Corner, Vector3 Normal)> vertices, List<int> indices)
    {
        var triangles = IsInsideOut() ? [.. Enumerable.Reverse(Triangles)] : Triangles;
        var places = new Dictionary<(int, Vector3), int>();
        foreach (var (corner, normal) in triangles.Zip(NormalsOf(triangles)))
        {
            if (places.TryAdd((corner, normal), vertices.Count))
                vertices.Add((Corners[corner], normal));
            indices.Add(places[(corner, normal)]);
        }
    }

    private IEnumerable<Vector3> NormalsOf(int[] triangles)
    {
        var faces = new Vector3[triangles.Length / 3];
        var touching = Array.ConvertAll(Corners, _ => new List<(int Face, float Angle)>());
        for (var i = 0; i < triangles.Length; i++)
        {
            var (face, here) = (i / 3, Corners[triangles[i]].Position);
            var toNext = (Corners[triangles[face * 3 + (i + 1) % 3]].Position - here).Normalized();
            var toLast = (Corners[triangles[face * 3 + (i + 2) % 3]].Position - here).Normalized();
            faces[face] = Vector3.Cross(toNext, toLast).Normalized();
            touching[triangles[i]].Add((face, MathF.Acos(Math.Clamp(Vector3.Dot(toNext, toLast), -1, 1))));
        }

        var limit = MathF.Cos(float.DegreesToRadians(Crease)) - 1e-4f;
        for (var i = 0; i < triangles.Length; i++)
        {
            var normal = Vector3.Zero;
            foreach (var (face, angle) in touching[triangles[i]])
            {
                if (Vector3.Dot(faces[face], faces[i / 3]) >= limit)
                    normal += faces[face] * angle;
            }

            yield return normal == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(normal);
        }
    }

    private bool IsInsideOut()
    {
        var centre = Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;
        var volume = 0f;
        for (var i = 0; i < Triangles.Length; i += 3)
            volume += Vector3.Dot(From(i), Vector3.Cross(From(i + 1), From(i + 2)));
        return volume < 0;

        Vector3 From(int index) => Corners[Triangles[index]].Position - centre;
    }
}
