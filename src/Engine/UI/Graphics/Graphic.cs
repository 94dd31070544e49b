namespace Vorlan.Engine.UI;

/// <summary>A widget with a picture of its own, which may be filled only in part.</summary>
public abstract class Graphic : Widget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether this widget's own picture is drawn; its children are drawn either way.</summary>
    public bool Enabled { get; set; } = true;

    public FillMode Fill { get; set; }

    /// <summary>Held between 0 and 1; not a number counts as 0.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value.Or(0)); } = 1;

    protected abstract void PaintGraphic(Painter painter, Area area);

    protected sealed override void OnPaint(Painter painter, Area area)
    {
        if (!Enabled || (Fill is not FillMode.None && FillAmount <= 0))
            return;

        var outer = painter.State;
        painter.Cut = Cut.Of(Fill, FillAmount, area);
        PaintGraphic(painter, area);
        (painter.State, painter.Cut) = (outer, null);
    }
}
