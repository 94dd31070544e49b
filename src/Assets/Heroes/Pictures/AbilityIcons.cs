/*
 * Draws each emblem as a stack of flat figures, each with one colour or two, on a square that runs
 * from 0 to 100 with its middle at 50, 50 and y pointing down. Entries are laid on in the order
 * they are listed, so backgrounds come first and highlights last. Figures are joined with +, cut
 * to their overlap with & and cut away with -, and turns go clockwise about the middle. The icons
 * are built once, with the class, from the colours at the top and the few shapes at the bottom
 * that several of them share.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>An emblem for each ability, in its hero's colours, made to be read on a small round button.</summary>
public static class AbilityIcons
{
    /// <summary>
    /// The colours must stay above the icons: static initialisers run from top to bottom, so an
    /// icon placed before its colour would be built from an unset one.
    /// </summary>
    private static readonly Color s_white = Color.White;
    private static readonly Color s_steel = Color.Hex(0xA9BEDC);
    private static readonly Color s_iron = Color.Hex(0x566184);
    private static readonly Color s_wood = Color.Hex(0xB06E3A);
    private static readonly Color s_gold = Color.Hex(0xFFE066);
    private static readonly Color s_orange = Color.Hex(0xFF8A24);
    private static readonly Color s_red = Color.Hex(0xF0402F);
    private static readonly Color s_lime = Color.Hex(0xC2F75C);
    private static readonly Color s_green = Color.Hex(0x35B84A);
    private static readonly Color s_jade = Color.Hex(0x17C2A0);
    private static readonly Color s_ice = Color.Hex(0x6FD6FF);
    private static readonly Color s_blue = Color.Hex(0x3D74F5);
    private static readonly Color s_violet = Color.Hex(0x9550EB);
    private static readonly Color s_pink = Color.Hex(0xFF7AB8);
    private static readonly Color s_ink = Color.Hex(0x1E2A55);

    /// <summary>
    /// A Line takes its thickness first and then its points in pairs. A Box is placed by its
    /// centre, so the sole, 64 wide at x 64, runs from 32 to 96.
    /// </summary>
    public static Icon Dodge { get; } = new()
    {
        { Figure.Line(7, 8, 34, 28, 34) + Figure.Line(7, 4, 50, 26, 50) + Figure.Line(7, 12, 66, 26, 66), s_ice },
        { Figure.Path("M 40 16 L 68 16 L 66 50 Q 94 54 94 78 L 34 78 Z").Grown(1).Turned(10), s_white, s_steel },
        { (Figure.Box(64, 80, 64, 10, 4) + Figure.Box(54, 20, 38, 13, 5)).Turned(10), s_ice, s_blue },
    };

    /// <summary>
    /// The white edge repeats the outer curve of the blade beneath it, from 44, 6 to 88, 26. Change
    /// the curve or the number of repeats in both, or the edge leaves its blade.
    /// </summary>
    public static Icon Whirlwind { get; } = new()
    {
        { Figure.Path("M 50 50 Q 20 30 44 6 Q 72 2 88 26 Q 56 12 50 50 Z").Repeated(3), s_orange, s_red },
        { Figure.Path("M 44 6 Q 72 2 88 26 Q 66 13 39 13 Z").Repeated(3), s_white },
        { Figure.Circle(50, 50, 13), s_gold, s_orange },
    };

    /// <summary>
    /// Arc angles run clockwise from the top: 290 degrees at a radius of 40 ends near 12, 36, which
    /// is where the arrowhead sits.
    /// </summary>
    public static Icon AxeThrow { get; } = new()
    {
        { Figure.Arc(50, 50, 40, 150, 290, 8) + Figure.Polygon(4, 36, 26, 40, 20, 18), s_orange, s_red },
        { Figure.Line(9, 46, 16, 46, 78).Turned(25), s_wood },
        { Figure.Path("M 36 22 L 56 22 L 72 6 Q 94 34 72 60 L 56 42 L 36 42 Z").Turned(25), s_white, s_steel },
    };

    /// <summary>
    /// The burst is centred at 74 and would reach down to 122; the box, which ends at 88, cuts it
    /// off flat like ground.
    /// </summary>
    public static Icon Stomp { get; } = new()
    {
        { Figure.Star(50, 74, 12, 48, 29) & Figure.Box(50, 46, 100, 84), s_gold, s_orange },
        { Figure.Line(10, 50, 52, 98, 52).Turned(-62).Moved(0, 6), s_wood },
        { Figure.Box(50, 62, 52, 34, 7).Turned(24).Moved(3, 2), s_steel, s_iron },
        { Figure.Box(36, 62, 7, 36, 2).Mirrored().Turned(24).Moved(3, 2), s_gold },
    };

    /// <summary>
    /// Each layer is turned on its own, so chain and hook need the same -35 to stay in line.
    /// </summary>
    public static Icon Hook { get; } = new()
    {
        { (Figure.Ellipse(50, 4, 7, 10).Hollow(6) + Figure.Ellipse(50, 22, 7, 10).Hollow(6)).Turned(-35), s_gold, s_orange },
        {
            (Figure.Curve(12, "M 50 36 L 50 52 Q 74 62 68 80 Q 58 98 38 88 Q 28 82 28 72")
                + Figure.Polygon(18, 76, 24, 48, 44, 70)).Turned(-35),
            s_white, s_steel
        },
    };

    /// <summary>
    /// The tip starts at -8, above the square, but lies 58 from the middle, so the turn of 45
    /// brings it to about 91, 9, back inside.
    /// </summary>
    public static Icon PiercingShot { get; } = new()
    {
        { (Figure.Ellipse(50, 46, 28, 8).Hollow(6) + Figure.Ellipse(50, 66, 19, 6).Hollow(5)).Turned(45), s_lime, s_green },
        {
            (Figure.Line(7, 50, 20, 50, 96) + Figure.Polygon(50, 80, 62, 90, 62, 104, 50, 96, 38, 104, 38, 90)).Turned(45),
            s_gold, s_orange
        },
        { Figure.Polygon(50, -8, 68, 30, 50, 23, 32, 30).Turned(45), s_white },
    };

    public static Icon Bomb { get; } = new()
    {
        { Figure.Line(16, 52, 44, 62, 30) + Figure.Curve(5, "M 62 30 Q 68 16 80 20"), s_wood },
        { Figure.Circle(42, 60, 32), s_steel.Darker(0.2f), s_iron.Darker(0.3f) },
        { Figure.Arc(42, 60, 21, 285, 340, 7), s_white },
        { Figure.Star(81, 19, 7, 17, 8), s_gold, s_red },
    };

    /// <summary>
    /// Only the side shard is mirrored; the middle one already straddles x 50.
    /// </summary>
    public static Icon FrostCone { get; } = new()
    {
        { Figure.Polygon(50, 96, 8, 30, 30, 38, 30, 12, 44, 24, 50, 0, 56, 24, 70, 12, 70, 38, 92, 30).Turned(40), s_ice, s_blue },
        {
            (Figure.Polygon(50, 88, 43, 42, 50, 16, 57, 42) + Figure.Polygon(44, 76, 28, 54, 24, 42, 35, 50).Mirrored()).Turned(40),
            s_white
        },
    };

    public static Icon Blizzard { get; } = new()
    {
        { (Figure.Line(8, 50, 50, 50, 8) + Figure.Line(7, 38, 16, 50, 27, 62, 16)).Repeated(6), s_white, s_ice },
        { Figure.Star(50, 50, 6, 16, 11), s_ice, s_blue },
    };

    /// <summary>
    /// The skin has to follow the body: its front edge dips to 63 and hides the body's flat top at
    /// 50. The sticks then lie over the skin.
    /// </summary>
    public static Icon WarCry { get; } = new()
    {
        { Figure.Path("M 16 50 L 84 50 Q 84 92 50 92 Q 16 92 16 50 Z"), s_orange, s_red },
        { Figure.Line(4, 22, 62, 36, 84, 50, 64, 64, 84, 78, 62), s_white },
        { Figure.Ellipse(50, 50, 36, 13), s_white, s_gold },
        { Figure.Line(6, 10, 14, 36, 34).Mirrored(), s_wood },
        { Figure.Circle(37, 35, 9).Mirrored(), s_jade },
    };

    /// <summary>
    /// The control points at -14 and 114 lie outside the square, but the curve they pull stays
    /// between about 14 and 86.
    /// </summary>
    public static Icon TeamHeal { get; } = new()
    {
        { Figure.Path("M 50 90 C -14 44 22 -8 50 28 C 78 -8 114 44 50 90 Z"), s_lime, s_green },
        { Cross(50, 52, 34), s_white },
    };

    /// <summary>
    /// The turn of 165 points the sword down, and the move then brings its tip close to the burst
    /// at 74, 78.
    /// </summary>
    public static Icon Leap { get; } = new()
    {
        { Figure.Path("M 6 88 Q 4 6 62 10 L 56 30 Q 20 28 6 88 Z"), s_ice, s_blue },
        { Figure.Star(74, 78, 7, 21, 10), s_gold, s_orange },
        { Sword().Scaled(0.8f).Turned(165).Moved(15, -6), s_white, s_steel },
    };

    /// <summary>
    /// The gold bar covers the guard that Sword draws at the same place, one unit thicker, so it
    /// must share the sword's turn and follow any change to that guard.
    /// </summary>
    public static Icon Counter { get; } = new()
    {
        { Figure.Arc(50, 50, 37, 200, 310, 10) + Figure.Polygon(10, 18, 38, 12, 32, 40), s_ice, s_blue },
        { (Figure.Arc(50, 50, 37, 200, 310, 10) + Figure.Polygon(10, 18, 38, 12, 32, 40)).Turned(180), s_ice, s_blue },
        { Sword().Turned(20), s_white, s_steel },
        { Figure.Box(50, 72, 28, 8, 4).Turned(20), s_gold },
    };

    /// <summary>
    /// Both shields take the same turn and move, so the smaller stays inside the larger: about 61
    /// wide against 48, which leaves a steel rim.
    /// </summary>
    public static Icon Bash { get; } = new()
    {
        { Figure.Star(64, 48, 8, 34, 20), s_gold, s_orange },
        { Shield().Scaled(0.85f).Turned(14).Moved(-12, 2), s_white, s_steel },
        { Shield().Scaled(0.66f).Turned(14).Moved(-12, 2), s_jade, s_jade.Darker(0.3f) },
        { Figure.Star(38, 50, 4, 17, 6), s_gold },
    };

    public static Icon Challenge { get; } = new()
    {
        { Figure.Polygon(34, 2, 66, 2, 50, 22).Turned(45).Repeated(4), s_orange, s_red },
        { Shield().Scaled(0.72f), s_gold, s_orange },
        { Shield().Scaled(0.54f), s_jade, s_jade.Darker(0.3f) },
        { Figure.Line(8, 50, 35, 50, 50) + Figure.Circle(50, 62, 4.5f), s_white },
    };

    /// <summary>
    /// The dark figure is the right half of the blade below it, split along x 50, which gives each
    /// blade a ridge.
    /// </summary>
    public static Icon Star { get; } = new()
    {
        { Figure.Arc(50, 50, 40, 28, 66, 6).Repeated(4), s_pink },
        { Figure.Polygon(50, 50, 36, 34, 50, 2, 64, 38).Repeated(4), s_white, s_steel },
        { Figure.Polygon(50, 50, 50, 2, 64, 38).Repeated(4), s_steel, s_iron },
        { Figure.Circle(50, 50, 9), s_pink },
    };

    /// <summary>
    /// The box begins at y 44 while the inner circle begins at 36, so the liquid has a level top.
    /// In the skull, the eyes are taken away last, after its two parts are joined, and only they
    /// are mirrored.
    /// </summary>
    public static Icon Poison { get; } = new()
    {
        { Figure.Circle(50, 62, 31) + Figure.Box(50, 28, 24, 24), s_white, s_steel },
        { Figure.Circle(50, 62, 26) & Figure.Box(50, 70, 70, 52), s_lime, s_green },
        { Figure.Box(50, 14, 32, 13, 4), s_pink },
        { Figure.Circle(50, 62, 13) + Figure.Box(50, 74, 14, 12, 2) - Figure.Circle(44, 63, 4).Mirrored(), s_ink },
    };

    /// <summary>
    /// The turn swings the ball from 50, 70 to about 64, 36, under the white core. The inner flame
    /// is moved before it is turned, so its 12 units run along the flame and not down the icon.
    /// </summary>
    public static Icon Fireball { get; } = new()
    {
        { Flame().Turned(-135), s_red, s_orange },
        { Flame().Scaled(0.62f).Moved(0, 12).Turned(-135), s_gold, s_orange },
        { Figure.Circle(65, 35, 11), s_white },
    };

    public static Icon Blast { get; } = new()
    {
        { Figure.Path("M 36 26 Q 38 10 56 2 Q 54 14 66 28 Z").Repeated(8), s_pink, s_violet },
        { Figure.Circle(50, 50, 28), s_orange, s_red },
        { Figure.Star(50, 50, 8, 23, 12), s_white, s_gold },
    };

    public static Icon HealingCircle { get; } = new()
    {
        { Figure.Ellipse(50, 76, 40, 14).Hollow(8), s_ice, s_jade },
        {
            Figure.Path("M 50 80 Q 10 76 8 42 Q 42 44 50 80 Z").Mirrored() + Figure.Path("M 50 80 Q 20 54 50 34 Q 80 54 50 80 Z"),
            s_white, s_pink
        },
        { Cross(50, 24, 34), s_lime, s_green },
    };

    /// <summary>
    /// The bar's ends lie about 30 from the middle, inside the ring's radius of 31, so they merge
    /// with it.
    /// </summary>
    public static Icon Seal { get; } = new()
    {
        { Figure.Box(50, 50, 54, 84, 5).Turned(12), s_white, s_gold },
        { Figure.Polygon(34, 32, 52, 32, 51, 50, 68, 56, 68, 66, 32, 66), s_ink },
        { Figure.Circle(50, 50, 31).Hollow(8) + Figure.Line(8, 29, 29, 71, 71), s_pink, s_red },
    };

    private static Figure Cross(float x, float y, float size) => Figure.Box(x, y, size, size / 3, 3) + Figure.Box(x, y, size / 3, size, 3);

    private static Figure Sword() =>
        Figure.Path("M 43 72 Q 40 26 58 0 Q 60 36 57 72 Z") + Figure.Box(50, 72, 28, 7, 3) + Figure.Line(9, 50, 74, 50, 94);

    private static Figure Shield() => Figure.Path("M 50 4 L 86 16 Q 90 74 50 96 Q 10 74 14 16 Z");

    /// <summary>
    /// The path starts and ends at 22, 70 and 78, 70, the ends of the circle's width, so the
    /// tongues join the ball without a step.
    /// </summary>
    private static Figure Flame() =>
        Figure.Circle(50, 70, 28) + Figure.Path("M 22 70 Q 18 40 28 16 L 38 34 L 50 -8 L 62 32 L 73 14 Q 82 40 78 70 Z");
}
