namespace Vorlan.Engine.UI;

/// <summary>
/// Where a widget hangs in its parent, in fractions from the bottom left corner. On an axis where the two ends differ it is stretched.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static Anchor TopLeft => At(0, 1);

    public static Anchor Top => At(0.5f, 1);

    public static Anchor TopRight => At(1, 1);

    public static Anchor Left => At(0, 0.5f);

    public static Anchor Center => At(0.5f, 0.5f);

    public static Anchor Right => At(1, 0.5f);

    public static Anchor BottomLeft => At(0, 0);

    public static Anchor Bottom => At(0.5f, 0);

    public static Anchor BottomRight => At(1, 0);

    public static Anchor Fill => Between(0, 0, 1, 1);

    public static Anchor TopEdge => Between(0, 1, 1, 1) with { Pivot = Top.Pivot };

    public static Anchor BottomEdge => Between(0, 0, 1, 0) with { Pivot = Bottom.Pivot };

    /// <summary>Lays that point of the widget on the same point of its parent.</summary>
    public static Anchor At(float x, float y) => new(new(x, y), new(x, y), new(x, y));

    /// <summary>Lays the middle of the widget on that point of its parent.</summary>
    public static Anchor CenteredOn(float x, float y) => At(x, y) with { Pivot = new(0.5f) };

    public static Anchor Between(float left, float bottom, float right, float top) => new(new(left, bottom), new(right, top), new(0.5f));
}
