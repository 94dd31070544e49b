/*
 * Dresses a ruined hall on an ice shelf: trodden snow over old paving, broken walls and gateways
 * round the edge, and a sea of floes, bergs and mountains beyond. Plan supplies the walls, items
 * and obstacles, while one lazily built Land supplies the ground and the scattered places outside.
 * The Snow colour ties the floor together, as the ground, the paving and the drifts at obstacles
 * take their tint from it. Stone pieces go through SnowedOn, so they share one snow cap.
 */
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>What is left of a hall on a shelf of ice in a polar sea, at dusk, with fires against the cold.</summary>
internal sealed class FrozenRuinScenery() : ArenaScenery(StageCatalogue.FrozenRuin)
{
    private const float SEA = -6;

    // The floor is greyer than fresh snow, or white effects would be lost on it.
    private static readonly Color s_trodden = Color.Hex(0xA3C0E4);
    private static readonly Color s_snow = Color.Hex(0xE6F0FA);
    private static readonly Color s_stone = Color.Hex(0x7883A8);
    private static readonly Color s_paving = Color.Hex(0x8499C2);
    private static readonly Color s_ice = Color.Hex(0x8CCBE6);

    /// <summary>
    /// The shelf reaches out to 10, the ice face drops below it, and from 11.6 on the ground is at
    /// SEA. The scatter distances below depend on this: pines, crystals and boulders stop at 9,
    /// floes and bergs start at 11.5 or more.
    /// </summary>
    private Land Land => field ??= new Land(this, yaw => Plan.EdgeTowards(yaw), winding: 3.5f,
        new(2.5f, 0, s_snow.Darker(0.06f)),
        new(6, 0.3f, s_snow, 0.5f),
        new(10, -0.2f, s_snow, 0.7f),
        new(10.5f, -1.2f, s_snow.Darker(0.05f), 0.5f),
        new(10.7f, -3.6f, s_ice, 0.7f),
        new(11.6f, SEA, Color.Hex(0x4E9CCE)),
        new(12.4f, SEA, Color.Hex(0xCDEAF5, 0.5f)),
        new(12.5f, SEA, Color.Hex(0x3C8DB8, 0.5f)),
        new(20, SEA, Color.Hex(0x24558F)) { Blends = true },
        new(70, SEA, Color.Hex(0x24487F)) { Blends = true },
        new(150, SEA, Color.Hex(0x24487F)) { Blends = true },
        new(320, SEA, Color.Hex(0x24487F)) { Blends = true });

    protected override Lighting Light() => new()
    {
        KeyDirection = new(-0.7f, -0.74f, 0.32f),
        Key = new(1.07f, 1.03f, 1),
        Ambient = new(0.6f, 0.65f, 0.86f),
        Bounce = new(0.56f, 0.62f, 0.78f),
        Rim = Color.Hex(0xFFE2DC),
        Zenith = Color.Hex(0x2C3C8C),
        Horizon = Color.Hex(0xC6BCE6),
        FogStart = 60,
        FogEnd = 270,
    };

    protected override void LayOutFloor()
    {
        Land.Raise(Snow, facets: 0.01f);
        UncoverPaving();
        // The discs and the star are nested, and the smaller ones get the higher first number. The
        // stone ring runs from 2.8 to 4.2, just inside the 4.3 disc, so a dark rim remains.
        this.Disc(3, s_paving.Darker(0.18f), default, 4.3f);
        this.Disc(4, s_ice.Darker(0.1f), default, 2.8f);
        this.Star(5, s_ice.Lighter(0.45f), default, 2.6f, 6);
        this.StoneRing(s_paving.Lighter(0.1f), Vector3.Zero, 2.8f, 4.2f, 14);
        // An item exactly at the centre is skipped, because the larger rosette is already there.
        foreach (var item in Plan.Items.Where(item => item != Vector3.Zero))
        {
            this.Disc(3, s_paving.Darker(0.15f), new Spot(item), 2.05f, sides: 12);
            this.StoneRing(s_paving.Lighter(0.1f), item, 1.1f, 2, 9);
        }

        // Multiplying by -1 turns the position half round the centre, so the puddles lie at (19,
        // -16) and (-19, 16).
        foreach (var side in new[] { -1, 1 })
            FreezePuddle(new Vector3(19, 0, -16) * side, 3.6f);
        foreach (var obstacle in Plan.Obstacles)
            this.Patch(5, s_snow, Snow(obstacle.Spot.Position).Lighter(0.3f), obstacle.Spot.Position, obstacle.HalfSize.X * 0.5f + 1.4f);
        var tufts = Flora.Tufts(Color.Hex(0x8F93A0), Color.Hex(0xC9BFA8));
        foreach (var place in AcrossFloor(70, clearing: 17))
            Plant(tufts, place, Chance.Range(0.6f, 1));
    }

    protected override void LayOutSurroundings()
    {
        BuildOuterWalls();
        var brazier = Furnishings.Brazier(s_stone);
        foreach (var corner in Plan.Corners(1))
            Put(brazier, corner, 1.1f);
        foreach (var side in Plan.Sides)
            BuildGateway(side, brazier);

        var pines = Flora.Pines(0x1F6670, 0xF0F8FF);
        var crystals = Prop.Kinds(3, seed => IceCrystal(1.5f, 3.6f, seed));
        // Keeps pines off the strips within 6 of either axis, where the gateways stand: (3, 40) is
        // dropped, (20, 30) stays.
        PlantAround(pines, Land.Scatter(70, 5, 9).Where(place => MathF.Min(MathF.Abs(place.X), MathF.Abs(place.Z)) > 6), 0.6f, 1.15f);
        PlantAround(crystals, Land.Scatter(26, 3.5f, 9), 0.6f, 1.2f);
        PlantAround(Landmarks.Boulders(s_stone, s_snow), Land.Scatter(40, 3, 9), 0.6f, 1.5f);
        FillSea();
        Play(Atmosphere.Falling(Color.White, s_snow, rate: 26, size: 0.26f), Vector3.Zero);
    }

    /// <summary>
    /// The names are kinds, without a trailing number. In the wall's outline the first number is
    /// the place along the wall and the second the height there: with half.Y at 3 it goes 2, 3.3,
    /// 3, 1.8.
    /// </summary>
    protected override Prop? LookOf(string kind, Vector3 half, int seed) => kind switch
    {
        "BrokenWall" => SnowedOn(Masonry.Wall(half.X * 2, half.Z * 2, new((0, 2), (0.3f, half.Y + 0.3f), (0.6f, half.Y), (1, 1.8f)),
            s_stone, seed)),
        "FallenArch" => SnowedOn(Masonry.Arch(half.X, half.Z * 1.5f, s_stone).Scale(1, half.Y / half.X, 1)
            + Rock(half.X * 0.6f, seed).Scale(1, 1.2f, half.Z / half.X * 1.3f).At(0, 0.4f, 0).Paint(s_ice)),
        "IceCrystal" => IceCrystal(half.X, half.Y, seed),
        "BrokenColumn" => SnowedOn(Masonry.BrokenColumn(half.X, half.Y, s_stone.Lighter(0.1f), seed)),
        _ => null,
    };

    /// <summary>
    /// Where the noise is 0, the share of fresh snow is 0.12 up to 14 from the centre, 0.37 at 24
    /// and 0.62 at 34.
    /// </summary>
    private static Color Snow(Vector3 point) => Color.Lerp(s_trodden, s_snow,
        0.12f + 0.16f * Noise.At(point.X * 0.16f, point.Z * 0.16f) + 0.5f * Maths.InverseLerp(14, 34, point.Length()));

    private static Prop SnowedOn(Prop prop) => prop.Capped(s_snow, 0.75f);

    /// <summary>
    /// Five smaller crystals stand 72 degrees apart round the tall one. Each is tilted, moved out
    /// and only then turned, so the turn carries it round the centre; turning before moving would
    /// pile them up on one side. Hashing the seed with the index makes heights repeatable.
    /// </summary>
    private static Prop IceCrystal(float radius, float height, int seed) =>
        (Crystal(radius * 0.62f, height, 6).Turn(roll: 4)
            + Repeat(5, i => Crystal(radius * 0.36f, height * (0.5f + 0.14f * Noise.Hash(seed, i)))
                .Turn(pitch: 14).At(0, 0, radius * 0.5f).Turn(yaw: i * 72)))
        .At(0, -0.3f, 0).Paint(Color.Hex(0x3A9BDC), Color.Hex(0xC8FBFF)) + Rock(radius, seed).Scale(1, 0.3f, 1).Paint(s_snow);

    // The old floor shows where the wind has swept it: mostly in the middle.
    private void UncoverPaving()
    {
        const float LENGTH = 2.8f;
        const float WIDTH = 1.9f;
        for (var row = -11; row <= 11; row++)
        {
            for (var column = -9; column <= 9; column++)
            {
                // In C# a negative odd row gives -1, so such rows shift half a slab left and
                // positive ones half a slab right. Both break the joints against the even rows.
                var spot = new Spot((column + row % 2 * 0.5f) * LENGTH, 0, row * WIDTH, Chance.Range(-2, 2));
                // Where the noise is 0, this falls from 0.85 at the centre to 0 about 16 out,
                // where the paving ends.
                var bareness = Noise.At(spot.Position.X * 0.17f + 9, spot.Position.Z * 0.17f) * 0.7f + 0.85f - spot.Position.Length() / 19;
                var color = Color.Lerp(Snow(spot.Position), s_paving, 0.3f + bareness);
                // The centre stays over 2 inside the walls; a slab of 2.6 by 1.7 reaches at most
                // about 1.6 from it, so none touches them.
                if (bareness > 0 && Plan.Outside(spot.Position) < -2)
                    this.Slab(1, Vary(color, 0.025f), spot, LENGTH - 0.2f, WIDTH - 0.2f, chip: 0.45f);
            }
        }
    }

    private void FreezePuddle(Vector3 center, float radius)
    {
        this.Patch(2, s_ice.Darker(0.1f), s_ice.Lighter(0.25f), center, radius);
        // The spot is turned by 50 degrees before it is shifted, so the three streaks step along
        // slanted axes. For a radius of 3.6 they are 1.8, 2.88 and 1.8 long.
        for (var i = -1; i <= 1; i++)
            this.Slab(3, s_ice.Lighter(0.55f), new Spot(center, 50).Shifted(i * 0.8f, 0, i * 0.4f), 0.16f,
                radius * (0.8f - 0.3f * MathF.Abs(i)));
    }

    private void BuildOuterWalls()
    {
        foreach (var (seed, (middle, length)) in Plan.Border(0.7f, 7.5f).Index())
        {
            // Only pieces along the X walls have a middle beyond HalfSize.X. Those at the Z ends
            // stay at 2 or less, under the 2.2 that Plan.Headroom allows 0.7 beyond the wall, so
            // they do not hide heroes.
            var tallest = MathF.Abs(middle.Position.X) > Plan.HalfSize.X ? 4.4f : 2;
            // Both ends are 1 high, so neighbouring pieces meet level whatever peak is drawn.
            var outline = new FloatCurve((0, 1), (Chance.Range(0.3f, 0.7f), Chance.Range(1.2f, tallest)), (1, 1));
            Put(SnowedOn(Masonry.Wall(length, 1.3f, outline, s_stone, seed)), middle);
        }
    }

    private void BuildGateway(Spot side, Prop brazier)
    {
        // Sides hold the point of each wall nearest the centre, so an X near 0 means a wall at a Z
        // end. There the gateway stands further off and smaller, the columns are lower, and no
        // banners hang.
        var isEnd = MathF.Abs(side.Position.X) < 1;
        var banner = Furnishings.Banner(Color.Hex(0x2E7D74), Color.Hex(0xF1E6C8));
        // A single outline point makes the pier 3.2 high throughout; the arch starts at 3 and so
        // sinks a little into it.
        var piers = Masonry.Wall(1.9f, 1.8f, new((0, 3.2f)), s_stone, 1, course: 1.05f).At(3.9f, 0, 0).Mirrored();
        Put(SnowedOn(piers + Masonry.Arch(4.6f, 1.4f, s_stone).At(0, 3, 0)), side.Shifted(0, 0, isEnd ? 7 : 4), isEnd ? 0.85f : 1.1f);
        foreach (var hand in new[] { -1, 1 })
        {
            Put(brazier, side.Shifted(hand * 8, 0, 2.4f), 0.9f);
            Put(SnowedOn(Masonry.BrokenColumn(1.2f, isEnd ? 4 : 6.5f + hand, s_stone, hand)), side.Shifted(hand * 15, 0, 3.6f));
            if (!isEnd)
                Put(banner, side.Shifted(hand * 11.5f, 0, 2.6f).Turned(180 + hand * 35));
        }
    }

    private void FillSea()
    {
        foreach (var place in Land.Scatter(90, 15, 50))
        {
            // Made anew for each place, as place.X shifts the noise and gives each floe its own
            // outline.
            var floe = Lathe(6, (1.05f, -0.1f), (1, 0.14f), (0, 0.14f))
                .Warp(point => point * (1 + 0.25f * Noise.At(point.X + place.X, point.Z)));
            Plant([SnowedOn(floe.Faceted().Paint(s_ice)) with { CastsShadow = false }], place, Chance.Range(0.7f, 2.6f));
        }

        // Sizes grow with distance, from small bergs by the shelf to mountains at 125 and beyond.
        var bergs = Landmarks.Crags(Color.Hex(0x4E9CCE), s_ice.Lighter(0.4f), s_snow);
        foreach (var place in Land.Scatter(24, 11.5f, 14))
            Plant(bergs, place, Chance.Range(1, 2.4f));
        foreach (var place in Land.Scatter(24, 40, 100))
            Plant(bergs, place, Chance.Range(3, 8));
        var mountains = Landmarks.Mountains(Color.Hex(0xB8CCE8), Color.Hex(0x6C78A8), Color.White);
        foreach (var place in Land.Scatter(26, 125, 175))
            Plant(mountains, place, Chance.Range(34, 68));
        this.HangClouds(Color.Hex(0x9C94D2), Color.Hex(0xFFDDE2), count: 10);
    }
}
