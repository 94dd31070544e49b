/*
 * Dresses the temple map: a tiled court with an emblem and statue tracks, a moat, and buildings
 * and gardens behind it. LayOutFloor raises the land and stacks flat marks on it, where a higher
 * first number lies over a lower one. LayOutSurroundings then sets the border, an approach on each
 * side, and the gardens. LookOf turns obstacle kinds into props. The distances in Land,
 * BuildApproach and Gardens have to agree, or plants and buildings end up in the water or in each
 * other.
 */
namespace Vorlan.Zelvo.Assets;

/// <summary>A paved temple court in a lotus moat, among blossoming trees, late in the afternoon.</summary>
internal sealed class TempleScenery() : ArenaScenery(StageCatalogue.TempleCourtyard)
{
    /// <summary>
    /// The size aimed at; Pave adjusts it to fit the court.
    /// </summary>
    private const float TILE = 3.25f;
    private const float WATER = -1.6f;

    private static readonly Color s_paving = Color.Hex(0xB9B0A2);
    private static readonly Color s_inlay = Color.Hex(0x7C9C98);
    private static readonly Color s_lawn = Color.Hex(0x7C9C4E);

    /// <summary>
    /// The rows run outwards by their first number, with the height second. Water reaches to 5.9,
    /// the bank climbs to 6.8 and the lawn is level from 11. The distances in PlantGardens follow
    /// these.
    /// </summary>
    private Land Land => field ??= new Land(this, yaw => Plan.EdgeTowards(yaw, 1.6f), winding: 1.2f,
        new(0.1f, WATER, TempleBuildings.Marble.Darker(0.25f)),
        new(0.2f, WATER, Color.Hex(0x2A7C80)),
        new(5.5f, WATER, Color.Hex(0x58BDB0)) { Blends = true },
        new(5.9f, WATER, Color.Hex(0xD5F0DC, 0.6f)),
        new(6.8f, -0.2f, Color.Hex(0x9A8C80), 0.35f),
        new(11, 0, s_lawn, 0.2f),
        new(18, 0, s_lawn.Darker(0.06f), 0.3f),
        new(30, 0, s_lawn, 0.6f),
        new(55, 1, s_lawn.Darker(0.1f), 2),
        new(110, 2, s_lawn.Darker(0.15f), 4),
        new(300, 0, s_lawn.Darker(0.15f)));

    /// <summary>
    /// The fog runs from 60 to 250, so the pinnacles, planted 90 to 165 out, stand within it.
    /// </summary>
    protected override Lighting Light() => new()
    {
        KeyDirection = new(0.75f, -0.72f, 0.3f),
        Key = new(1.16f, 1.03f, 0.88f),
        Ambient = new(0.64f, 0.6f, 0.8f),
        Bounce = new(0.62f, 0.48f, 0.52f),
        Rim = Color.Hex(0xFFE0B0),
        Zenith = Color.Hex(0x7583D6),
        Horizon = Color.Hex(0xFFD2AE),
        FogStart = 60,
        FogEnd = 250,
    };

    protected override void LayOutFloor()
    {
        // This dark ground shows through the gaps between the slabs as their joints.
        Land.Raise(_ => s_paving.Darker(0.2f), facets: 0);
        Pave();
        LayEmblem();
        // Ends are paired by their order in the plan, so there must be an even number, with the
        // two ends of a track next to each other.
        foreach (var track in Plan.PlacesOf("TrackEnd").Chunk(2))
            LayTrack(track[0], track[1]);
        foreach (var item in Plan.Items.Where(item => item != Vector3.Zero))
        {
            this.Disc(3, s_inlay, new Spot(item, 22.5f), 2.2f, sides: 8);
            this.Disc(4, s_paving.Lighter(0.12f), new Spot(item, 22.5f), 1.7f, sides: 8);
        }

        // Petals thicken towards the edge. Outside is negative within the court: a place 4 inside
        // stays if the draw is above 0.5, and one more than 7 inside never does.
        foreach (var place in AcrossFloor(260).Where(place => Plan.Outside(place) > -6 * Chance.NextSingle() - 1))
            this.Disc(6, Vary(Color.Hex(0xF5B4C4), 0.06f), new Spot(place, Chance.Range(0, 90)), 0.17f, sides: 4);
    }

    protected override void LayOutSurroundings()
    {
        foreach (var (middle, length) in Plan.Border(0.5f, 4))
            Put(TempleBuildings.Balustrade(length), middle);
        var (lantern, brazier) = (TempleBuildings.Lantern(), Furnishings.Brazier(TempleBuildings.Marble));
        foreach (var corner in Plan.Corners(0.9f))
            Put(brazier, corner, 1.15f);
        foreach (var side in Plan.Sides)
            BuildApproach(side, lantern);

        var pagoda = TempleBuildings.Pagoda(5);
        foreach (var corner in Plan.Corners(32))
            Put(pagoda, corner.Turned(20));
        PlantGardens();
        Play(Atmosphere.Falling(Color.Hex(0xFFC4D6), Color.Hex(0xFFE8EE), rate: 9, size: 0.3f), Vector3.Zero);
    }

    /// <summary>
    /// Screens and pillars take halfSize.Y as their full height above the ground. Other kinds give
    /// null.
    /// </summary>
    protected override Prop? LookOf(string kind, Vector3 halfSize, int seed) => kind switch
    {
        "SpiritScreen" => TempleBuildings.SpiritScreen(halfSize),
        "Pillar" => TempleBuildings.Pillar(halfSize.X, halfSize.Y),
        "SlidingStatue" => TempleBuildings.GuardianLion(halfSize.X),
        _ => null,
    };

    private void Pave()
    {
        // Rounds to whole tiles and then stretches them, so none is cut at the edge: a half size
        // of 16 gives 10 tiles of 3.2.
        var count = Vector2.Round(Plan.HalfSize * 2 / TILE);
        var size = Plan.HalfSize * 2 / count;
        for (var column = 0; column < count.X; column++)
        {
            for (var row = 0; row < count.Y; row++)
            {
                var middle = (new Vector2(column, row) + new Vector2(0.5f)) * size - Plan.HalfSize;
                var spot = new Spot(middle.X, 0, middle.Y);
                // The first match wins, so the inlaid border also crosses the light middle aisle.
                // With tiles of 3.2 the outer centres lie 1.6 inside and match, the next, at 4.8,
                // do not. The rest is a faint chequerboard.
                var color = Plan.Outside(spot.Position) > -TILE ? Color.Lerp(s_paving, s_inlay, 0.7f)
                    : MathF.Abs(middle.X) < TILE ? s_paving.Lighter(0.14f)
                    : s_paving.Darker((column + row) % 2 * 0.035f);
                this.Slab(1, Vary(color, 0.025f), spot, size.X - 0.14f, size.Y - 0.14f, chip: 0.28f);
            }
        }
    }

    private void LayEmblem()
    {
        this.Disc(2, s_paving.Darker(0.2f), default, 6.6f, sides: 32);
        this.StoneRing(s_inlay, Vector3.Zero, 5.3f, 6.5f, 24);
        this.Disc(3, s_paving.Lighter(0.16f), default, 5.25f, sides: 32);
        // Turned by half of the 45 degrees between points, so its points show between those of the
        // larger star above.
        this.Star(4, Color.Hex(0xAE9488), new Spot(Vector3.Zero, 22.5f), 4.1f, 8);
        this.Star(5, Color.Hex(0xD9B66E), default, 5, 8);
        this.Disc(6, s_inlay, default, 1.6f);
    }

    private void LayTrack(Vector3 from, Vector3 to)
    {
        var (middle, length) = (new Spot((from + to) / 2, Rotations.YawOf(to - from)), Vector3.Distance(from, to));
        var bed = s_paving.Darker(0.17f);
        this.Slab(2, bed, middle, 3, length);
        // The same sign serves twice: sideways for the two gold lines, and lengthwise for the
        // discs at the ends.
        foreach (var side in new[] { -1, 1 })
        {
            this.Slab(4, Color.Hex(0xD9B66E), middle.Shifted(side * 0.8f, 0, 0), 0.22f, length);
            this.Disc(3, bed, middle.Shifted(0, 0, side * length / 2), 2.1f);
            this.Disc(5, s_inlay.Darker(0.1f), middle.Shifted(0, 0, side * length / 2), 1.5f);
        }
    }

    // At the ends, where the battle camera looks over them, the buildings keep their distance.
    private void BuildApproach(Spot side, Prop lantern)
    {
        // The sides at the ends lie on the Z axis, so their X is about 0.
        var isEnd = MathF.Abs(side.Position.X) < 1;
        Put(TempleBuildings.Bridge(8), side.Shifted(0, 0, 5.2f));
        // Turned round because the hall's windows are on its +Z side, which would otherwise look
        // away from the court.
        Put(TempleBuildings.Hall(isEnd ? 26 : 20, 9), side.Shifted(0, 0, isEnd ? 26 : 16).Turned(180));
        if (isEnd)
        {
            Put(TempleBuildings.Gate(), side.Shifted(0, 0, 11.5f), 0.9f);
            // Covers 9 to 21 out, from the foot of the bridge to the hall's base.
            this.Slab(6, s_paving, side.Shifted(0, 0.15f, 15), 5.5f, 12);
        }

        var banner = Furnishings.Banner(Color.Hex(0x6B3F8F), Furnishings.Gold);
        foreach (var hand in new[] { -1, 1 })
        {
            Put(lantern, side.Shifted(hand * 3.8f, 0, 1.2f), 0.8f);
            Put(lantern, side.Shifted(hand * 14, 0, 1.2f), 0.8f);
            // At the long sides the hall's base begins about 10 out and is 11.25 wide to either
            // hand, so the banners move out to 12.5 to clear it.
            Put(banner, side.Shifted(hand * (isEnd ? 8 : 12.5f), 0, 10).Turned(180));
        }
    }

    private void PlantGardens()
    {
        var blossom = Flora.Trees(0xD9709A, 0xFFD0DE);
        PlantAround(blossom, Gardens(40, 8.5f, 15), 0.8f, 1.15f);
        PlantAround([.. blossom, .. Flora.Pines(0x2F6650, 0x5C9660)], Gardens(70, 18, 50), 1, 1.6f);
        PlantAround(Flora.Bushes(0x3F7046, 0x86AE52), Gardens(50, 7.2f, 8.4f), 0.8f, 1.3f);
        PlantAround(Landmarks.Boulders(Color.Hex(0xA69C96)), Gardens(36, 5.6f, 6.6f), 0.7f, 1.4f);
        PlantAround(Flora.Lilies(), Gardens(44, 2.2f, 3.8f), 0.7f, 1);
        this.Ripple(Land.Scatter(40, 1.8f, 4), Color.Hex(0x9FDCCB));

        var peaks = Landmarks.Pinnacles(Color.Hex(0x3F7058), Color.Hex(0x7A7496));
        // At about 3 high before scaling, these rise some 20 to 50.
        foreach (var place in Land.Scatter(40, 90, 165))
            Plant(peaks, place, Chance.Range(7, 16));
        this.HangClouds(Color.Hex(0xF5A9A0), Color.Hex(0xFFF0D8));
    }

    /// <summary>
    /// Keeps strips along both axes free for the approaches, so fewer than count may come back. Far
    /// plants leave 15, the half width of the widest hall's eaves, and near ones 4.5, past the
    /// lanterns at 3.8. Beyond 36 the halls have ended and the strips may be planted.
    /// </summary>
    private IEnumerable<Vector3> Gardens(int count, float nearest, float farthest) => Land.Scatter(count, nearest, farthest)
        .Where(place => MathF.Min(MathF.Abs(place.X), MathF.Abs(place.Z)) > (nearest > 8 ? 15 : 4.5f) || Plan.Outside(place) > 36);
}
