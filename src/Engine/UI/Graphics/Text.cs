namespace Vorlan.Engine.UI;

/// <summary>Plain text, as large as it needs unless told otherwise. Short of room it shrinks, and at last ends in an ellipsis.</summary>
public class Text : Graphic
{
    private const float SHRINK_STEP = 0.96f;
    private const float ITALIC_SLOPE = 0.2f;

    // Faces that are thin enough to read without an outline lose weight to blending when they are light on dark.
    private const float FACE_WEIGHT = 0.004f;

    private readonly TextBlock m_block = new();
    private bool m_hasGlyphs;
    private Vector2? m_fittedRoom;
    private float m_fittedSize;
    private bool m_isTrimmed;

    public Text(string value = "", TextStyle? style = null) => (Value, Style) = (value, style ?? TextStyle.Default);

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Value { get; set => Retype(ref field, value ?? ""); } = "";

    /// <summary>Sets the font, the size and the colours at once; they can each be changed after it.</summary>
    public TextStyle Style
    {
        get;
        set => (field, Font, FontSize, Color, OutlineColor) = (value, value.Font, value.Size, value.Color, value.OutlineColor);
    }

    public Font Font { get; set => Retype(ref field, value); } = Font.ExtraBold;

    public float FontSize { get; set => Retype(ref field, value); }

    public Color OutlineColor { get; set; }

    public bool IsItalic { get; set; }

    public bool Wraps { get; set => Retype(ref field, value); }

    /// <summary>The share of its size down to which the text shrinks.</summary>
    public float SmallestScale { get; set => Retype(ref field, value); } = 0.6f;

    /// <summary>Whether part of the text is left out for lack of room.</summary>
    public bool IsCutOff
    {
        get
        {
            Fit(ActualSize - Padding.Total);
            return m_isTrimmed;
        }
    }

    /// <summary>The pixels of the window that the letters take up, without what reaches above a capital or below the line.</summary>
    public Area InkArea
    {
        get
        {
            var (area, align) = (Area.Of(ActualSize).Inset(Padding), Align.ToPoint());
            Fit(area.Size);
            var size = new Vector2(m_block.Lines.Max(line => line.Width), m_block.Lines.Count * TextBlock.LINE_HEIGHT) * m_fittedSize;
            var leading = (TextBlock.LINE_HEIGHT - Font.CAPITAL_HEIGHT) * m_fittedSize;
            return Area.Of(size).Move(area.At(align) - size * align).Inset((0, leading / 2)).Transform(ToWindow);
        }
    }

    /// <summary>The pixels of the window that a capital letter takes up from the line to its top, as the text is shown.</summary>
    public float LetterHeight
    {
        get
        {
            Fit(ActualSize - Padding.Total);
            return Font.CAPITAL_HEIGHT * m_fittedSize * Vector2.TransformNormal(Vector2.UnitY, ToWindow).Length();
        }
    }

    public override string ToString() => $"{Name} \"{Value}\"";

    /// <summary>The width of a single line of text in this font and size.</summary>
    public float WidthOf(ReadOnlySpan<char> line)
    {
        var width = 0f;
        foreach (var character in line.EnumerateRunes())
            width += Font.GlyphOf(character).Advance;
        return width * FontSize;
    }

    protected override Vector2 MeasureContent(float room)
    {
        Break(room / FontSize);
        m_fittedRoom = null;
        return new Vector2(MathF.Min(m_block.Size.X * FontSize, room), m_block.Size.Y * FontSize);
    }

    protected override void PaintGraphic(Painter painter, Area area)
    {
        if (Value.Length == 0 || FontSize <= 0 || !painter.CanSee(area.Grow(FontSize)))
            return;

        area = area.Inset(Padding);
        Fit(area.Size);
        var ink = OutlineColor.WithAlpha(OutlineColor.A * Color.A);
        if (Style.Shadow > 0)
            PaintLines(painter, area.Move(new Vector2(0, -Style.Shadow * m_fittedSize)), ink, ink, Style.Outline);
        if (Style.Outline > 0)
            PaintLines(painter, area, ink, ink, Style.Outline);
        PaintLines(painter, area, Color, Color * Style.Shading, FACE_WEIGHT);
    }

    private void PaintLines(Painter painter, Area area, Color top, Color bottom, float thickening)
    {
        var (align, unit, outer) = (Align.ToPoint(), new Vector2(m_fittedSize), painter.State);
        var lineHeight = TextBlock.LINE_HEIGHT * m_fittedSize;
        var middle = area.At(align).Y + m_block.Lines.Count * lineHeight * (1 - align.Y) - lineHeight / 2;
        foreach (var line in m_block.Lines)
        {
            var pen = new Vector2(area.At(align).X - line.Width * m_fittedSize * align.X, middle - Font.CAPITAL_HEIGHT * m_fittedSize / 2);
            painter.Lean(Area.Around(new Vector2(0, middle), unit), IsItalic ? ITALIC_SLOPE : 0);
            for (var i = line.Start; i < line.End; i++)
            {
                if (!m_block.Glyphs[i].IsBlank)
                    painter.DrawField(m_block.Glyphs[i].Field, pen, unit, top, bottom, thickening);
                pen.X += m_block.Glyphs[i].Advance * m_fittedSize;
            }

            if (line.Ellipsis is { } ellipsis)
                painter.DrawField(ellipsis.Field, pen, unit, top, bottom, thickening);
            painter.State = outer;
            middle -= lineHeight;
        }
    }

    private void Fit(Vector2 room)
    {
        if (room == m_fittedRoom)
            return;

        var smallest = FontSize * SmallestScale;
        (m_fittedRoom, m_fittedSize) = (room, FontSize);
        while ((!Fits(room / m_fittedSize) || m_block.SplitsAWord) && m_fittedSize > MathF.Max(1, smallest))
            m_fittedSize = MathF.Max(smallest, m_fittedSize * SHRINK_STEP);

        m_isTrimmed = Value.Length > 0 && !Fits(room / m_fittedSize);
        if (m_isTrimmed)
            m_block.Trim(room / m_fittedSize, Font);
    }

    // The spacing above the first line and below the last needs no room of its own.
    private bool Fits(Vector2 ems)
    {
        Break(ems.X);
        return m_block.Size.X <= ems.X + TextBlock.TOLERANCE && m_block.Size.Y - (TextBlock.LINE_HEIGHT - 1) <= ems.Y;
    }

    private void Break(float ems)
    {
        if (!m_hasGlyphs)
            m_block.Set(Value, Font);
        m_hasGlyphs = true;
        m_block.Break(Wraps ? ems : float.PositiveInfinity);
    }

    private void Retype<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            (m_hasGlyphs, m_fittedRoom) = (false, null);
    }
}
