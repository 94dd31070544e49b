namespace Vorlan.Engine.UI;

/// <summary>One rounded box, as the <see cref="Painter"/> draws it.</summary>
public readonly record struct BoxStyle(Color Top, Color Bottom, float Radius = 0)
{
    public BoxStyle(Color color, float radius = 0) : this(color, color, radius)
    {
    }

    public float Border { get; init; }

    public Color BorderColor { get; init; }

    public float Lip { get; init; }

    public float Blur { get; init; }

    public bool IsSideways { get; init; }
}
