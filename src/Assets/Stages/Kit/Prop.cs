namespace Vorlan.Zelvo.Assets;

/// <summary>A model that a <see cref="Diorama"/> can put in many places. It stands on its origin and faces +Z.</summary>
internal sealed record Prop(Mesh Body)
{
    /// <summary>The parts that shine by themselves.</summary>
    public Mesh? Glow { get; init; }

    /// <summary>Where a fire burns on it.</summary>
    public Vector3? Fire { get; init; }

    public bool CastsShadow { get; init; } = true;

    public static implicit operator Prop(Shape shape) => new(shape.ToMesh());

    public static Prop[] Kinds(int count, Func<int, Prop> make) => [.. Enumerable.Range(1, count).Select(make)];

    /// <summary>Snow or moss on whatever faces the sky more squarely than the slope, above the height.</summary>
    public Prop Capped(Color cover, float slope = 0.7f, float above = 0) => this with
    {
        Body = new Mesh
        {
            Positions = Body.Positions,
            Normals = Body.Normals,
            Indices = Body.Indices,
            Colors = [.. Body.Colors!.Select((color, i) => IsCovered(i, slope, above) ? cover.WithAlpha(color.A) : color)],
        },
    };

    private bool IsCovered(int vertex, float slope, float above) => Body.Normals[vertex].Y > slope && Body.Positions[vertex].Y > above;
}
