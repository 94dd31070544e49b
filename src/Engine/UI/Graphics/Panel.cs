namespace Vorlan.Engine.UI;

/// <summary>A box of colour: anything from a backdrop to a bar, a disc, a ring or a glow.</summary>
public class Panel : Graphic
{
    /// <summary>A radius that makes a disc or a pill of any panel.</summary>
    public const float ROUND = 10000;

    public Panel() => CatchesPointer = true;

    /// <summary>Shades the panel from <see cref="Graphic.Color"/> at the top to this at the bottom.</summary>
    public Color? FadeTo { get; set; }

    /// <summary>Shades from left to right instead.</summary>
    public bool FadesSideways { get; set; }

    public float Radius { get; set; }

    /// <summary>Drawn inside the edge.</summary>
    public float Border { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    /// <summary>The height of a darker band along the bottom, which gives the panel its thickness.</summary>
    public float Lip { get; set; }

    /// <summary>The strength, from 0 to 1, of a sheen on the upper half.</summary>
    public float Gloss { get; set; }

    /// <summary>How far the panel's shadow falls.</summary>
    public float Shadow { get; set; }

    /// <summary>The width over which the edge fades out.</summary>
    public float Blur { get; set; }

    /// <summary>Leans the box, not its children: units to the right for each unit upwards.</summary>
    public float Slant { get; set; }

    protected override void PaintGraphic(Painter painter, Area area)
    {
        painter.Lean(area, Slant);
        var shade = Color.Black.WithAlpha(0.35f * Color.A);
        if (Shadow > 0)
            painter.DrawBox(area.Move(new(0, -Shadow)), new BoxStyle(shade, Radius) { Blur = Shadow * 1.5f });

        painter.DrawBox(area, new BoxStyle(Color, FadeTo ?? Color, Radius)
        {
            Border = Border,
            BorderColor = BorderColor,
            Lip = Lip,
            Blur = Blur,
            IsSideways = FadesSideways,
        });
        if (Gloss > 0)
            PaintGloss(painter, area);
    }

    private void PaintGloss(Painter painter, Area area)
    {
        var inset = Border + MathF.Min(3, area.Size.Y / 12);
        var radius = MathF.Min(Radius, area.Size.Y / 2);
        var isRound = Radius >= area.Size.Y / 2;
        var side = inset + (isRound ? radius * 0.3f : 0);
        var sheen = area.Inset(new Edges(side, inset + (isRound ? radius * 0.06f : 0), side, (area.Size.Y + Lip) / 2));
        var white = Color.White.WithAlpha(Gloss * Color.A);
        painter.DrawBox(sheen, new BoxStyle(white, white.WithAlpha(white.A * 0.2f), MathF.Max(2, radius - inset)));
    }
}
