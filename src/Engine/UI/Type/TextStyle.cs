namespace Vorlan.Engine.UI;

/// <summary>How text is set. The outline (up to 0.16) and the shadow's drop are fractions of the size.</summary>
public sealed record TextStyle(Font Font, float Size)
{
    public static TextStyle Default { get; } = new(Font.ExtraBold, 24) { Outline = 0.1f, Shadow = 0.08f };

    public Color Color { get; init; } = Color.White;

    /// <summary>Shades each letter from its top to its bottom, as a factor on the colour.</summary>
    public Color Shading { get; init; } = Color.White;

    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Hex(0x0B1026);

    public float Shadow { get; init; }
}
