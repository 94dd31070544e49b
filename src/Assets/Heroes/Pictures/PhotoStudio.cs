/*
 * Builds the scene in which store pictures are taken: one rigged body, one camera, and a set for
 * each entry in the table of looks. Create turns each look into a render scene through Set, which
 * puts together plinth, crystals, sparkles and backdrop, and then hangs rig, sets and camera under
 * one node with the renderer. A look's colours tint all its parts, while its Richness decides how
 * many crystals and sparkles it gets.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using static Vorlan.Zelvo.Assets.Shapes;

namespace Vorlan.Zelvo.Assets;

/// <summary>Where store pictures are taken: a plinth before a sunburst for each rarity, the rarer the richer.</summary>
public static class PhotoStudio
{
    private const float PLINTH_RADIUS = 2.05f;

    private static readonly Look[] s_looks =
    [
        new("Quarry", RarityType.Common, Color.Hex(0xC9D6E2), Color.Hex(0x55688A), Color.Hex(0xA8B2C0)),
        new("Meadow", RarityType.Uncommon, Color.Hex(0xCDF58A), Color.Hex(0x1F8A58), Color.Hex(0x6FCF5A)),
        new("Glacier", RarityType.Rare, Color.Hex(0x9BE9FF), Color.Hex(0x1A4FC0), Color.Hex(0x58C4FF)),
        new("Twilight", RarityType.Epic, Color.Hex(0xEFA9FF), Color.Hex(0x431A9C), Color.Hex(0xC272FF)),
        new("Sunrise", RarityType.Legendary, Color.Hex(0xFFF09A), Color.Hex(0xD9600F), Color.Hex(0xFFC933)),
        new("Inferno", RarityType.Mythic, Color.Hex(0xFFA36B), Color.Hex(0x780B32), Color.Hex(0xFF4B4B)),
        new("Aurora", RarityType.OneOfOne, Color.Hex(0x6BFFE0), Color.Hex(0x0C0A38), Color.Hex(0xFF7BE0)),
    ];

    /// <summary>The hero lends the body and the poses; whatever set is loaded is worn on it.</summary>
    public static CharacterRenderer Create(HeroType body)
    {
        var clips = HeroRigs.AnimationOf(body).Clips;
        var rig = HeroRigs.Create(body);
        // The camera stands at negative z and heroes face positive z, so 180 would face it
        // squarely; the other 20 show the hero at an angle.
        rig.Node.LocalRotation = Rotations.Yaw(200);
        new Outline { Color = Color.Hex(0x14112B), Width = 3.5f }.On(rig.Node);

        // Kept as an array because the scenes are read twice, by the renderer and as children; a
        // lazy query would build a second group of sets.
        RenderScene[] scenes =
        [
            .. s_looks.Select(look =>
                new RenderScene { Name = look.Name, RarityType = look.Rarity, SceneObject = Set(look), Pose = clips["Idle"] }),
        ];
        return new CharacterRenderer
        {
            m_scenes = scenes,
            m_randomPoseList =
                [new(clips["Idle"], 0), new(clips["Taunt"], 0.3f), new(clips["PowerUp"], 0.35f), new(clips["RunForward"], 0.1f)],
        }.On(new Node("Photo studio")
        {
            Children =
            {
                rig,
                scenes.Select(scene => scene.SceneObject!),
                new Camera { FieldOfView = 24 }
                    .On(new Node("Camera") { LocalPosition = new(0, 4.6f, -15), LocalRotation = Rotations.Euler(10.3f, 0, 0) }),
            },
        });
    }

    /// <summary>
    /// Every set starts inactive, as they all stand in the same place.
    /// </summary>
    private static Node Set(Look look) => new(look.Name)
    {
        Active = false,
        Components =
        {
            new Lighting
            {
                KeyDirection = new(0.42f, -0.82f, 0.42f),
                Rim = look.Light,
                Ambient = Color.Lerp(new(0.66f, 0.7f, 0.86f), look.Light, 0.15f),
            },
            new MeshRenderer(Plinth(look).ToMesh(), new Material { Rim = 0.3f }) { IsStatic = true },
            new MeshRenderer(Crystals(look).ToMesh(), new Material { Gloss = 0.8f, Emission = look.Accent.Darker(0.85f) })
            {
                CastsShadow = false,
            },
            new MeshRenderer(Sparkles(look).ToMesh(), new Material { Shading = Shading.Unlit }) { CastsShadow = false },
            new MeshRenderer(Backdrop(), new Material { Shading = Shading.Unlit, MainTex = Sunburst(look) }) { CastsShadow = false },
        },
    };

    private static Shape Plinth(Look look)
    {
        // The hero stands at y 0, the top of the first slab. Each lower part reaches slightly into
        // the one above, the band up to -0.22 where the slab ends at -0.25, so no gap shows.
        var stone = Color.Lerp(Color.Hex(0xE9E4DA), look.Light, 0.3f);
        return Cylinder(PLINTH_RADIUS, 0.25f, 12, 0.06f).At(0, -0.25f, 0).Paint(stone).Faceted()
            + Cylinder(PLINTH_RADIUS + 0.1f, 0.2f, 12, 0.05f).At(0, -0.42f, 0).Paint(look.Accent).Faceted()
            + Cylinder(PLINTH_RADIUS + 0.3f, 2, 12, 0.1f).At(0, -2.4f, 0).Paint(look.Dark.Darker(0.6f), look.Dark.Lighter(0.1f)).Faceted()
            + Ball(0.17f, 0.2f, 0.1f, sides: 4).Faceted().Paint(look.Accent).At(0, -0.72f, -PLINTH_RADIUS - 0.27f).Around(12);
    }

    /// <summary>
    /// One more than the richness, so that even 0 gives a pair. Each crystal is larger, further out
    /// and more upright than the last: the third is 2.34 tall and leans by 24 degrees instead of
    /// 34.
    /// </summary>
    private static Shape Crystals(Look look) => Repeat(look.Richness + 1, i =>
        Crystal(0.3f + 0.04f * i, 1.5f + 0.42f * i).Faceted().Paint(look.Dark.Lighter(0.15f), look.Accent.Lighter(0.35f))
            .Turn(yaw: 40 * i, roll: -34 + 5 * i).At(2.3f + 0.11f * i, -1.5f - 0.1f * i, 0.6f + 0.55f * i)).Mirrored();

    private static Shape Sparkles(Look look)
    {
        // Seeded by richness, so a rarity gets the same sparkles each time. One more draw in the
        // loop would move all the stars after it.
        var random = new Random(look.Richness);
        var star = Leaf(0.01f, (0, 1), (0.2f, 0.2f), (0.8f, 0), (0.2f, -0.2f), (0, -1), (-0.2f, -0.2f), (-0.8f, 0), (-0.2f, 0.2f));
        // Stars alternate from left to right and keep at least 1.9 from the middle, clear of the
        // hero. At z 4 they hang behind the hero and before the backdrop.
        return Repeat(3 + 4 * look.Richness, i => star.Scale(random.Range(0.08f, 0.26f)).Paint(look.Light.Lighter(0.75f))
            .At(random.Range(1.9f, 3.8f) * (i % 2 * 2 - 1), random.Range(0.6f, 5.1f), 4));
    }

    // Wide enough for a picture three times as broad as it is tall.
    private static Mesh Backdrop() =>
        Box(32, 32, 0.1f).Map(point => new Vector2(point.X, -point.Y) / 12 + new Vector2(0.5f)).At(0, 1, 8).ToMesh();

    /// <summary>
    /// Fourteen rays, a whole number, so the pattern closes where the angle wraps round. The factor
    /// grows with reach, which keeps the rays' edges about equally sharp from centre to rim. The
    /// rays lighten the blend by at most 0.225, halfway out, and fade to nothing at both ends.
    /// </summary>
    private static Texture Sunburst(Look look) => Texture.Paint(768, 768, uv =>
    {
        var point = uv * 2 - Vector2.One;
        var reach = Maths.Clamp01(point.Length());
        var ray = Maths.Clamp01(MathF.Cos(MathF.Atan2(point.Y, point.X) * 14) * reach * 24 + 0.5f);
        return Color.Lerp(look.Light, look.Dark, Ease.InOutSine.At(reach) - 0.3f * ray * reach * (1 - reach) * 3);
    });

    private sealed record Look(string Name, RarityType Rarity, Color Light, Color Dark, Color Accent)
    {
        /// <summary>
        /// Rests on the numeric values of RarityType, so renumbering them changes the sets.
        /// </summary>
        public int Richness => (int)Rarity;
    }
}
