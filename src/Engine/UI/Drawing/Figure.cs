namespace Vorlan.Engine.UI;

/// <summary>
/// A flat shape on an icon's grid of 100 x 100, with (0, 0) at the top left and angles running clockwise from straight up.
/// Figures are joined with <c>+</c>, cut with <c>-</c> and intersected with <c>&amp;</c>.
/// </summary>
public sealed class Figure
{
    private static readonly Vector2 s_middle = new(50);

    private readonly Func<Vector2, float> m_distance;

    private Figure(Func<Vector2, float> distance) => m_distance = distance;

    public static Figure Circle(float x, float y, float radius) => new(point => Vector2.Distance(point, new Vector2(x, y)) - radius);

    public static Figure Ellipse(float x, float y, float radiusX, float radiusY) =>
        Filled(Contours.Through(Enumerable.Range(0, 40).Select(i => new Vector2(x, y) + Heading(i * 9) * new Vector2(radiusX, radiusY))));

    /// <summary>By its centre.</summary>
    public static Figure Box(float x, float y, float width, float height, float radius = 0) => new(point =>
    {
        var beyond = Vector2.Abs(point - new Vector2(x, y)) - new Vector2(width, height) / 2 + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - radius;
    });

    /// <summary>The corners as x, y, x, y ...</summary>
    public static Figure Polygon(params float[] coordinates) => Filled(Contours.Through(Points(coordinates)));

    /// <summary>A stroke with round ends through x, y, x, y ...</summary>
    public static Figure Line(float thickness, params float[] coordinates) =>
        Stroked(Contours.Through(Points(coordinates), closed: false), thickness);

    public static Figure Arc(float x, float y, float radius, float from, float to, float thickness)
    {
        var points = Enumerable.Range(0, 33).Select(i => new Vector2(x, y) + Heading(float.Lerp(from, to, i / 32f)) * radius);
        return Stroked(Contours.Through(points, closed: false), thickness);
    }

    public static Figure Star(float x, float y, int tips, float outerRadius, float innerRadius) => Filled(Contours.Through(
        Enumerable.Range(0, 2 * tips)
            .Select(i => new Vector2(x, y) + Heading(i * 180f / tips) * (i % 2 == 0 ? outerRadius : innerRadius))));

    /// <summary>
    /// The inside of a path such as "M 10 90 L 50 10 Q 90 10 90 90 Z": move, line, quadratic (Q) and cubic (C) curve, close.
    /// </summary>
    public static Figure Path(string path) => Filled(Contours.Parse(path));

    /// <summary>A stroke with round ends along a <see cref="Path"/>.</summary>
    public static Figure Curve(float thickness, string path) => Stroked(Contours.Parse(path), thickness);

    public static Figure operator +(Figure left, Figure right) => new(point => MathF.Min(left.DistanceTo(point), right.DistanceTo(point)));

    public static Figure operator -(Figure left, Figure right) => new(point => MathF.Max(left.DistanceTo(point), -right.DistanceTo(point)));

    public static Figure operator &(Figure left, Figure right) => new(point => MathF.Max(left.DistanceTo(point), right.DistanceTo(point)));

    /// <summary>Thickens the figure and rounds its corners; a negative amount thins it.</summary>
    public Figure Grown(float amount) => new(point => DistanceTo(point) - amount);

    /// <summary>A band along the figure's edge.</summary>
    public Figure Hollow(float thickness) => new(point => MathF.Abs(DistanceTo(point)) - thickness / 2);

    public Figure Moved(float x, float y) => new(point => DistanceTo(point - new Vector2(x, y)));

    /// <summary>About the middle of the grid, like <see cref="Turned"/> and <see cref="Flipped"/>.</summary>
    public Figure Scaled(float factor) => new(point => DistanceTo(s_middle + (point - s_middle) / factor) * factor);

    public Figure Turned(float degrees)
    {
        var back = Matrix3x2.CreateRotation(-float.DegreesToRadians(degrees), s_middle);
        return new Figure(point => DistanceTo(Vector2.Transform(point, back)));
    }

    /// <summary>Left for right.</summary>
    public Figure Flipped() => new(point => DistanceTo(point with { X = 100 - point.X }));

    /// <summary>Together with its flipped copy.</summary>
    public Figure Mirrored() => this + Flipped();

    /// <summary>That many copies, evenly around the middle of the grid.</summary>
    public Figure Repeated(int copies) => Enumerable.Range(1, copies - 1).Aggregate(this, (all, i) => all + Turned(360f * i / copies));

    /// <summary>Negative inside.</summary>
    internal float DistanceTo(Vector2 point) => m_distance(point);

    private static Figure Filled(Contours contours) => new(contours.Closed().SignedDistanceTo);

    private static Figure Stroked(Contours contours, float thickness) =>
        new(point => MathF.Abs(contours.SignedDistanceTo(point)) - thickness / 2);

    private static IEnumerable<Vector2> Points(float[] coordinates) => coordinates.Chunk(2).Select(pair => new Vector2(pair));

    private static Vector2 Heading(float degrees) => new(float.SinPi(degrees / 180), -float.CosPi(degrees / 180));
}
