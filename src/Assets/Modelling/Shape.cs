namespace Vorlan.Zelvo.Assets;

/// <summary>
/// A model in the making. Start from <see cref="Shapes"/>, move, bend and paint it, join shapes with +, and end with
/// <see cref="ToMesh"/>. Every operation gives a new shape, so one shape can be used many times.
/// </summary>
public sealed class Shape
{
    internal Shape(Solid[] solids) => Solids = solids;

    public static Shape Empty { get; } = new([]);

    public Bounds Bounds => Bounds.Around(Solids.SelectMany(solid => solid.Corners).Select(corner => corner.Position));

    internal Solid[] Solids { get; }

    public static Shape operator +(Shape left, Shape right) => new([.. left.Solids, .. right.Solids]);

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Warp(point => point + offset);

    /// <summary>About the origin: roll, then pitch, then yaw. A pitch tips +Y to +Z, a roll tips it to -X.</summary>
    public Shape Turn(float pitch = 0, float yaw = 0, float roll = 0) => Turn(Rotations.Euler(pitch, yaw, roll));

    public Shape Turn(Quaternion rotation) => Warp(point => Vector3.Transform(point, rotation));

    /// <summary>Turns the shape so that its +Y points along the direction.</summary>
    public Shape Along(Vector3 direction) => Turn(Rotations.Between(Vector3.UnitY, direction));

    public Shape Scale(float factor) => Scale(factor, factor, factor);

    public Shape Scale(float x, float y, float z) => Warp(point => point * new Vector3(x, y, z));

    /// <summary>Scales width and depth by a factor that runs from the shape's bottom to its top.</summary>
    public Shape Taper(float bottom, float top)
    {
        var bounds = Bounds;
        return Warp(point =>
            (point * float.Lerp(bottom, top, Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, point.Y))) with { Y = point.Y });
    }

    /// <summary>Wraps a shape that faces +Z around an upright cylinder of that radius, whose surface passes through the origin.</summary>
    public Shape Wrap(float radius) => Warp(point =>
    {
        var (sin, cos) = MathF.SinCos(point.X / radius);
        return new Vector3((radius + point.Z) * sin, point.Y, (radius + point.Z) * cos - radius);
    });

    /// <summary>Shakes every corner by up to that much along each axis.</summary>
    public Shape Roughen(float amount, int seed)
    {
        var random = new Random(seed);
        return Warp(point => point + new Vector3(random.Range(-1, 1), random.Range(-1, 1), random.Range(-1, 1)) * amount);
    }

    public Shape Warp(Func<Vector3, Vector3> move) => WithCorners(corner => corner with { Position = move(corner.Position) });

    /// <summary>The mirror image across x = 0.</summary>
    public Shape Flipped() => Scale(-1, 1, 1);

    /// <summary>The shape together with its mirror image across x = 0.</summary>
    public Shape Mirrored() => this + Flipped();

    /// <summary>Copies spread evenly around Y.</summary>
    public Shape Around(int count) => Shapes.Repeat(count, i => Turn(yaw: 360f * i / count));

    public Shape Faceted() => Smooth(1);

    /// <summary>Rounds the light over every edge that bends by less than that many degrees.</summary>
    public Shape Smooth(float crease = 80) => WithSolids(solid => solid with { Crease = crease });

    public Shape Paint(Color color) => Paint(_ => color);

    /// <summary>From the shape's bottom to its top.</summary>
    public Shape Paint(Color bottom, Color top)
    {
        var bounds = Bounds;
        return Paint(point => Color.Lerp(bottom, top, Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, point.Y)));
    }

    public Shape Paint(Func<Vector3, Color> colorAt) => WithCorners(corner => corner with { Color = colorAt(corner.Position) });

    /// <summary>Multiplies the paint by a brightness that runs from the shape's bottom to its top, which gives it weight.</summary>
    public Shape Shade(float bottom, float top = 1)
    {
        var bounds = Bounds;
        return WithCorners(corner =>
        {
            var light = float.Lerp(bottom, top, Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, corner.Position.Y));
            return corner with { Color = corner.Color * new Color(light, light, light) };
        });
    }

    /// <summary>Gives every corner its place in a texture.</summary>
    public Shape Map(Func<Vector3, Vector2> uvAt) => WithCorners(corner => corner with { Uv = uvAt(corner.Position) });

    /// <summary>Draws the shape with another of its renderer's materials, which costs a draw call.</summary>
    public Shape WithMaterial(int slot) => WithSolids(solid => solid with { MaterialSlot = slot });

    /// <summary>Puts the shape, as it lies around the origin, on a bone of its renderer's skeleton, which costs a draw call.</summary>
    public Shape OnBone(string bone) => WithSolids(solid => solid with { Bone = bone });

    public Mesh ToMesh(string name = "")
    {
        var vertices = new List<(Corner Corner, Vector3 Normal)>();
        var indices = new List<int>();
        var parts = new List<MeshPart>();
        foreach (var part in Solids.GroupBy(solid => (solid.MaterialSlot, solid.Bone)))
        {
            var start = indices.Count;
            foreach (var solid in part)
                solid.AppendTo(vertices, indices);
            parts.Add(new MeshPart(start, indices.Count - start, part.Key.MaterialSlot, part.Key.Bone));
        }

        return new Mesh
        {
            Name = name,
            Positions = [.. vertices.Select(vertex => vertex.Corner.Position)],
            Normals = [.. vertices.Select(vertex => vertex.Normal)],
            Colors = [.. vertices.Select(vertex => vertex.Corner.Color)],
            Uvs = [.. vertices.Select(vertex => vertex.Corner.Uv)],
            Indices = [.. indices],
            Parts = [.. parts],
        };
    }

    private Shape WithSolids(Converter<Solid, Solid> change) => new(Array.ConvertAll(Solids, change));

    private Shape WithCorners(Converter<Corner, Corner> change) =>
        WithSolids(solid => solid with { Corners = Array.ConvertAll(solid.Corners, change) });
}
