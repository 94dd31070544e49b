/*
 * Builds a set of button icons from vector shapes on a square whose coordinates run from 0 to 100,
 * with y pointing down. A property composes a Figure, where + joins, - cuts away and the operators
 * apply from left to right, then hands it to Sign, which adds the shared colours and outline. The
 * properties are initialised once, in the order they are written, and later reads return that same
 * Icon, so callers share it.
 */
using static Vorlan.Engine.UI.Figure;

namespace Vorlan.Zelvo.Assets;

/// <summary>The interface's icons. The white ones are signs for buttons, and take any colour from their picture.</summary>
public static partial class Icons
{
    public static Icon Back { get; } = Sign(Polygon(12, 50, 48, 17, 48, 38, 86, 38, 86, 62, 48, 62, 48, 83).Grown(4));

    /// <summary>
    /// First() takes the only figure that Sign put into Back. Back must stay above this line, or it
    /// would not be built yet; Right and Up lean on Left and Down in the same way.
    /// </summary>
    public static Icon Next { get; } = Sign(Back.First().Flipped());

    public static Icon Left { get; } = Sign(Line(22, 64, 18, 32, 50, 64, 82));

    public static Icon Right { get; } = Sign(Left.First().Flipped());

    public static Icon Down { get; } = Sign(Polygon(16, 30, 84, 30, 50, 74).Grown(8));

    public static Icon Up { get; } = Sign(Down.First().Turned(180));

    public static Icon Close { get; } = Sign(Line(24, 22, 22, 78, 78).Mirrored());

    public static Icon Plus { get; } = Sign(Box(50, 50, 82, 26, 8).Repeated(4));

    public static Icon Minus { get; } = Sign(Box(50, 50, 82, 26, 8));

    public static Icon Tick { get; } = Sign(Line(23, 17, 54, 40, 76, 84, 26));

    public static Icon Play { get; } = Sign(Polygon(26, 16, 84, 50, 26, 84).Grown(7));

    public static Icon Pause { get; } = Sign(Box(30, 50, 26, 78, 7).Mirrored());

    public static Icon FastForward { get; } = Sign(Polygon(10, 24, 48, 50, 10, 76).Grown(5) + Polygon(52, 24, 90, 50, 52, 76).Grown(5));

    public static Icon Menu { get; } = Sign(Box(50, 22, 80, 18, 7) + Box(50, 50, 80, 18, 7) + Box(50, 78, 80, 18, 7));

    /// <summary>
    /// The door is 44 high around y 82, so it reaches from 60 to 104, past the foot of the wall,
    /// and its lower rounded corners cut nothing.
    /// </summary>
    public static Icon Home { get; } =
        Sign(Polygon(50, 10, 92, 50, 79, 50, 79, 87, 21, 87, 21, 50, 8, 50).Grown(4) - Box(50, 82, 22, 44, 7));

    public static Icon Gear { get; } = Sign(Circle(50, 50, 34) + Box(50, 16, 21, 24, 5).Repeated(8) - Circle(50, 50, 15));

    public static Icon Replay { get; } = Sign(Arc(50, 54, 31, 10, 290, 17) + Polygon(28, 23, 56, 5, 56, 42).Grown(3));

    /// <summary>
    /// The middle box is 14 wider and higher than the front sheet, so cutting it out first leaves a
    /// gap of 7 between the two sheets.
    /// </summary>
    public static Icon Copy { get; } = Sign(Box(39, 39, 54, 62, 9) - Box(61, 61, 68, 76, 14) + Box(61, 61, 54, 62, 9));

    public static Icon Paste { get; } = Sign(
        Box(50, 55, 68, 78, 10) - Box(50, 16, 48, 32, 10) - Line(8, 34, 52, 66, 52) - Line(8, 34, 72, 56, 72) + Box(50, 15, 34, 20, 6));

    public static Icon Edit { get; } = Sign((Polygon(39, 24, 61, 24, 61, 74, 50, 98, 39, 74).Grown(3) + Box(50, 6, 28, 18, 6)).Turned(45));

    public static Icon Search { get; } = Sign(Circle(42, 42, 26).Hollow(16) + Line(19, 64, 64, 84, 84));

    public static Icon Exit { get; } =
        Sign(Line(14, 44, 14, 16, 14, 16, 86, 44, 86) + Polygon(38, 42, 64, 42, 64, 26, 92, 50, 64, 74, 64, 58, 38, 58).Grown(3));

    public static Icon Trash { get; } = Sign(
        Polygon(24, 40, 76, 40, 71, 89, 29, 89).Grown(4) - Line(7, 40, 50, 41, 78).Mirrored() + Box(50, 22, 78, 14, 5)
            + Box(50, 13, 28, 14, 5));

    public static Icon Info { get; } = Sign(Circle(50, 50, 44) - Circle(50, 28, 8) - Box(50, 60, 14, 34, 4));

    public static Icon Help { get; } = Sign(Curve(19, "M 28 32 C 28 8 72 8 72 33 C 72 48 50 46 50 60") + Circle(50, 85, 11));

    public static Icon Sound { get; } = Sign(
        Polygon(9, 38, 26, 38, 47, 18, 47, 82, 26, 62, 9, 62).Grown(4) + Arc(48, 50, 20, 55, 125, 10) + Arc(48, 50, 40, 48, 132, 10));

    public static Icon Music { get; } =
        Sign(Circle(25, 77, 16) + Circle(71, 69, 16) + Line(11, 36, 76, 36, 22, 82, 13, 82, 68) + Line(16, 39, 25, 79, 17));

    public static Icon Person { get; } = Sign(Bust);

    /// <summary>
    /// Control points at y -10 and 110 pull the lids only to 20 and 80, since such a curve goes
    /// halfway to its control point.
    /// </summary>
    public static Icon Eye { get; } = Sign(Path("M 5 50 Q 50 -10 95 50 Q 50 110 5 50") - Circle(50, 50, 21) + Circle(50, 50, 12));

    public static Icon Camera { get; } = Sign(Box(37, 52, 62, 56, 11) + Polygon(70, 52, 92, 32, 92, 72).Grown(3));

    public static Icon Pad { get; } = Sign(
        Line(40, 30, 44, 70, 44) + Line(30, 24, 46, 19, 68).Mirrored() - Box(30, 45, 22, 8, 2) - Box(30, 45, 8, 22, 2) - Circle(65, 50, 5)
            - Circle(76, 40, 5));

    public static Icon Dodge { get; } = Sign(Line(17, 56, 20, 84, 50, 56, 80) + Line(17, 20, 20, 48, 50, 20, 80));

    /// <summary>
    /// Built anew on each read, so it does not depend on the order of the properties.
    /// </summary>
    private static Figure Bust => Circle(50, 30, 21) + Path("M 16 88 C 16 48 84 48 84 88 Z").Grown(3);

    private static Icon Sign(Figure figure)
    {
        var icon = new Icon { { figure, Color.White, Color.Hex(0xD5E2FF) } };
        // Set afterwards, because a collection initialiser cannot also set properties.
        icon.Outline = 7;
        return icon;
    }
}
