namespace Vorlan.Engine;

/// <summary>A picture on the floor beneath its node, with its top towards the node's +Z. It turns and scales with the node.</summary>
public sealed class Decal : Renderer
{
    /// <summary>The floor is y = 0, and whatever is painted on it stays below this.</summary>
    public const float HEIGHT = 0.08f;

    private const float WEDGE_DEGREES = 10;

    /// <summary>The share of a round texture's radius that holds its rim.</summary>
    private const float RIM = 0.07f;

    /// <summary>Drawn unlit and blended. Its <see cref="Material.Fill"/> cuts a round picture down to an arc.</summary>
    public required Material Material { get; set; }

    /// <summary>Along the node's X and Z.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Multiplies the alpha.</summary>
    public float Fade { get; set; } = 1;

    /// <summary>Higher lies on top.</summary>
    public int Order { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var start = list.Corners.Count;
        if (Material.Fill < 1)
            AddArc(list.Corners);
        else
            list.Corners.AddRange(Corner(new(-1, 1)), Corner(new(1, 1)), Corner(new(1, -1)), Corner(new(-1, -1)));
        list.AddQuads(Material, start, Node.Position, Order);
    }

    private static Vector2 Towards(float degrees) => new(float.SinPi(degrees / 180), float.CosPi(degrees / 180));

    private void AddArc(List<QuadCorner> corners)
    {
        var half = Material.Fill * 180;
        var wedges = (int)MathF.Ceiling(half / WEDGE_DEGREES);
        for (var i = 0; i < wedges; i++)
            corners.AddRange(Corner(Vector2.Zero), OnRim(i), OnRim(i + 0.5f), OnRim(i + 1));
        AddStraightRim(corners, Towards(half), Towards(half + 90));
        AddStraightRim(corners, Towards(-half), Towards(-half - 90));

        QuadCorner OnRim(float wedge) => Corner(Towards(float.Lerp(-half, half, wedge / wedges)));
    }

    // The cut sides borrow the picture's round rim, so that an arc is outlined all the way.
    private void AddStraightRim(List<QuadCorner> corners, Vector2 along, Vector2 outwards)
    {
        var (inner, outer) = (new Vector2(0.5f, RIM / 2), new Vector2(0.5f, 0));
        var (end, inset) = (along * (1 - RIM / 3), outwards * -RIM / 2);
        corners.AddRange(
            Corner(inset) with { Uv = inner }, Corner(end + inset) with { Uv = inner },
            Corner(end - inset) with { Uv = outer }, Corner(-inset) with { Uv = outer });
    }

    /// <summary>The place runs from -1 to 1 across the picture.</summary>
    private QuadCorner Corner(Vector2 place) => new(
        Node.ToWorld(new Vector3(place.X * Size.X, 0, place.Y * Size.Y) / 2) with { Y = HEIGHT },
        new Vector2(1 + place.X, 1 - place.Y) / 2,
        Color.White.WithAlpha(Fade));
}
