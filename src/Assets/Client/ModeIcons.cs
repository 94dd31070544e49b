/*
 * Draws the mode emblems as stacks of flat figures, each with one or two colours. Coordinates run
 * over a square of about 100 units with y pointing down, and x = 50 is the axis of symmetry.
 * Layers are listed from back to front, so their order decides what covers what. The icons are
 * built once, from the colours above them and the two helpers at the end.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>An emblem for each way to play.</summary>
public static class ModeIcons
{
    /// <summary>
    /// The colours must stay above the icons, whose static initialisers read them in textual order.
    /// </summary>
    private static readonly Color s_gold = Color.Hex(0xFFE066);
    private static readonly Color s_amber = Color.Hex(0xF29A1F);
    private static readonly Color s_steel = Color.Hex(0xA9BEDC);
    private static readonly Color s_red = Color.Hex(0xF04A4A);
    private static readonly Color s_blue = Color.Hex(0x3D9BFF);
    private static readonly Color s_navy = Color.Hex(0x1E2A55);

    /// <summary>
    /// Grip, blade and hilt share the upright axis x = 50 and each go through Crossed, so the parts
    /// still meet after the turn.
    /// </summary>
    public static Icon Swords { get; } = new()
    {
        { Crossed(Figure.Line(8, 50, 76, 50, 94)), Color.Hex(0x9A5B2E) },
        { Crossed(Figure.Polygon(50, -6, 59, 7, 58, 72, 42, 72, 41, 7)), Color.White, s_steel },
        { Crossed(Figure.Box(50, 73, 32, 8, 4) + Figure.Circle(50, 97, 6)), s_gold, s_amber },
    };

    public static Icon Crown { get; } = new()
    {
        { Figure.Polygon(18, 76, 11, 32, 34, 52, 50, 20, 66, 52, 89, 32, 82, 76).Grown(1), s_gold, s_amber },
        { Figure.Circle(12, 30, 6).Mirrored() + Figure.Circle(50, 18, 7) + Figure.Box(50, 81, 70, 13, 5), s_gold },
        { Figure.Polygon(50, 48, 58, 59, 50, 70, 42, 59), s_red },
    };

    /// <summary>
    /// The handles end at (28, 22) and (34, 52), behind the cup drawn next, which hides the joins.
    /// The stem likewise runs under both cup and foot.
    /// </summary>
    public static Icon Trophy { get; } = new()
    {
        { Figure.Curve(7, "M 28 22 L 12 22 Q 10 48 34 52").Mirrored() + Figure.Box(50, 68, 12, 24), s_amber },
        { Figure.Path("M 25 11 L 75 11 Q 78 60 50 63 Q 22 60 25 11 Z"), s_gold, s_amber },
        { Figure.Box(50, 84, 46, 14, 4), Color.Hex(0x9A5B2E) },
        { Figure.Star(50, 34, 5, 15, 7), Color.White },
    };

    /// <summary>
    /// The navy copy, grown by 3, sits exactly behind the blue person and leaves an outline that
    /// parts it from the gold one.
    /// </summary>
    public static Icon Friends { get; } = new()
    {
        { Person().Scaled(0.85f).Moved(20, -6), s_gold, s_amber },
        { Person().Moved(-13, 2).Grown(3), s_navy },
        { Person().Moved(-13, 2), s_blue.Lighter(0.5f), s_blue },
    };

    public static Icon Pad { get; } = new()
    {
        { Figure.Box(50, 44, 74, 38, 16) + Figure.Line(28, 26, 44, 19, 68).Mirrored(), Color.White, s_steel },
        { Figure.Box(30, 45, 22, 8, 2) + Figure.Box(30, 45, 8, 22, 2), s_navy },
        { Figure.Circle(64, 50, 6), s_blue },
        { Figure.Circle(76, 40, 6), s_red },
    };

    /// <summary>
    /// The disc is centred on (46, 54) rather than (50, 50) to leave room for the arrow, which runs
    /// from that centre up to the right at 45 degrees.
    /// </summary>
    public static Icon Target { get; } = new()
    {
        { Figure.Circle(46, 54, 38), s_red.Lighter(0.15f), s_red.Darker(0.15f) },
        { Figure.Circle(46, 54, 20).Hollow(12), Color.White },
        { Figure.Line(6, 46, 54, 80, 20), s_navy },
        { Figure.Polygon(68, 32, 68, 19, 80, 7, 82, 18, 93, 20, 81, 32), s_gold },
    };

    /// <summary>
    /// The turn must come first: an upright sword is symmetrical, so mirroring it before the turn
    /// would give one sword instead of two.
    /// </summary>
    private static Figure Crossed(Figure upright) => upright.Turned(45).Mirrored();

    /// <summary>
    /// The head ends at y = 48 and the shoulders start at 53, which leaves a gap for the neck.
    /// </summary>
    private static Figure Person() => Figure.Circle(50, 32, 16) + Figure.Path("M 22 86 Q 22 53 50 53 Q 78 53 78 86 Z");
}
