/*
 * Builds the temple's architecture, from halls and pagodas to lanterns and a statue, out of
 * primitives and two shared parts. Storey gives a walled box with corner posts, and Roof a curved
 * roof with gilded hips; both have their bottom at the origin, so buildings stack them by height
 * alone. Hall, Lantern and Pillar return a Prop with a second, glowing mesh, and the others
 * convert their shape directly. TempleScenery places the results and sizes some of them to the
 * map's obstacles.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>The imperial style: lacquered posts, white walls, jade roofs that sweep up at the corners, and gold.</summary>
internal static class TempleBuildings
{
    public static readonly Color Marble = Color.Hex(0xEADFCB);
    public static readonly Color Jade = Color.Hex(0x2F9186);

    private static readonly Color s_lacquer = Color.Hex(0x9C3F32);
    private static readonly Color s_lamplight = Color.Hex(0xFFD67A);

    /// <summary>
    /// Posts and windows are on the +Z side, so the caller has to turn that side to the viewer. The
    /// width must be at least 3.6, as the spacing divides by the number of bays.
    /// </summary>
    public static Prop Hall(float width, float depth)
    {
        var bays = (int)(width / 3.6f);
        // One post more than there are bays, from edge to edge: a width of 26 gives 7 bays and 8
        // posts. Without the cast the division would be one of integers.
        var posts = Repeat(bays + 1, i => Cylinder(0.36f, 4.6f, 6).At(width * (i / (float)bays - 0.5f), 1, depth / 2)).Paint(s_lacquer);
        // The base reaches from -3 to 1. Each roof starts 0.4 below the top of its storey, and the
        // upper storey starts inside the lower roof, so no seams show.
        var body = Box(width + 2.5f, 4, depth + 2.5f).At(0, -1, 0).Paint(Marble).Shade(0.6f)
            + Storey(width - 1, 4.6f, depth - 2).At(0, 1, 0) + posts
            + Roof(width + 4, 2.6f, depth + 4).At(0, 5.2f, 0)
            + Storey(width * 0.62f, 2.6f, depth * 0.5f).At(0, 6.4f, 0) + Roof(width * 0.62f + 4, 3, depth * 0.5f + 4).At(0, 8.6f, 0);
        // Set in the middle of the bays, drawn in a little because the body is narrower than the
        // row of posts. The depth is that of the body's front wall, so half of the box stands out.
        var windows = Repeat(bays, i => Box(1.7f, 2.2f, 0.2f).At(width * ((i + 0.5f) / bays - 0.5f) * 0.92f, 3, depth / 2 - 1));
        return new Prop(body.ToMesh()) { Glow = windows.Paint(Color.Hex(0xF59A45), s_lamplight).ToMesh() };
    }

    /// <summary>
    /// Storeys are 4.2 apart and narrow by 0.8, which leaves a positive width for up to nine. The
    /// spire starts 0.4 below the topmost peak.
    /// </summary>
    public static Prop Pagoda(int storeys) => Box(11, 6, 11).At(0, -2, 0).Paint(Marble)
        + Repeat(storeys, i => (Storey(7 - i * 0.8f, 4, 7 - i * 0.8f) + Roof(12 - i, 2.2f, 12 - i).At(0, 3.2f, 0)).At(0, 1 + i * 4.2f, 0))
        + Cone(0.45f, 5).At(0, 1.8f + storeys * 4.2f, 0).Paint(Furnishings.Gold);

    public static Prop Gate() =>
        ((Cylinder(0.55f, 7, 8).Paint(s_lacquer) + Cylinder(0.85f, 1, 8, 0.2f).Paint(Marble)).At(4, 0, 0).Mirrored()
        + Box(10, 0.6f, 0.6f).At(0, 5.3f, 0).Paint(s_lacquer) + Box(2, 1.3f, 0.8f, 0.1f).At(0, 6, 0).Paint(Furnishings.Gold)
        + Roof(13, 1.8f, 4).At(0, 6.7f, 0)).Faceted();

    /// <summary>Along Z, centred on the origin.</summary>
    public static Prop Bridge(float length) => Repeat(7, i => (Box(5, 0.5f, length / 6.7f).Paint(Marble).Shade(0.8f)
            + (Box(0.3f, 1.3f, 0.3f).At(0, 0.6f, 0) + Box(0.22f, 0.22f, length / 6.6f).At(0, 1.05f, 0))
                .At(2.4f, 0, 0).Mirrored().Paint(s_lacquer))
        .Turn(pitch: (i - 3) * 6).At(0, 0.7f - (i - 3) * (i - 3) * length / 130, (i - 3) * length / 7));

    /// <summary>A panel along X and the post at one of its ends.</summary>
    public static Prop Balustrade(float length) =>
        (Box(length, 1, 0.4f).At(0, 0.5f, 0).Paint(Marble.Darker(0.12f))
            + Masonry.Block(0.85f, 1.75f, 0.85f, 0).At(length / 2, 0, 0).Paint(Marble))
            .Shade(0.8f, 1.05f) + Box(length, 0.26f, 0.62f).At(0, 1.12f, 0).Paint(s_lacquer);

    public static Prop Lantern() => new((
        Lathe(4, (1.2f, 0), (1.1f, 0.4f), (0.5f, 0.6f), (0.45f, 1.7f), (1.05f, 2), (0, 2.05f)).Faceted().Paint(Marble).Shade(0.75f)
        + Roof(2.3f, 0.9f, 2.3f).At(0, 2.9f, 0) + Ball(0.22f, 5).At(0, 3.95f, 0).Paint(Furnishings.Gold)).ToMesh())
    {
        // Fills the gap between the stone cap at 2.05 and the eaves at 2.9, overlapping both.
        Glow = Box(0.95f, 1, 0.95f).At(0, 2.5f, 0).Paint(Color.Hex(0xFF9E45), s_lamplight).ToMesh(),
    };

    /// <summary>
    /// The height must be well over 3, because foot, shaft, gold bands and lamp are fitted between
    /// fixed distances from both ends.
    /// </summary>
    public static Prop Pillar(float radius, float height) => new((
        Lathe(8, (radius, 0), (radius, 0.5f), (radius * 0.85f, 1), (0, 1)).Faceted().Paint(Marble).Shade(0.75f)
        + Cylinder(radius * 0.68f, height - 2.2f, 10).At(0, 1, 0).Paint(s_lacquer).Shade(0.8f, 1.15f)
        + Repeat(2, i => Cylinder(radius * 0.76f, 0.3f, 10).At(0, 1.2f + i * (height - 3), 0)).Paint(Furnishings.Gold)
        + Roof(radius * 2.3f, 0.9f, radius * 2.3f).At(0, height - 0.7f, 0)).ToMesh())
    {
        Glow = Cylinder(radius * 0.58f, 0.8f, 8).At(0, height - 1.3f, 0).Paint(s_lamplight).ToMesh(),
    };

    /// <summary>
    /// The height is half.Y, counted from the ground. Both discs are centred along their axis
    /// before they are tipped, so they stand out evenly on the two faces, the jade one a little
    /// farther.
    /// </summary>
    public static Prop SpiritScreen(Vector3 half) => Masonry.Block(half.X * 2, 0.7f, half.Z * 2, 0).Paint(Marble.Darker(0.15f))
        + Box(half.X * 2 - 0.4f, half.Y - 0.6f, half.Z * 1.3f).At(0, half.Y / 2 - 0.1f, 0).Paint(Marble)
        + Box(0.5f, half.Y - 0.6f, half.Z * 1.7f).At(half.X - 0.3f, half.Y / 2 - 0.1f, 0).Mirrored().Paint(s_lacquer)
        + (Cylinder(0.95f, half.Z * 1.5f, 12).At(0, -half.Z * 0.75f, 0).Paint(Furnishings.Gold)
            + Cylinder(0.7f, half.Z * 1.6f, 12).At(0, -half.Z * 0.8f, 0).Paint(Jade)).Turn(pitch: 90).At(0, half.Y / 2 - 0.05f, 0)
        + Roof(half.X * 2 + 0.7f, 0.75f, half.Z * 2 + 0.5f).At(0, half.Y - 0.55f, 0);

    /// <summary>A jade temple lion on a round plinth. It looks along -Z, towards the usual camera.</summary>
    public static Prop GuardianLion(float radius)
    {
        var (jade, mane) = (Color.Hex(0x63BFA2), Jade.Darker(0.1f));
        // The radius sizes just the plinth. The lion has a fixed size, with its paws sunk slightly
        // into the top at 1.1.
        var plinth = Cylinder(radius, 0.5f, 12, 0.12f).Paint(Furnishings.Gold.Darker(0.2f))
            + Cylinder(radius * 0.88f, 1.1f, 12, 0.14f).Paint(Marble);
        var body = Ball(0.95f, 1.2f, 0.95f).Turn(pitch: 15).At(0, 2.2f, -0.2f)
            + (Ball(0.5f, 0.6f, 0.75f, 6).At(0.75f, 1.6f, -0.3f) + Tube(6, (0.55f, 2.6f, 0.4f, 0.36f), (0.6f, 1.3f, 0.8f, 0.3f))
                + Ball(0.38f, 0.26f, 0.46f, 6).At(0.6f, 1.3f, 0.95f) + Cone(0.26f, 0.55f, 4).Turn(roll: -25).At(0.55f, 4.25f, 0.35f))
                    .Mirrored()
            + Ball(0.88f, 0.78f, 0.8f, 8, 3).At(0, 3.7f, 0.45f) + Ball(0.55f, 0.34f, 0.4f, 6, 3).At(0, 3.45f, 1.15f);
        var curls = Repeat(9, i => Ball(0.42f, 5).At(0, 0.95f, 0).Turn(roll: i * 40).At(0, 3.6f, -0.05f))
            + Ball(0.8f, 6).At(0, 3.7f, -0.3f) + Crystal(0.42f, 1.7f).Turn(pitch: -18).At(0, 1.6f, -1.05f)
            + Ball(0.2f, 5).At(0, 3.68f, 1.48f);
        var gold = Ball(0.17f, 5).At(0.4f, 3.95f, 1.15f).Mirrored() + Ball(0.3f, 6).At(0, 2.55f, 0.85f);
        return (plinth.Faceted() + body.Paint(jade).Shade(0.8f, 1.05f) + curls.Paint(mane) + gold.Paint(Furnishings.Gold)).Turn(yaw: 180);
    }

    private static Shape Storey(float width, float height, float depth) =>
        Box(width, height, depth).At(0, height / 2, 0).Paint(Marble).Shade(1, 0.8f)
        + (Box(0.5f, height, 0.5f).At(width / 2, height / 2, depth / 2).Mirrored().Around(2)
            + Box(width + 0.2f, 0.5f, depth + 0.2f).At(0, 0.25f, 0))
            .Paint(s_lacquer);

    private static Shape Roof(float width, float height, float depth)
    {
        // Keep this a multiple of 8, so that a column of points falls on each corner, where the
        // hips run (2 / 16 = 0.125).
        const int AROUND = 16;
        // Half the ridge's length, along X. It is 0 when the depth is as great as the width, and
        // the roof comes to a point.
        var ridge = MathF.Max(width - depth, 0) / 2;
        // These shares must match the rows of the surface below, or the hips leave the tiles.
        var hips = Tube(4, Hip(1), Hip(0.62f), Hip(0.3f), Hip(0)).Mirrored().Around(2)
            + Box(ridge * 2 + 0.3f, height * 0.16f, height * 0.14f).At(0, height, 0);
        // The rows at v = 0, 0.25, 0.5, 0.75 and 1 are the centre of the underside, the eaves, two
        // rows of the slope and the ridge. The first step thus closes the roof from below.
        return Surface(AROUND, 4, (u, v) => v == 0 ? Vector3.Zero : Tile(u, v == 1 ? 0 : v < 0.3f ? 1 : v < 0.6f ? 0.62f : 0.3f))
            .Smooth(15).Paint(Jade.Darker(0.12f), Jade.Lighter(0.15f)) + hips.Paint(Furnishings.Gold);

        // The share runs from 0 at the ridge to 1 at the eaves.
        Vector3 Tile(float u, float share)
        {
            var way = Direction(u * 360, 0);
            // Pushes the circle out to a square: at 45 degrees both parts become 1.
            var square = way / MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Z));
            // Lifts the corners by 0.3 of the height at the eaves and fades to nothing towards the
            // middle of a side and the ridge.
            var sweep = MathF.Pow(MathF.Abs(square.X * square.Z), 2) * share * share * height * 0.3f;
            var drop = 1 - share;
            // Steep at the ridge and flatter below: at a share of 0.3 the roof is down to 0.57 of
            // its height, where a straight slope would have 0.7.
            var rise = height * drop * (0.4f + 0.6f * drop) + sweep;
            return new Vector3(square.X * float.Lerp(ridge, width / 2, share), rise, square.Z * depth / 2 * share);
        }

        (float, float, float, float) Hip(float share) =>
            Tile(0.125f, share) is var at ? (at.X, at.Y, at.Z, 0.05f + height * 0.045f) : default;
    }
}
