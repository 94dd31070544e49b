namespace Vorlan.Engine.UI;

public enum Alignment
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>How a widget lines up those of its children that have no anchor.</summary>
public enum Flow
{
    None,
    Row,
    Column,
    Grid,
}

/// <summary>The point that an <see cref="Alignment"/> stands for.</summary>
public static class Alignments
{
    /// <summary>In fractions from the bottom left corner.</summary>
    public static Vector2 ToPoint(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
