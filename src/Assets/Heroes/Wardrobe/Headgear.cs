/*
 * Builds each head item as one Shape in centimetres around the head, whose form is
 * Tailoring.Skull. A method makes its pieces, dyes them with In and joins them with +. In repaints
 * everything in the shape it is called on, so a piece is dyed before it joins pieces of another
 * colour. Wardrobe runs the public methods and names each mesh after its method, so renaming one
 * here renames its mesh.
 */
using static Vorlan.Zelvo.Assets.Dye;
using static Vorlan.Zelvo.Assets.Shapes;
using static Vorlan.Zelvo.Assets.Tailoring;

namespace Vorlan.Zelvo.Assets;

/// <summary>Helms, hoods and hats. Fronts are cut high, because the battle camera looks down on them.</summary>
internal static class Headgear
{
    public static Shape HornedHelm()
    {
        // Cap and hem take the same line, so the rim stays on the cap's edge.
        var line = (38, 14, -14);
        var horn = Curve(6, (66, 34, 0, 21), (104, 42, 4, 19), (128, 80, 12, 13), (116, 128, 20, 0)).In(Ivory, 0.72f)
            + Cuff(25, 13).Turn(roll: -78).At(70, 35, 0).In(Trim);
        // Seven points from 34 to 178 degrees in steps of 24. As 90 is the crown, the ridge runs
        // from the brow over the top to the back of the head.
        var ridge = Tube(4, [.. Enumerable.Range(0, 7).Select(i => Skull.Point(0, 34 + i * 24, 11)).Select(p => (p.X, p.Y, p.Z, 10f))]);
        return Skull.Cap(10, line).In(Main) + Skull.Hem(10, line, 10).In(Iron, 1) + ridge.In(Steel) + horn.Mirrored()
            + Skull.Plant(Cone(12, 30, 5), 0, 84, 14).In(Steel) + Skull.Plant(Stud(12).Turn(-90), 0, 38, 18).In(Trim);
    }

    public static Shape BearHood()
    {
        var ear = Ball(25, 25, 14).In(Fur) + Coin(14, 6, 8).At(0, 1, 12).In(Ivory);
        var eye = Skull.Plant(Ball(7, 5, 7, 6), 44, 52, 15).In(Ink);
        var fang = Tuft(7, 22).Turn(180).At(20, 48, 74).In(White);
        // The seven tufts stand at yaws 84 to 276, round the back and clear of the face. Each
        // feather is lowered by 33, half its length of 66, so that it turns about its middle.
        return Skull.Cap(15, (40, -12, -48)).In(Fur)
            + Repeat(7, i => Skull.Plant(Tuft(18, 34).Turn(55), 180 + (i - 3) * 32, -14, 6)).In(Fur)
            + Ball(31, 19, 30, 8, 2.5f).At(0, 60, 56).In(Ivory) + Ball(14, 9, 9, 6).At(0, 71, 81).In(Ink)
            + (ear.At(60, 68, 0) + eye + fang).Mirrored()
            + Repeat(3, i => Skull.Plant(Feather(17, 66).At(0, -33, 0).Turn(90), 180 + (i - 1) * 24, 42, 16)).In(Main, 1);
    }

    public static Shape Hood() => Skull.Cowl(14, 60).In(Main) + Skull.CowlHem(11, 60, 10).In(Second, 0.85f)
        + Curve(7, (0, 30, -24, 50), (-4, 70, -56, 34), (-34, 102, -82, 20), (-96, 98, -104, 8)).In(Main)
        + Cuff(38, 14, 7).Turn(-42, 0, 14).At(-3, 62, -50).In(Second) + Ball(18, 6).At(-104, 94, -106).In(Fur)
        + (Feather(34, 120).In(Second) + Feather(26, 88).Turn(roll: -28).In(Ivory)).Turn(-6, 0, -24).At(62, 42, 12);

    /// <summary>
    /// The star keeps its own steel and trim because no In follows it. The locks are 78, 88, 98, 88
    /// and 78 long, and the odd ones lean back by 46 degrees instead of 16.
    /// </summary>
    public static Shape ShadowCowl() => Skull.Cowl(11, 54).In(Main) + Skull.CowlHem(8, 54, 7).In(Main, 1)
        + Skull.Band(34, 13, 16, pitch: -14).In(Second) + Weapons.Star().Scale(0.42f).Turn(-24).At(0, 58, 68)
        + Cuff(19, 14, 6).Turn(-30).At(0, 66, -30).In(Second)
        + Repeat(5, i => Tuft(19, 98 - MathF.Abs(i - 2) * 10).Turn(-16 - i % 2 * 30, 0, (i - 2) * 32).At(0, 82, -40)).In(Hair);

    public static Shape Antlers()
    {
        var line = (42, 22, 0);
        // The first curve is the main beam and the other three branch from it: (68, 72) lies
        // between its points (44, 48) and (80, 84). Move the beam and the branches must move too,
        // or they come loose.
        var antler = Curve(5, (44, 48, 0, 11), (80, 84, -4, 10), (118, 112, -10, 8), (126, 168, -6, 0))
            + Curve(5, (68, 72, -2, 8), (58, 108, 10, 7), (46, 138, 16, 0))
            + Curve(5, (100, 98, -8, 8), (92, 130, -6, 6), (86, 160, -2, 0))
            + Curve(5, (104, 102, -8, 8), (140, 102, 0, 6), (164, 124, 4, 0));
        return Skull.Cap(11, line).In(Main) + Skull.Hem(9, line, 14).In(Fur) + antler.In(Trim, 0.8f).Mirrored()
            + Skull.Plant(Repeat(3, i => Box(8, 5, 44).Turn(yaw: i * 60)), 180, 60, 9).In(White, 1)
            + Crystal(14, 50).Turn(12).At(0, 42, 70).In(Second, 1);
    }

    /// <summary>
    /// The front fan rolls from -81 to 81 degrees, with every other plume 8 further back so that
    /// neighbours overlap cleanly. The rear fan swaps the two dyes and is tipped back by 78.
    /// </summary>
    public static Shape Headdress() => Skull.Band(26, 16, 9, pitch: -12).In(Trim)
        + Repeat(7, i =>
            Plume(i % 2 == 0 ? Main : Second, 124 - MathF.Abs(i - 3) * 6).Turn(roll: (i - 3) * 27).Turn(4).At(0, 12, 26 - i % 2 * 8))
        + Repeat(5, i => Plume(i % 2 == 0 ? Second : Main, 84).Turn(roll: (i - 2) * 32).Turn(-78).At(0, 24, -6));

    public static Shape IronCap()
    {
        var line = (38, 18, 0);
        return Skull.Cap(10, line).In(Main) + Skull.Hem(9, line, 13).In(Fur) + Skull.Plant(Cone(16, 44, 5), 0, 90, 8).In(Steel);
    }

    public static Shape Headband() => Skull.Band(24, 15, 13, pitch: -14).In(Second, 0.9f)
        + Skull.Plant(Coin(13, 8, 8).Turn(-90), 0, 38, 14).In(Trim)
        + Ball(15, 6).At(0, 8, -76).In(Second)
        + Ribbon(Vector3.UnitY, (0, 8, -76, 6), (32, 0, -100, 14), (68, 10, -116, 15), (108, -4, -128, 2)).In(Second)
        + Ribbon(Vector3.UnitY, (0, 8, -76, 6), (-26, -10, -98, 14), (-56, -10, -112, 14), (-88, -34, -120, 2)).In(Second);

    public static Shape CrestedHelm()
    {
        var line = (38, 14, 8);
        // Yaws 62 to 298 leave the face open. The upper plate spans y 18 to -10 and the lower one
        // -6 to -34, so they overlap by 4; the trim starts at -32 for the same reason.
        var neckGuard = Repeat(2, i => Lame(62, 298, 78 + i * 11, 96 + i * 11, 28, 8).At(0, 18 - i * 24, 0).In(i == 0 ? Fur : Main))
            + Lame(62, 298, 106, 111, 8, 8).At(0, -32, 0).In(Trim);
        var crest = Extrude(11, 3, Symmetric((0, 22), (26, 30), (50, 62), (58, 124), (78, 66), (58, 16), (24, -6), (0, -10))).In(Trim)
            + Coin(20, 14, 8).At(0, 8, 4).In(Trim) + Stud(13).At(0, 8, 11).In(Main);
        var wing = Box(28, 36, 8, 3).Turn(0, 35, -14).At(84, 14, 40).In(Trim);
        return Skull.Cap(11, line).In(Main) + Skull.Hem(10, line, 7).In(Trim) + neckGuard + wing.Mirrored()
            + crest.Turn(-2).At(0, 54, 62) + Curve(5, (0, 70, -4, 10), (0, 104, -22, 17), (0, 100, -64, 15), (0, 60, -96, 0)).In(White);
    }

    public static Shape WideHat()
    {
        var charm = Box(15, 36, 3).At(0, -26, 0).In(Second, 1) + Stud(5, 4).At(0, -26, 2).In(Main) + Ball(5, 4).At(0, -4, 0).In(Trim);
        var ear = Leaf(22, (-20, 0), (-14, 34), (4, 66), (20, 28), (20, 0)).In(Fur)
            + Patch(0, (-9, 8), (3, 44), (12, 8)).At(0, 0, 9).In(Blush);
        // The charms hang at yaws 66, 142, 218 and 294, evenly to both sides of the face, and at
        // 126 they stay just inside the brim's 132.
        var hat = Lathe(14, (0, 6), (128, -4), (132, 2), (64, 28), (0, 58)).Smooth(20).In(Main, 0.85f)
            + Ring(130, 6, 14).In(Trim) + Lathe(14, (92, 16), (90, 21), (76, 26), (74, 22)).In(Second, 1)
            + Cone(13, 26).At(0, 50, 0).In(Trim)
            + Repeat(4, i => charm.At(Direction(66 + i * 76, 0) * 126)) + ear.Scale(1.3f).Turn(22, 0, -18).At(50, 26, 10).Mirrored();
        // Tilting comes last, so brim, ears and charms lean back as one piece.
        return hat.Turn(-19).At(0, 44, -16);
    }

    public static Shape LotusCrown() =>
        (Repeat(5, i => Feather(26, 50 - MathF.Abs(i - 2) * 7).Turn(roll: (i - 2) * 30).At(0, 0, -MathF.Abs(i - 2) * 3)
        .In(i % 2 == 0 ? Trim : White)) + Stud(10).At(0, 6, 6).In(Second)).Turn(-10).At(0, 58, 36);

    public static Shape CourtHat() => Skull.Cap(10, (40, 22, 4)).In(Leather) + Skull.Hem(9, (40, 22, 4), 7).In(Trim)
        + Ball(32, 56, 40, 8, 3).Taper(1, 0.75f).Turn(-14).At(0, 92, -12).In(Main)
        + Feather(26, 84).Turn(roll: -84).At(24, 66, -40).Mirrored().In(Second);

    /// <summary>
    /// The ivory feather starts 30 below the tip and is 42 long, so it shows 12 beyond it. The lift
    /// of 48 keeps the quills off the point that the fans turn about.
    /// </summary>
    private static Shape Plume(Dye dye, float length) =>
        (Feather(50, length).In(dye, 0.8f) + Feather(26, 42).At(0, length - 30, 0).In(Ivory, 1)).At(0, 48, 0);
}
