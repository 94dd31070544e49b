/*
 * Assembles a logo from static vector icons as child pictures, added from back to front: two
 * crossed swords, the crest, then five letters. Sizes are shares of the width and places are
 * shares of the widget's area, so the one width given to the constructor scales the whole. The
 * icons are built once and shared by the instances.
 */
using static Vorlan.Engine.UI.Figure;

namespace Vorlan.Zelvo.Assets;

/// <summary>The game's name in hewn gold letters, on a shield in the two teams' colours with a sword behind each shoulder.</summary>
public sealed class Logo : Widget
{
    private const float ASPECT = 1.6f;

    /// <summary>
    /// Must stay above s_crest, whose initialiser reads it.
    /// </summary>
    private static readonly Figure s_shield = Path("M 50 5 Q 68 14 88 14 C 90 56 78 80 50 96 C 22 80 10 56 12 14 Q 32 14 50 5");

    /// <summary>
    /// Layers go from back to front. The two halves have zigzag edges 2 apart, 58 against 60 at the
    /// top, and the ink beneath shows through as a seam.
    /// </summary>
    private static readonly Icon s_crest = new()
    {
        { s_shield, Color.White, Color.Hex(0x7F93C9) },
        { s_shield.Grown(-3.5f), Theme.Ink },
        { s_shield.Grown(-5) & Polygon(0, 0, 58, 0, 46, 45, 55, 45, 48, 100, 0, 100), Color.Hex(0x4DB2FF), Color.Hex(0x1745C4) },
        { s_shield.Grown(-5) & Polygon(100, 0, 60, 0, 48, 43, 57, 43, 50, 100, 100, 100), Color.Hex(0xFF6B5C), Color.Hex(0xB0142E) },
    };

    private static readonly Icon s_sword = new()
    {
        { Polygon(50, 2, 54.5f, 10, 54, 78, 46, 78, 45.5f, 10), Color.White, Color.Hex(0xAFC0EA) },
        { Polygon(50, 2, 54.5f, 10, 54, 78, 50, 78), Color.Hex(0xBFCDF2), Color.Hex(0x7486C0) },
        { Box(50, 88, 4.5f, 14), Color.Hex(0x7A4524) },
        { Box(50, 80, 20, 4.5f, 2) + Circle(50, 95, 3.6f), Theme.Gold, Theme.Amber },
    };

    private static readonly (Icon Letter, float X, float Size, float Angle)[] s_letters =
    [
        (Letter(Polygon(14, 12, 90, 8, 88, 27, 48, 62, 90, 59, 84, 84, 8, 88, 11, 67, 50, 33, 11, 36)), 0.13f, 0.31f, 6),
        (Letter(Polygon(20, 10, 83, 10, 79, 30, 46, 30, 46, 38, 73, 38, 70, 56, 46, 56, 46, 64, 83, 64, 79, 85, 22, 85)), 0.335f, 0.26f, 3),
        (Letter(Polygon(21, 10, 50, 10, 48, 62, 84, 60, 80, 85, 23, 85)), 0.51f, 0.26f, 0),
        (Letter(Polygon(7, 10, 37, 10, 50, 52, 63, 10, 93, 10, 64, 85, 36, 85)), 0.66f, 0.26f, -3),
        (Letter(Polygon(31, 9, 69, 9, 88, 28, 88, 67, 69, 86, 31, 86, 12, 67, 12, 28)
            - Polygon(50, 26, 65, 47, 50, 69, 35, 47)), 0.868f, 0.28f, -6),
    ];

    /// <summary>
    /// Runs after the field initialisers above, so both icons exist by then.
    /// </summary>
    static Logo() => (s_crest.Outline, s_sword.Outline) = (2.4f, 1.7f);

    public Logo(float width)
    {
        Size = new Vector2(width, width / ASPECT);
        foreach (var hand in new[] { -1, 1 })
            Children.Add(Piece(s_sword, 0.86f, new(0.5f - hand * 0.045f, 0.55f), hand * 52));
        Children.Add(Piece(s_crest, 0.62f, new(0.5f), angle: 0));
        // Letters that tilt more sit higher: an angle of 6 gives 0.52 - 0.018 = 0.502 of the
        // height and 0 gives 0.52, so the word sags in the middle.
        foreach (var (letter, x, size, angle) in s_letters)
            Children.Add(Piece(letter, size, new(x, 0.52f - MathF.Abs(angle) * 0.003f), angle));

        Picture Piece(Icon icon, float share, Vector2 place, float angle) =>
            new(icon, width * share) { Anchor = Anchor.CenteredOn(place.X, place.Y), Angle = angle };
    }

    /// <summary>
    /// Two lowered copies give the letter its thickness, a pale face grown by 1.5 lies over them,
    /// and a face shrunk by 2 leaves a rim of 3.5.
    /// </summary>
    private static Icon Letter(Figure face) => new()
    {
        { face.Grown(1.5f).Moved(0, 6) + face.Grown(1.5f).Moved(0, 3), Color.Hex(0xC25A0C), Color.Hex(0x8A3608) },
        { face.Grown(1.5f), Color.Hex(0xFFFBD0), Theme.Gold },
        { face.Grown(-2), Color.Hex(0xFFE23D), Color.Hex(0xFF8A0F) },
    };
}
