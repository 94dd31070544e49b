/*
 * Draws the shop's pictures from layered figures on a field of about 100 by 100 units, with y
 * growing downwards. Each entry is a figure with one or two colours, painted over the entries
 * before it, so the order of the lines is the order of depth. Figures are joined with + and
 * clipped with &. The icons are built once, when the class is initialised, from the shared shapes
 * and colours at the end, and pass through Outlined.
 */
using static Vorlan.Engine.UI.Figure;

namespace Vorlan.Zelvo.Assets;

/// <summary>The pictures of what the shop sells.</summary>
internal static class ShopArt
{
    private const float OUTLINE = 3;

    /// <summary>
    /// The liquid is a circle of 26 clipped by a wavy path, inside glass of 30, which leaves a rim
    /// of 4. The same bolt is drawn twice, first grown by 1.6 in a dark colour, to give it an edge.
    /// </summary>
    public static Icon Flask { get; } = Outlined(new()
    {
        { Box(50, 14, 17, 16, 4), Color.Hex(0xD9985A), Color.Hex(0x5A2C0C) },
        { Circle(50, 63, 30) + Box(50, 30, 21, 22), Color.Hex(0xE4F6FF), Color.Hex(0x8CC4F0) },
        { Circle(50, 63, 26) & Path("M 15 52 Q 35 44 50 51 Q 65 58 85 49 L 85 95 L 15 95 Z"), Shine, Color.Hex(0xF56A0A) },
        { Box(50, 22, 30, 8, 4), Color.White, Color.Hex(0x6FA8DC) },
        { Bolt(0.37f, 50, 69).Grown(1.6f), Color.Hex(0xC9560A) },
        { Bolt(0.37f, 50, 69), Color.White, Cream },
        { Circle(54, 42, 2.8f) + Circle(47, 34, 2) + Circle(67, 62, 2.2f), Theme.Gold },
        { Arc(50, 63, 22, 280, 325, 4), Color.White.WithAlpha(0.9f) },
    });

    /// <summary>
    /// The seams, the shade and the hoops are clipped to the staves, so they follow the bulge of
    /// the barrel. The hoops are clipped to staves grown by 1.5 and so stand out that much at the
    /// sides. One curve with its mirror image and the middle line make three seams.
    /// </summary>
    public static Icon Barrel { get; } = Outlined(new()
    {
        { Staves, Color.Hex(0xE09A4E), Color.Hex(0x86461C) },
        { Staves & (Curve(1.4f, "M 37 18 Q 27 54 37 94").Mirrored() + Box(50, 55, 1.4f, 80)), Color.Hex(0x6B3410) },
        { Staves & Curve(13, "M 80 18 Q 92 54 79 92"), Color.Black.WithAlpha(0.18f) },
        { Staves.Grown(1.5f) & Hoops, Steel.Lighter(0.5f), Steel.Darker(0.3f) },
        { Ellipse(50, 19, 28, 9), Color.Hex(0x7A3E14) },
        { Ellipse(50, 18.5f, 24, 6.5f) + Line(7, 33, 21, 33, 29) + Circle(58, 12, 6) + Circle(46, 11, 4), Cream, Color.Hex(0xFF7A00) },
        { Circle(50, 57, 18), Theme.Ink },
        { Circle(50, 57, 16), Theme.Blue, Theme.Navy },
        { Bolt(0.31f, 50, 57), Cream, Theme.Amber },
    });

    /// <summary>
    /// The handles come first so that the body hides their ends. The plus sign shares its centre
    /// (79, 78) with both green circles; move all of them together. That badge also covers the
    /// lower right rivet, so it must stay after the rivets.
    /// </summary>
    public static Icon Tank { get; } = Outlined(new()
    {
        { Curve(7, "M 26 32 L 15 32 Q 10 32 10 38 L 10 68 Q 10 74 15 74 L 26 74").Mirrored(), Steel, Steel.Darker(0.45f) },
        { Box(50, 12, 10, 12) + Box(50, 8, 28, 6, 3), Theme.Red.Lighter(0.2f), Theme.Red.Darker(0.6f) },
        { Box(50, 54, 56, 62, 4), Color.Hex(0x2B5FC9), Theme.Navy },
        { Box(50, 58, 49, 46, 3), Shine, Color.Hex(0xF56A0A) },
        { Box(31, 54, 4, 44, 2), Color.White.WithAlpha(0.6f) },
        { Path("M 19 29 Q 19 14 50 14 Q 81 14 81 29 Z").Grown(1.5f) + Box(50, 85, 66, 14, 5), Steel.Lighter(0.7f), Steel.Darker(0.3f) },
        { (Circle(28, 25, 2) + Circle(42, 25, 2) + Circle(28, 85, 2) + Circle(42, 85, 2)).Mirrored(), Theme.Slate },
        { Bolt(0.42f, 51, 56).Grown(1.6f), Color.Hex(0xC9560A) },
        { Bolt(0.42f, 51, 56), Color.White, Cream },
        { Circle(79, 78, 16), Theme.Ink },
        { Circle(79, 78, 13.5f), Theme.Green.Lighter(0.4f), Theme.Green.Darker(0.1f) },
        { Box(79, 78, 17, 5.5f, 2) + Box(79, 78, 5.5f, 17, 2), Color.White },
    });

    /// <summary>
    /// The dark bolt is grown by 3 and the bright one by 0.5, which leaves an edge of 2.5 around
    /// it.
    /// </summary>
    public static Icon Spark { get; } = Outlined(new()
    {
        { Star(50, 52, 10, 40, 29).Grown(2), Theme.Sky, Theme.Blue },
        { Circle(50, 52, 25), Color.White, Theme.Sky },
        { Bolt(0.84f, 50, 51).Grown(3), Theme.Ink },
        { Bolt(0.84f, 50, 51).Grown(0.5f), Shine, Theme.Amber },
        { Star(14, 18, 4, 9, 3) + Star(87, 84, 4, 8, 2.6f), Color.White },
    });

    /// <summary>
    /// The three jewels at the top are drawn before the sack, whose front then hides their lower
    /// halves. The jewel on the front and its bright facet come last.
    /// </summary>
    public static Icon Pouch { get; } = Outlined(new()
    {
        { Jewel(0.3f, 36, 20) + Jewel(0.3f, 65, 20), Color.Hex(0x6BF59B), Color.Hex(0x044A2E) },
        { Jewel(0.38f, 50, 19).Grown(1.3f), Color.Hex(0x07623E) },
        { Jewel(0.38f, 50, 19), Color.Hex(0xC8FFDC), Color.Hex(0x00602E) },
        { Sack, Color.Hex(0xF0B56A), Color.Hex(0x9A4F1C) },
        { Curve(5, "M 24 70 Q 24 59 33 53"), Color.White.WithAlpha(0.4f) },
        { Curve(6, "M 33 42 Q 50 48 67 42") + Curve(4, "M 64 44 Q 76 44 82 54"), Theme.Red, Theme.Red.Darker(0.5f) },
        { Jewel(0.38f, 50, 69).Grown(2), Theme.Ink },
        { Jewel(0.38f, 50, 69), Color.Hex(0x9DFFBE), Color.Hex(0x0AAF5A) },
        { Polygon(50, 57, 56, 65, 50, 82, 44, 65), Color.Hex(0xDFFFE9) },
    });

    /// <summary>
    /// These colours and the shapes below are computed on each use. As static fields they would be
    /// initialised after the icons above, which would then be drawn from default values.
    /// </summary>
    private static Color Shine => Color.Hex(0xFFF066);

    private static Color Cream => Color.Hex(0xFFF6B8);

    private static Color Steel => Color.Hex(0xA9B9DE);

    /// <summary>
    /// The outline of the barrel, which also serves as the clip for what is painted on it.
    /// </summary>
    private static Figure Staves => Path("M 22 19 Q 6 54 23 87 Q 50 98 77 87 Q 94 54 78 19 Z");

    private static Figure Hoops => Curve(7, "M 8 28 Q 50 42 92 28") + Curve(7, "M 8 72 Q 50 87 92 72");

    private static Figure Sack => Path("M 24 26 Q 50 34 76 26 L 66 43 C 96 62 94 92 50 92 C 6 92 4 62 34 43 Z").Grown(1);

    /// <summary>
    /// Takes the first figure of the energy icon, so a change to that icon shows here too. The move
    /// assumes a figure centred on (50, 50): for a bolt at (50, 69) it is 0 across and 19 down.
    /// </summary>
    private static Figure Bolt(float scale, float x, float y) => Icons.Energy.First().Scaled(scale).Moved(x - 50, y - 50);

    private static Figure Jewel(float scale, float x, float y) => Icons.Gem.First().Scaled(scale).Moved(x - 50, y - 50);

    /// <summary>
    /// Changes the icon it is given and returns the same one, which lets it wrap the initialisers
    /// above.
    /// </summary>
    private static Icon Outlined(Icon icon)
    {
        icon.Outline = OUTLINE;
        return icon;
    }
}
