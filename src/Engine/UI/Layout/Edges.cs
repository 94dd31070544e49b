/*
 * Holds the distances that Area.Inset takes off a rectangle: Near is added to Min and Far
 * subtracted from Max, so with y upwards Near pairs left with bottom.
 */
namespace Vorlan.Engine.UI;

/// <summary>A distance at each side: <c>12</c>, <c>(horizontal, vertical)</c> or <c>new(Top: 8)</c>.</summary>
public readonly record struct Edges(float Left = 0, float Top = 0, float Right = 0, float Bottom = 0)
{
    public Vector2 Total => Near + Far;

    internal Vector2 Near => new(Left, Bottom);

    internal Vector2 Far => new(Right, Top);

    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static implicit operator Edges((float Horizontal, float Vertical) axes) =>
        new(axes.Horizontal, axes.Vertical, axes.Horizontal, axes.Vertical);
}
