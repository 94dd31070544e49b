/*
 * Draws object icons as stacks of filled shapes, built once when the class is initialized.
 * Coordinates lie on a square of about 100 units with its middle at (50, 50) and y running down.
 * Entries are painted first to last, so later ones cover earlier ones and their order matters.
 * Shapes combine with + to join, - to cut and & to keep the overlap, while Mirrored adds a copy
 * reflected about x = 50, so a symmetrical part can be given by one side. The colours and figures
 * at the end are what the icons share between their layers.
 */
using static Vorlan.Engine.UI.Figure;

namespace Vorlan.Zelvo.Assets;

// The icons that are pictures of things, in their own colours.
public static partial class Icons
{
    /// <summary>
    /// The inner facets meet at shared corners such as (32, 41), (68, 41) and (50, 16). Move one in
    /// each layer that uses it, or a gap opens.
    /// </summary>
    public static Icon Gem { get; } = new()
    {
        { Polygon(28, 16, 72, 16, 92, 41, 50, 89, 8, 41).Grown(2), Color.Hex(0x3FE57E), Color.Hex(0x0A8F5A) },
        { Polygon(32, 41, 68, 41, 50, 88), Color.Hex(0x6BF59B), Color.Hex(0x22C46E) },
        { Polygon(28, 16, 50, 16, 32, 41, 8, 41) + Polygon(50, 16, 72, 16, 68, 41), Color.Hex(0x9DFFBE) },
        { Polygon(50, 16, 68, 41, 32, 41), Color.Hex(0xDFFFE9) },
    };

    public static Icon Energy { get; } = new()
    {
        { Polygon(42, 7, 74, 7, 59, 38, 82, 38, 34, 94, 43, 56, 20, 56).Grown(3), Color.Hex(0xFFE95C), Theme.Amber },
        { Polygon(46, 12, 57, 12, 39, 49, 29, 49), Color.Hex(0xFFFBD0) },
    };

    public static Icon Coin { get; } = new()
    {
        { Circle(50, 50, 43), Shine, Theme.Amber },
        { Circle(50, 50, 31), Bronze, Theme.Gold },
        { Figure.Star(50, 52, 5, 21, 10).Grown(2), Shine },
    };

    public static Icon Trophy { get; } = new()
    {
        { Curve(9, "M 28 21 L 10 21 Q 9 50 36 53").Mirrored() + Box(50, 70, 16, 26), Theme.Amber, Bronze },
        { Path("M 25 10 L 75 10 C 77 80 23 80 25 10").Grown(2) + Box(50, 85, 50, 15, 5), Shine, Theme.Amber },
        { Curve(6, "M 35 19 Q 35 37 40 45"), Color.Hex(0xFFFBD0) },
    };

    public static Icon Crown { get; } = new()
    {
        {
            Polygon(11, 32, 33, 52, 50, 20, 67, 52, 89, 32, 80, 78, 20, 78).Grown(3) + Circle(12, 30, 8).Mirrored() + Circle(50, 18, 9),
            Shine,
            Theme.Amber
        },
        { Box(50, 79, 68, 15, 5), Bronze },
        { Polygon(50, 46, 59, 57, 50, 68, 41, 57), Theme.Red },
    };

    /// <summary>
    /// Figure.Star is the shape builder, not this property, so the initializer doesn't read itself.
    /// </summary>
    public static Icon Star { get; } = new()
    {
        { Figure.Star(50, 54, 5, 42, 21).Grown(5), Shine, Theme.Amber },
        { Figure.Star(50, 54, 5, 25, 12).Grown(2), Color.Hex(0xFFFBD0), Theme.Gold },
    };

    /// <summary>
    /// The ribbon's crossed lower ends stop at y = 46, behind the disc, whose top is at 63 - 31 =
    /// 32. The disc must therefore come after it.
    /// </summary>
    public static Icon Medal { get; } = new()
    {
        { Polygon(20, 7, 42, 7, 62, 46, 40, 46).Mirrored(), Theme.Red, Theme.Red.Darker(0.5f) },
        { Circle(50, 63, 31), Shine, Theme.Amber },
        { Figure.Star(50, 64, 5, 19, 9).Grown(1), Bronze },
    };

    public static Icon Skull { get; } = new()
    {
        { Box(50, 42, 80, 68, 32) + Box(50, 74, 48, 36, 9), Color.White, Steel },
        { (Circle(33, 47, 12) + Line(5, 42, 80, 42, 92)).Mirrored() + Polygon(50, 59, 55, 68, 45, 68).Grown(1), Theme.Ink },
    };

    public static Icon Heart { get; } = new()
    {
        { Path("M 50 89 C -18 44 22 -8 50 28 C 78 -8 118 44 50 89").Grown(2), Color.Hex(0xFF6B76), Color.Hex(0xD41F3C) },
        { Curve(7, "M 23 40 Q 23 28 33 28"), Color.Hex(0xFFD3D6) },
    };

    /// <summary>
    /// Growing by -9 shrinks the figure and leaves a pale rim. Box takes a centre and a size, so
    /// Box(75, 50, 50, 100) covers x from 50 to 100 and shades just the right half.
    /// </summary>
    public static Icon Shield { get; } = new()
    {
        { Buckler, Color.White, Steel },
        { Buckler.Grown(-9), Theme.Sky, Theme.Blue },
        { Buckler.Grown(-9) & Box(75, 50, 50, 100), Theme.Blue, Theme.Slate },
    };

    public static Icon Sword { get; } = new()
    {
        { Blade.Turned(45), Color.White, Steel },
        { Hilt.Turned(45), Theme.Gold, Theme.Amber },
    };

    /// <summary>
    /// The hilt is symmetrical, so mirroring the one turned by 45 also fits the blade turned by
    /// -45. The darker blade comes first to lie behind.
    /// </summary>
    public static Icon Swords { get; } = new()
    {
        { Blade.Turned(-45), Steel, Steel.Darker(0.3f) },
        { Blade.Turned(45), Color.White, Steel },
        { Hilt.Turned(45).Mirrored(), Theme.Gold, Theme.Amber },
    };

    public static Icon Heroes { get; } = new()
    {
        { Path("M 30 56 C 2 54 2 26 13 8 C 15 28 22 34 36 36 Z").Mirrored(), Color.White, Color.Hex(0xD9B98A) },
        { Path("M 21 82 L 21 54 C 21 14 79 14 79 54 L 79 82 L 60 93 L 40 93 Z"), Color.White, Steel.Darker(0.3f) },
        { Polygon(28, 58, 50, 64, 50, 94, 41, 94, 41, 74, 28, 69).Mirrored(), Theme.Ink },
        { Box(50, 50, 64, 11, 4) + Polygon(44, 22, 56, 22, 55, 70, 50, 76, 45, 70), Shine, Theme.Amber },
    };

    /// <summary>
    /// The red stripes are cut to the awning with &amp;, so they take on its slanted sides and
    /// scalloped hem; the white layer shows between them.
    /// </summary>
    public static Icon Shop { get; } = new()
    {
        { Box(50, 66, 72, 48, 5), Color.Hex(0xC98A4B), Color.Hex(0xF0BE7C) },
        { Box(36, 76, 20, 28, 3) + Box(65, 69, 20, 15, 3), Theme.Navy },
        { Awning, Color.White },
        {
            Awning & (Polygon(20, 0, 36, 0, 24, 40, 24, 60, 0, 60, 0, 0).Mirrored()
                + Polygon(46, 0, 54, 0, 59, 40, 59, 60, 41, 60, 41, 40)),
            Theme.Red
        },
    };

    /// <summary>
    /// The ink copy, grown by 5, parts the front figure from the one behind. Its scale and move
    /// must match those of the blue copy.
    /// </summary>
    public static Icon Social { get; } = new()
    {
        { Bust.Scaled(0.72f).Moved(20, -6), Shine, Theme.Amber },
        { Bust.Scaled(0.84f).Moved(-12, 6).Grown(5), Theme.Ink },
        { Bust.Scaled(0.84f).Moved(-12, 6), Theme.Sky, Theme.Blue },
    };

    /// <summary>
    /// The operators run left to right, so the small circle is cut from the ring and disc together
    /// and the white below shows as the bull's-eye.
    /// </summary>
    public static Icon Target { get; } = new()
    {
        { Circle(50, 50, 44), Color.White, Steel },
        { Circle(50, 50, 38).Hollow(12) + Circle(50, 50, 19) - Circle(50, 50, 7), Color.Hex(0xFF6B76), Color.Hex(0xD41F3C) },
    };

    public static Icon Gift { get; } = new()
    {
        { Box(50, 68, 70, 48, 6), Theme.Purple.Darker(0.35f), Theme.Purple },
        { Box(50, 41, 84, 20, 5), Theme.Purple.Lighter(0.25f) },
        { Box(50, 61, 17, 62) + Curve(8, "M 50 30 C 36 -4 10 28 50 30").Mirrored(), Shine, Theme.Amber },
    };

    public static Icon Chest { get; } = new()
    {
        { Box(50, 50, 86, 68, 20) + Box(50, 68, 86, 38, 5), Color.Hex(0xD38A42), Color.Hex(0x86461C) },
        { Box(23, 51, 12, 72, 3).Mirrored() + Box(50, 48, 88, 10, 3) + Box(50, 53, 24, 28, 7), Shine, Theme.Amber },
        { Circle(50, 50, 5) + Box(50, 56, 5, 12, 2), Theme.Ink },
    };

    /// <summary>
    /// The shackle is a whole loop reaching down to y = 71. The body starts at y = 42 and hides its
    /// closed lower end.
    /// </summary>
    public static Icon Lock { get; } = new()
    {
        { Box(50, 42, 40, 58, 20).Hollow(13), Color.White, Steel.Darker(0.4f) },
        { Box(50, 67, 72, 50, 10), Shine, Theme.Amber },
        { Circle(50, 62, 8) + Box(50, 72, 8, 18, 3), Theme.Ink },
    };

    public static Icon Clock { get; } = new()
    {
        { Circle(50, 50, 44), Theme.Sky, Theme.Blue },
        { Circle(50, 50, 33), Color.White },
        { Line(8, 50, 29, 50, 51, 65, 60), Theme.Ink },
    };

    /// <summary>
    /// The three blocks share a floor at y = 89 (65 + 24, 68 + 21 and 74 + 15). Changing a height
    /// means moving its centre by half as much.
    /// </summary>
    public static Icon Leaderboard { get; } = new()
    {
        { Box(20, 68, 28, 42, 4), Color.White, Steel.Darker(0.2f) },
        { Box(80, 74, 28, 30, 4), Theme.Amber, Bronze },
        { Box(50, 65, 32, 48, 4) + Figure.Star(50, 21, 5, 16, 8).Grown(2), Shine, Theme.Amber },
    };

    public static Icon Video { get; } = new()
    {
        { Box(50, 50, 88, 68, 16), Theme.Purple.Lighter(0.3f), Theme.Purple.Darker(0.2f) },
        { Polygon(40, 35, 66, 50, 40, 65).Grown(4), Color.White },
    };

    public static Icon Flag { get; } = new()
    {
        { Path("M 24 14 C 46 2 62 26 88 14 L 88 54 C 62 66 46 42 24 54 Z"), Color.Hex(0xFF6B76), Theme.Red.Darker(0.4f) },
        { Line(11, 20, 11, 20, 89), Color.White, Steel },
    };

    /// <summary>
    /// The bars run from x = 5 to 95, wider than the disc at their height, so &amp; trims their
    /// ends to its edge.
    /// </summary>
    public static Icon Globe { get; } = new()
    {
        { Circle(50, 50, 44), Theme.Sky, Theme.Blue.Darker(0.1f) },
        { (Ellipse(50, 50, 19, 43).Hollow(6) + Box(50, 36, 90, 6) + Box(50, 64, 90, 6)) & Circle(50, 50, 44), Color.White },
    };

    public static Icon Robot { get; } = new()
    {
        { Line(6, 50, 14, 50, 30) + Circle(50, 12, 8) + Box(50, 59, 92, 24, 6), Theme.Gold, Theme.Amber },
        { Box(50, 59, 72, 62, 16), Color.White, Steel },
        { Box(50, 53, 56, 26, 12) + Box(50, 77, 28, 6, 3), Theme.Ink },
        { Circle(37, 53, 7).Mirrored(), Theme.Sky },
    };

    public static Icon Warning { get; } = new()
    {
        { Polygon(50, 15, 88, 82, 12, 82).Grown(7), Shine, Theme.Amber },
        { Line(11, 50, 36, 50, 57) + Circle(50, 74, 6.5f), Theme.Ink },
    };

    /// <summary>
    /// This and the members below are computed on each read. The icons above are initialized in the
    /// order they are written, so a stored value down here would still be its default when they
    /// used it.
    /// </summary>
    private static Color Shine => Color.Hex(0xFFEB6B);

    private static Color Bronze => Color.Hex(0xD9770F);

    private static Color Steel => Color.Hex(0xA9B9DE);

    private static Figure Buckler => Path("M 50 7 Q 68 18 87 18 C 89 58 76 80 50 94 C 24 80 11 58 13 18 Q 32 18 50 7");

    /// <summary>
    /// The tip at y = -9 is outside the square until the blade is turned. At 45 degrees its 59
    /// units from the middle become about 42 across and 42 up, which fits.
    /// </summary>
    private static Figure Blade => Polygon(50, -9, 60, 7, 59, 72, 41, 72, 40, 7);

    private static Figure Hilt => Box(50, 74, 40, 11, 5) + Box(50, 86, 11, 22) + Circle(50, 98, 8);

    /// <summary>
    /// Mirroring turns three circles into five scallops at x = 15, 32.5, 50, 67.5 and 85. The red
    /// stripes in Shop end at 24, 41 and 59 to match them, so change both together.
    /// </summary>
    private static Figure Awning =>
        Polygon(20, 11, 80, 11, 94, 40, 6, 40) + (Circle(15, 41, 9) + Circle(32.5f, 41, 9) + Circle(50, 41, 9)).Mirrored();
}
