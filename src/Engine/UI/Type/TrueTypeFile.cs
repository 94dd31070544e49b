/*
 * Turns the raw bytes of a TrueType font into glyph numbers, advances and outlines measured in
 * ems. The constructor indexes the tables by tag and picks a character map, and later reads find
 * their place from those offsets. For an outline, Trace locates the glyph and passes it to
 * TraceLoops or, if it is a composite, to TraceParts, which calls Trace again for each part with a
 * combined transform.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vorlan.Engine.UI;

/// <summary>Reads the little of a TrueType font that drawing needs: which glyph a character has, how wide it is, and its outline.</summary>
internal sealed class TrueTypeFile
{
    private const int CURVE_STEPS = 4;

    private readonly byte[] m_bytes;
    private readonly Dictionary<string, int> m_tables = [];
    private readonly float m_unitsPerEm;
    private readonly int m_characterMap;

    public TrueTypeFile(byte[] bytes)
    {
        m_bytes = bytes;
        // The directory starts at byte 12 with its entry count at byte 4; each entry begins with a
        // four-letter tag and holds the table's offset in the file at +8.
        for (var entry = 12; entry < 12 + 16 * Unsigned(4); entry += 16)
            m_tables[Encoding.ASCII.GetString(bytes, entry, 4)] = Long(entry + 8);

        m_unitsPerEm = Unsigned(m_tables["head"] + 18);
        var maps = m_tables["cmap"];
        // GlyphOf reads the layout of format 4 alone, so a font without such a map makes First
        // throw here.
        m_characterMap = Enumerable.Range(0, Unsigned(maps + 2)).Select(i => maps + Long(maps + 8 + 8 * i))
            .First(map => Unsigned(map) == 4);
    }

    [Flags]
    private enum PointFlags : byte
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeats = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    [Flags]
    private enum PartFlags
    {
        WideOffsets = 1,
        Scale = 8,
        MoreParts = 32,
        TwoScales = 64,
        Matrix = 128,
    }

    /// <summary>0 when the font lacks the character.</summary>
    public int GlyphOf(int character)
    {
        // Four parallel arrays, each stride bytes long, hold the ends, starts, deltas and ranges;
        // the extra 2 steps over a padding word after the ends. A character above 0xFFFF falls in
        // no segment and gets 0.
        var stride = Unsigned(m_characterMap + 6);
        for (var end = m_characterMap + 14; end < m_characterMap + 14 + stride; end += 2)
        {
            var (start, delta, range) = (end + stride + 2, end + 2 * stride + 2, end + 3 * stride + 2);
            if (character > Unsigned(end) || character < Unsigned(start))
                continue;

            // A zero range maps by delta alone: character 65 with delta 65507 gives 65572, which
            // the mask wraps to 36. Otherwise the range is a byte distance, counted from its own
            // position, to the segment's glyph list.
            var glyph = Unsigned(range) == 0 ? character : Unsigned(range + Unsigned(range) + 2 * (character - Unsigned(start)));
            return glyph == 0 ? 0 : (glyph + Unsigned(delta)) & 0xFFFF;
        }

        return 0;
    }

    /// <summary>In ems, like the outline.</summary>
    public float AdvanceOf(int glyph) =>
        Unsigned(m_tables["hmtx"] + 4 * Math.Min(glyph, Unsigned(m_tables["hhea"] + 34) - 1)) / m_unitsPerEm;

    public Contours OutlineOf(int glyph)
    {
        var contours = new Contours();
        Trace(glyph, Matrix3x2.CreateScale(1 / m_unitsPerEm), contours);
        return contours;
    }

    /// <summary>
    /// Needs at least one point. The start is chosen so that the final step lands on it again,
    /// whether the last and first points are on the curve or not.
    /// </summary>
    private static void TraceLoop(ReadOnlySpan<Vector2> points, ReadOnlySpan<PointFlags> flags, Contours contours)
    {
        // Between two control points lies an unwritten point on the curve.
        var start = flags[^1].HasFlag(PointFlags.OnCurve) ? points[^1]
            : flags[0].HasFlag(PointFlags.OnCurve) ? points[0]
            : (points[^1] + points[0]) / 2;
        contours.MoveTo(start);
        for (var i = 0; i < points.Length; i++)
        {
            var next = (i + 1) % points.Length;
            var end = flags[next].HasFlag(PointFlags.OnCurve) ? points[next] : (points[i] + points[next]) / 2;
            if (flags[i].HasFlag(PointFlags.OnCurve))
                contours.LineTo(points[i]);
            else
                contours.CurveTo(points[i], end, CURVE_STEPS);
        }

        contours.Closed();
    }

    private void Trace(int glyph, Matrix3x2 transform, Contours contours)
    {
        var at = LocationOf(glyph);
        // Equal neighbouring offsets mean a glyph without data, such as a space; without this
        // check the next glyph's header would be read.
        if (at == LocationOf(glyph + 1))
            return;

        if (Signed(at) < 0)
            TraceParts(at + 10, transform, contours);
        else if (Signed(at) > 0)
            TraceLoops(at + 10, Signed(at), transform, contours);
    }

    private void TraceLoops(int ends, int loops, Matrix3x2 transform, Contours contours)
    {
        // Skips the end indices, the instruction length and the instructions. Flags, xs and ys
        // follow one another without stored offsets, so each read must leave the position where
        // the next begins.
        var at = ends + 2 * loops + 2 + Unsigned(ends + 2 * loops);
        var flags = ReadFlags(ref at, Unsigned(ends + 2 * loops - 2) + 1);
        var xs = ReadCoordinates(ref at, flags, PointFlags.ShortX, PointFlags.SameOrPositiveX);
        var ys = ReadCoordinates(ref at, flags, PointFlags.ShortY, PointFlags.SameOrPositiveY);
        var points = xs.Zip(ys, (x, y) => Vector2.Transform(new Vector2(x, y), transform)).ToArray();
        for (var (loop, first) = (0, 0); loop < loops; loop++)
        {
            // The stored ends are inclusive: 3 and 7 give the spans 0..4 and 4..8.
            var end = Unsigned(ends + 2 * loop) + 1;
            TraceLoop(points.AsSpan(first..end), flags.AsSpan(first..end), contours);
            first = end;
        }
    }

    private void TraceParts(int at, Matrix3x2 transform, Contours contours)
    {
        var (flags, glyph) = ((PartFlags)Unsigned(at), Unsigned(at + 2));
        var isWide = flags.HasFlag(PartFlags.WideOffsets);
        var offset = isWide ? new Vector2(Signed(at + 4), Signed(at + 6)) : new Vector2((sbyte)m_bytes[at + 4], (sbyte)m_bytes[at + 5]);
        at += isWide ? 8 : 6;
        var (part, length) = (flags & (PartFlags.Scale | PartFlags.TwoScales | PartFlags.Matrix)) switch
        {
            PartFlags.Scale => (Matrix3x2.CreateScale(Fraction(at)), 2),
            PartFlags.TwoScales => (Matrix3x2.CreateScale(Fraction(at), Fraction(at + 2)), 4),
            PartFlags.Matrix => (new Matrix3x2(Fraction(at), Fraction(at + 2), Fraction(at + 4), Fraction(at + 6), 0, 0), 8),
            _ => (Matrix3x2.Identity, 0),
        };
        // The leftmost matrix applies first: the part is scaled, then shifted in font units, then
        // put through its parent's transform, so its own scale leaves the offset alone.
        Trace(glyph, part * Matrix3x2.CreateTranslation(offset) * transform, contours);
        if (flags.HasFlag(PartFlags.MoreParts))
            TraceParts(at + length, transform, contours);
    }

    private PointFlags[] ReadFlags(ref int at, int count)
    {
        var flags = new List<PointFlags>(count);
        while (flags.Count < count)
        {
            var flag = (PointFlags)m_bytes[at++];
            // The byte after a repeating flag counts the further copies, so 3 stands for 4 points.
            flags.AddRange(Enumerable.Repeat(flag, flag.HasFlag(PointFlags.Repeats) ? m_bytes[at++] + 1 : 1));
        }

        return [.. flags];
    }

    private int[] ReadCoordinates(ref int at, PointFlags[] flags, PointFlags isShort, PointFlags sameOrPositive)
    {
        var (coordinates, value) = (new int[flags.Length], 0);
        for (var i = 0; i < flags.Length; i++)
        {
            // Values are stored as differences. A short 50 with the positive bit, then an
            // unchanged one, then a short 20 without the bit give 50, 50, 30; the unchanged one
            // takes no bytes.
            if (flags[i].HasFlag(isShort))
                value += flags[i].HasFlag(sameOrPositive) ? m_bytes[at++] : -m_bytes[at++];
            else if (!flags[i].HasFlag(sameOrPositive))
                (value, at) = (value + Signed(at), at + 2);
            coordinates[i] = value;
        }

        return coordinates;
    }

    /// <summary>
    /// The short form stores half the offset, so 100 means 200 bytes into the table. Trace also
    /// asks for glyph + 1, which relies on one extra entry after the last glyph.
    /// </summary>
    private int LocationOf(int glyph) =>
        m_tables["glyf"]
            + (Signed(m_tables["head"] + 50) == 0 ? 2 * Unsigned(m_tables["loca"] + 2 * glyph) : Long(m_tables["loca"] + 4 * glyph));

    private float Fraction(int at) => Signed(at) / 16384f;

    private int Signed(int at) => BinaryPrimitives.ReadInt16BigEndian(m_bytes.AsSpan(at));

    private int Unsigned(int at) => BinaryPrimitives.ReadUInt16BigEndian(m_bytes.AsSpan(at));

    private int Long(int at) => BinaryPrimitives.ReadInt32BigEndian(m_bytes.AsSpan(at));
}
