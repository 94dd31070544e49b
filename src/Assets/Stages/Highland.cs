/*
 * Holds the shared green country: its colours and light, its plants, its rune stones, and the land
 * and lake around a scene. A caller passes its own Diorama and edge to Cliffs, then hands the
 * resulting Land to FillLake, which scatters crags, hills, mountains and ripples over it. The
 * distances in FillLake assume the rings of Cliffs, so the two must change together.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>The country of the stone circle and the main menu: green cliffs, a lake, and mountains under a summer sky.</summary>
internal static class Highland
{
    public static readonly Color Grass = Color.Hex(0x78AB52);
    public static readonly Color Moss = Color.Hex(0x86B04E);
    public static readonly Color Stone = Color.Hex(0xA3A5A8);

    private const float LAKE = -7;

    private static readonly Color s_cliff = Color.Hex(0xA08C78);

    public static Lighting Light() => new() { FogStart = 65, FogEnd = 300, Zenith = Color.Hex(0x3F93E8), Horizon = Color.Hex(0xC4E6F5) };

    /// <summary>
    /// Where the noise is 0, the lighter green has a share of 0.55 at the centre and 0.35 at a
    /// distance of 25, so the meadow darkens outwards.
    /// </summary>
    public static Color Meadow(Vector3 point) => Color.Lerp(Grass.Darker(0.08f), Color.Hex(0x93BC5A),
        0.55f + 0.45f * Noise.At(point.X * 0.13f, point.Z * 0.13f) - point.Length() * 0.008f);

    /// <summary>
    /// The edge comes in as a function of the heading, so the same cliffs fit any outline. The drop
    /// begins past 9.5, and from 11.4 on the rings lie at LAKE.
    /// </summary>
    public static Land Cliffs(Diorama diorama, Func<float, float> edgeTowards) => new(diorama, edgeTowards, winding: 3.5f,
        new(2.5f, 0, Color.Clear),
        new(6, 0, Color.Hex(0x629A48), 0.2f) { Blends = true },
        new(9.5f, -0.2f, Color.Hex(0x629A48), 0.5f),
        new(10, -1.2f, Color.Hex(0x558A42), 0.5f),
        new(10.2f, -4, s_cliff, 0.7f),
        new(11.4f, LAKE, s_cliff.Darker(0.2f)),
        new(12.1f, LAKE, Color.Hex(0xE6FAF7, 0.4f)),
        new(12.2f, LAKE, Color.Hex(0x62D2CE, 0.4f)),
        new(20, LAKE, Color.Hex(0x35A9CC)) { Blends = true },
        new(60, LAKE, Color.Hex(0x2F8FC8)) { Blends = true },
        new(150, LAKE, Color.Hex(0x2F8FC8)) { Blends = true },
        new(340, LAKE, Color.Hex(0x2F8FC8)) { Blends = true });

    public static Prop[] Trees() => [.. Flora.Trees(0x3C7F3E, 0x8CC84E), .. Flora.Trees(0x55903A, 0xB9D455)];

    public static Prop[] Pines() => Flora.Pines(0x28684A, 0x4E9C5A);

    public static Prop[] Bushes() => Flora.Bushes(0x376F3C, 0x78B84C);

    public static Prop[] Tufts() => Flora.Tufts(Grass.Darker(0.2f), Color.Hex(0xA4CC62));

    public static Prop[] Flowers() => Flora.Flowers(0xF7F3DC, 0xF5D658, 0xD9B8EE);

    public static Prop RuneStone(Vector3 halfSize, int seed)
    {
        (float X, float Y, float Roll)[][] runes =
        [
            [(0, 0.3f, 0), (0, -0.3f, 0), (0.26f, 0.3f, -50), (-0.26f, 0.3f, 50)],
            [(0.24f, 0.28f, 40), (-0.24f, 0.28f, -40), (0.24f, -0.28f, -40), (-0.24f, -0.28f, 40)],
            [(0, 0.5f, -50), (0, 0, 60), (0, -0.5f, -50)],
        ];
        // The seed picks one of three runes, so 4 gives the second. It must not be negative, since
        // the remainder would be too and could fall outside the array.
        var rune = Group(runes[seed % runes.Length].Select(stroke =>
            Box(0.17f, 0.85f, 0.26f).Turn(roll: stroke.Roll).At(stroke.X, stroke.Y, 0)));
        // The paint goes by height, from mossy grey-green at the foot to plain stone at 2.
        Prop stone = Masonry.Menhir(halfSize, seed).Paint(point => Color.Lerp(Color.Hex(0x6F8468), Stone.Lighter(0.08f), point.Y / 2))
            + Rock(0.5f, seed, 5).At(halfSize.X * 0.8f, 0.1f, halfSize.Z * 0.7f).Around(2).Paint(Stone.Darker(0.1f));
        // The strokes are 0.26 deep and centred at 0.9 of the half depth, so for a half depth of 1
        // they reach from 0.77 to 1.03. Around(2) repeats the rune on the back. It becomes the
        // Glow mesh and is not joined to the stone, so the moss cap leaves it alone.
        var runesOnBothFaces = rune.At(0, halfSize.Y * 0.55f, halfSize.Z * 0.9f).Around(2).Paint(Color.Hex(0xA8FFE0));
        return stone.Capped(Moss, 0.8f) with { Glow = runesOnBothFaces.ToMesh() };
    }

    /// <summary>Everything beyond the cliffs.</summary>
    public static void FillLake(Diorama diorama, Land land)
    {
        var (crags, pines, chance) = (Landmarks.Crags(s_cliff.Darker(0.25f), s_cliff.Lighter(0.1f), Grass), Pines(), diorama.Chance);
        foreach (var place in land.Scatter(30, 11.5f, 15))
            diorama.Plant(crags, place, chance.Range(0.9f, 2.6f));
        // Islands within 20 of the Z axis are dropped, which keeps a channel of open water in that
        // direction.
        foreach (var place in land.Scatter(16, 34, 70).Where(place => MathF.Abs(place.X) > 20))
        {
            var size = chance.Range(3.5f, 6.5f);
            diorama.Plant(crags, place, size);
            diorama.Plant(crags, place + Direction(chance.Range(0, 360), 0) * size * 1.3f, size * 0.55f);
            // Three pines stand in a ring on the larger crag: at size 5 they are 2 from its middle
            // and 9.5 up. The 1.9 has to suit the height of the crag shapes, or the trees float or
            // sink.
            for (var i = 0; i < 3; i++)
                diorama.Plant(pines, place + Direction(i * 120, 0) * size * 0.4f + Vector3.UnitY * size * 1.9f, chance.Range(0.5f, 0.9f));
        }

        var hills = Landmarks.Hills(Color.Hex(0x3F8250), Color.Hex(0x7DB558));
        foreach (var place in land.Scatter(20, 105, 130))
            diorama.Plant(hills, place, chance.Range(26, 42));
        var mountains = Landmarks.Mountains(Color.Hex(0x4F8A68), Color.Hex(0x7C8BA8), Color.White);
        foreach (var place in land.Scatter(20, 160, 195))
            diorama.Plant(mountains, place, chance.Range(38, 66));
        // Starts at 14, outside the pale rings along the shore, which end at 12.2.
        diorama.Ripple(land.Scatter(150, 14, 45), Color.Hex(0xA5E6EC));
        diorama.HangClouds(Color.Hex(0xD8E8FA), Color.White);
    }
}
