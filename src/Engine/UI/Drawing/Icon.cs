using System.Collections;

namespace Vorlan.Engine.UI;

/// <summary>
/// A drawing that is sharp at any size: coloured figures, the one at the back first, with one outline around them all.
/// <c>new Icon { { Figure.Circle(50, 50, 44), gold, amber }, { Figure.Star(50, 50, 5, 30, 14), Color.White } }</c>
/// </summary>
public sealed class Icon : Sprite, IEnumerable<Figure>
{
    private static readonly Area s_grid = Area.Of(new Vector2(100));

    private readonly List<Layer> m_layers = [];
    private DistanceField? m_silhouette;

    /// <summary>In units of the grid, up to 10; 0 for none.</summary>
    public float Outline { get; set; } = 5;

    public Color OutlineColor { get; set; } = Color.Hex(0x0B1026);

    public override float Aspect => 1;

    public void Add(Figure figure, Color color) => Add(figure, color, color);

    /// <summary>Shaded from the top of the grid to its bottom.</summary>
    public void Add(Figure figure, Color top, Color bottom) => m_layers.Add(new Layer(figure, top, bottom));

    public IEnumerator<Figure> GetEnumerator() => m_layers.Select(layer => layer.Figure).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal override void Paint(Painter painter, Area area, Color color, float cornerRadius, Area frame)
    {
        var unit = area.Size / s_grid.Size;
        if (Outline > 0 && m_layers.Count > 0)
        {
            m_silhouette ??= m_layers.Count == 1 ? m_layers[0].Field : Bake(this.Aggregate((all, figure) => all + figure));
            var ink = OutlineColor.WithAlpha(OutlineColor.A * color.A);
            painter.DrawField(m_silhouette, area.Min - new Vector2(0, Outline * 0.7f * unit.Y), unit, ink, ink, Outline);
            painter.DrawField(m_silhouette, area.Min, unit, ink, ink, Outline);
        }

        foreach (var layer in m_layers)
            painter.DrawField(layer.Field, area.Min, unit, layer.Top * color, layer.Bottom * color);
    }

    private static DistanceField Bake(Figure figure) => new(s_grid, 1, point => figure.DistanceTo(point with { Y = 100 - point.Y }));

    private sealed record Layer(Figure Figure, Color Top, Color Bottom)
    {
        public DistanceField Field => field ??= Bake(Figure);
    }
}
