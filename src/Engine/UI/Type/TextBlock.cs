/*
 * Turns a text into glyphs and breaks them into lines of a given width. Set comes first, then
 * Break, and then Trim if the lines must fit a room. Lines are ranges of indices into Glyphs, so
 * after Set they are stale until Break runs; Break starts afresh from the glyphs and can be
 * repeated for another width.
 */
using System.Text;

namespace Vorlan.Engine.UI;

/// <summary>A text's glyphs, broken into lines. All lengths are in ems.</summary>
internal sealed class TextBlock
{
    public const float LINE_HEIGHT = 1.25f;

    /// <summary>Text that is given exactly the room it asked for must fit it, whatever the rounding.</summary>
    public const float TOLERANCE = 0.01f;

    public List<Font.Glyph> Glyphs { get; } = [];

    public List<Line> Lines { get; } = [];

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was longer than a line.</summary>
    public bool SplitsAWord { get; private set; }

    public void Set(string text, Font font)
    {
        Glyphs.Clear();
        foreach (var character in text.EnumerateRunes())
            Glyphs.Add(font.GlyphOf(character));
    }

    public void Break(float width)
    {
        Lines.Clear();
        (Size, SplitsAWord) = (Vector2.Zero, false);
        // The body runs at least once, so an empty text still has one line and its height.
        var start = 0;
        do
        {
            var end = EndOfLine(start, width + TOLERANCE);
            Lines.Add(new Line(start, end, WidthOf(start, end)));
            Size = new Vector2(MathF.Max(Size.X, Lines[^1].Width), Lines.Count * LINE_HEIGHT);
            // The blank at which a line breaks belongs to neither line; a split word goes on with
            // the very next glyph.
            start = end < Glyphs.Count && Glyphs[end].IsBlank ? end + 1 : end;
        }
        while (start < Glyphs.Count);
    }

    /// <summary>Drops what lies beyond the room, and says so with an ellipsis.</summary>
    public void Trim(Vector2 room, Font font)
    {
        var ellipsis = font.GlyphOf(new Rune('…'));
        // At least one line is kept, however low the room: a height of 3 keeps 2 lines, as 3 /
        // 1.25 is 2.4.
        var kept = Math.Clamp((int)(room.Y / LINE_HEIGHT + TOLERANCE), 1, Lines.Count);
        for (var i = 0; i < kept; i++)
        {
            var (start, end, width, _) = Lines[i];
            // A line stays whole if it fits, unless it is the last one kept and others are dropped
            // after it.
            if (width <= room.X + TOLERANCE && (i < kept - 1 || kept == Lines.Count))
                continue;

            // This may take every glyph, which leaves the ellipsis alone.
            while (end > start && width + ellipsis.Advance > room.X)
                width -= Glyphs[--end].Advance;
            Lines[i] = new Line(start, end, width + ellipsis.Advance, ellipsis);
        }

        Lines.RemoveRange(kept, Lines.Count - kept);
    }

    private int EndOfLine(int start, float room)
    {
        var (width, lastBlank) = (0f, -1);
        for (var i = start; i < Glyphs.Count; i++)
        {
            if (Glyphs[i].EndsLine)
                return i;

            // Noted before the width is checked, so a blank that itself overflows is where the
            // line breaks, and the word before it stays.
            lastBlank = Glyphs[i].IsBlank ? i : lastBlank;
            width += Glyphs[i].Advance;
            // The first glyph is accepted at any width; otherwise Break would never advance in a
            // room narrower than a glyph.
            if (width <= room || i == start)
                continue;

            SplitsAWord |= lastBlank < 0;
            return lastBlank < 0 ? i : lastBlank;
        }

        return Glyphs.Count;
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    /// <summary>
    /// End is exclusive, and Width includes the ellipsis if there is one.
    /// </summary>
    public readonly record struct Line(int Start, int End, float Width, Font.Glyph? Ellipsis = null);
}
