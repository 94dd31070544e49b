/*
 * Poses every hero before a camera on plain ground and joins the photographs into PNG sheets.
 * EachHero spawns one hero at a time, hands it to a test's function, and destroys it before the
 * next; Photograph sets the camera by the wanted height of the view, and SaveSheet tiles the
 * results and asserts that no error was logged. xUnit builds a new instance for each test, so the
 * game, the camera and changes to them are not shared between tests.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.Engine.UI;
using Vorlan.Zelvo.Assets;

namespace Vorlan.Zelvo.WindowTests;

/// <summary>Leaves the sheets by which the heroes' art is judged in artifacts/shots.</summary>
public sealed class HeroGalleryTests : IDisposable
{
    private static readonly Color s_ground = Color.Hex(0x9DBB7A);

    /// <summary>
    /// Must stay above the camera: fields initialise in this order, and the camera spawns into this
    /// game.
    /// </summary>
    private readonly TestGame m_game = TestGame.Empty(window: true);
    private readonly Camera m_camera = new Camera { FieldOfView = 20, Background = s_ground }.Spawn();

    public HeroGalleryTests()
    {
        // A high sun, so that every shadow stays in its picture.
        new Lighting { KeyDirection = new(-0.45f, -1.1f, -0.4f), FogStart = 400, FogEnd = 500 }.Spawn();
        new MeshRenderer(Shapes.Box(400, 2, 400).At(0, -1, 0).Paint(s_ground).ToMesh()) { IsStatic = true, CastsShadow = false }.Spawn();
    }

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void TheTenStandLargeAndAsSmallAsInBattle()
    {
        SaveSheet("heroes", 5, EachHero((_, _) => [Photograph(440, 440, span: 6.2f, elevation: 14)]));

        // What the battle camera sees of each from its middle distance, 50 away and 45 degrees up, in a window 720 high.
        const int CELL_HEIGHT = 150;
        // The height seen 50 away through a 32 degree view, cut to the cell's share of the window:
        // 150 / 720 * 100 * tan 16° is about 5.97.
        var span = CELL_HEIGHT / 720f * 2 * 50 * float.Tan(float.DegreesToRadians(16));
        // Inverts the formula in Photograph, so that its camera stands exactly 50 away. The angle
        // comes to about 6.8 degrees.
        m_camera.FieldOfView = 2 * float.RadiansToDegrees(float.Atan(span / 2 / 50));
        SaveSheet("heroes-battle", 10, [.. new[] { 10, 70, 170 }.SelectMany(yaw =>
            EachHero((_, rig) => [Photograph(170, CELL_HEIGHT, span, elevation: 45, rig, yaw)]))]);
    }

    [Fact]
    public void EachAttackAndAbilityHasAStripOfPoses() => SaveSheet("heroes-moves", 10, EachHero((hero, rig) =>
        new[] { "Attack", "Ability" }.Select(name => HeroRigs.AnimationOf(hero).Clips[name]).SelectMany(clip =>
            new[] { 0.14f, 0.28f, 0.42f, 0.56f, 0.7f }.Select(share =>
            {
                // The pose is sampled directly, with no time played: a clip of 2 seconds is shown
                // at 0.28, 0.56, 0.84, 1.12 and 1.4. Two clips of five poses fill one row of ten
                // for each hero.
                rig.Animator.Sample(clip, clip.Length * share);
                rig.FollowPose();
                return Photograph(210, 180, span: 7.6f, elevation: 25, rig, yaw: -55);
            }))));

    [Fact]
    public void TheFallenLieAtRest() => SaveSheet("heroes-ragdoll", 5, EachHero((_, rig) =>
    {
        // The longest step that the physics takes.
        m_game.FrameSeconds = 1 / 30f;
        // The death animation gets 0.3 seconds before the puppet goes limp and the animator is
        // switched off, so the fall starts from a falling pose.
        rig.Animator.SetTrigger("dead");
        m_game.PlayFor(0.3f);
        (rig.Puppet!.State, rig.Animator.Enabled) = (PuppetState.Dead, false);
        m_game.PlayFor(4);
        var resting = rig.Center.Position;
        m_game.PlayFor(0.5f);
        // At rest means that the body's centre is below height 1 and has moved less than 0.05 in
        // the last half second.
        Assert.True(resting.Y < 1 && Vector3.Distance(resting, rig.Center.Position) < 0.05f);
        return [Photograph(320, 280, span: 7, elevation: 50, aimHeight: 1.2f)];
    }));

    [Fact]
    public void AnySeedGivesACharacter() => SaveSheet("heroes-random", 8, [.. Enumerable.Range(0, 24).Select(i =>
    {
        // The first twelve pictures are mages and the last twelve guardians, with seeds from 0 to
        // 2300 in steps of 100. Fixed seeds keep the sheet comparable from run to run.
        var rig = Spawn(i < 12 ? HeroType.Mage : HeroType.ImperialGuardian);
        var customizer = rig.Node.Get<CharacterCustomizer>()!;
        (customizer.m_autoRandomSeed, customizer.CustomisationData.SeedId) = (false, i * 100);
        customizer.GenerateRandom();
        var picture = Photograph(290, 280, span: 6.2f, elevation: 14);
        rig.Node.Destroy();
        return picture;
    })]);

    [Fact]
    public void EveryHeroHasAPortraitAndEveryAbilityAnIcon()
    {
        Texture[] portraits = [.. HeroRigs.Heroes.Select(HeroPortraits.Of)];
        Sprite[] sprites = [.. portraits.Select(portrait => (Sprite)portrait), .. HeroCatalogue.Abilities.Abilities.Select(a => a.Sprite)];
        var sheet = new Panel { Anchor = Anchor.Fill, Color = Color.Hex(0x33477F), Flow = Flow.Grid, Columns = 10, Gap = 6 };
        sheet.Children.Add(sprites.Select(sprite => new Picture(sprite, 120)));
        new Canvas { Children = { sheet } }.Spawn();
        m_game.Step();
        m_game.Shot("heroes-pictures");

        // A portrait must be cut out: fully transparent in the corner and fully opaque in the
        // middle.
        Assert.All(portraits, portrait => Assert.Equal((0, 1), (portrait[0, 0].A, portrait[portrait.Width / 2, portrait.Height / 2].A)));
    }

    private static CharacterRig Spawn(HeroType hero)
    {
        var rig = HeroRigs.Create(hero).Spawn();
        rig.Node.Components.Add(new Outline { Color = Color.Hex(0x1B1530), Width = 4 });
        return rig;
    }

    private static Texture[] EachHero(Func<HeroType, CharacterRig, IEnumerable<Texture>> shoot) => [.. HeroRigs.Heroes.SelectMany(hero =>
    {
        var rig = Spawn(hero);
        // ToArray forces lazy sequences to take their photographs now, while the hero still
        // exists.
        var pictures = shoot(hero, rig).ToArray();
        rig.Node.Destroy();
        return pictures;
    })];

    /// <summary>The span is the height that the picture covers where the hero stands.</summary>
    private Texture Photograph(
        int width, int height, float span, float elevation, CharacterRig? turned = null, float yaw = 0, float aimHeight = 2.2f)
    {
        var aim = Vector3.UnitY * aimHeight;
        turned?.Node.Rotation = Rotations.Yaw(yaw);
        // Half the span over the tangent of half the view angle is the distance. With a span of
        // 6.2 and a view of 20 degrees the camera stands about 17.6 from the aim.
        m_camera.Node.Position = aim + Shapes.Direction(-12, elevation) * span / 2 / float.TanPi(m_camera.FieldOfView / 360);
        m_camera.Node.LookAt(aim);
        return m_camera.Photograph(width, height);
    }

    private void SaveSheet(string name, int columns, Texture[] pictures)
    {
        // The first picture sets the size of every cell, and the count should be a multiple of the
        // columns, because a last row that is not full gets no space.
        var (width, height, rows) = (pictures[0].Width, pictures[0].Height, pictures.Length / columns);
        var sheet = Texture.Paint(width * columns, height * rows, place =>
        {
            // Turns a place from 0 to 1 into a pixel, then into a cell and a pixel within it. With
            // 5 columns of 440 by 440, pixel (500, 450) is pixel (60, 10) of picture 6.
            var (x, y) = ((int)(place.X * width * columns), (int)(place.Y * height * rows));
            return pictures[y / height * columns + x / width][x % width, y % height];
        });
        AtomicFile.WriteBytes(Repository.Shot($"{name}.png"), sheet.ToPng(withAlpha: false));
        Assert.Empty(m_game.LoggedErrors);
    }
}
