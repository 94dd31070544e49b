/*
 * Builds the barbarian heroes' effects: one dictionary per hero, from an id to a template that
 * assembles a new node tree at each call. Parts are placed and timed by chained calls, then joined
 * by Blast, Carried, Aura or Flying, or by the CommonEffects helpers that wrap them. The order of
 * arguments matters: parts after the second are tied to medium and high quality, so the first two
 * must carry the effect alone. The order of chained calls matters too: Streaming and Strewn empty
 * the bursts, so After or another Streaming behind them would find no count to read.
 */
using Quantum.Zelvo;
using Vorlan.CharacterCreator;
using Vorlan.VFX;
using static Vorlan.Engine.Emitters;
using static Vorlan.Zelvo.Assets.CommonEffects;
using static Vorlan.Zelvo.Assets.EffectAssembly;
using static Vorlan.Zelvo.Assets.EffectParts;
using static Vorlan.Zelvo.Assets.Hues;

namespace Vorlan.Zelvo.Assets;

/// <summary>The barbarians' attacks: earth, ice, iron and drums. An area's effect is as large and as long as the area.</summary>
internal static class BarbarianEffects
{
    /// <summary>
    /// The second axe slash is rolled past 180 degrees, which turns its arc over and makes it sweep
    /// back the other way. The hurricane's gusts shrink from radius 5 to 3 as they get higher,
    /// which stacks them into a funnel. Its Aura runs until it is stopped, but the gusts stream for
    /// 2.8 seconds and the dust for 2.7, so both run dry by themselves. Behind the thrown axe a new
    /// arc starts every 0.1 seconds and lives for 0.2, so two overlap.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Warrior => new()
    {
        [VFXID.AXE_SLASH] = () =>
            Carried(Slash(Amber, 4).At(0, 1.8f, 0).Turned(roll: -14), Slash(Ember, 3.4f).At(0, 1.8f, 0).Turned(roll: 196).After(0.04f)),

        [VFXID.HURRICANE] = () => Aura(
            Gust(Amber, radius: 5, height: 1.2f, rate: 8),
            Gust(Color.White, radius: 3.9f, height: 2.3f, rate: 6),
            Gust(Ember, radius: 3, height: 3.2f, rate: 5),
            Billow(Dust, 16, Ring(4.2f, 20), speed: 2, size: 1.2f, life: 0.45f).At(0, 0.3f, 0).Streaming(2.7f).Circling(-360),
            Wave(Amber, 5)),

        [VFXID.SHOOT_AXE_PROJECTILE] = () => Flying(
            ThrownAxe(),
            Slash(Amber, 2.3f, 0.2f, degrees: 260, sweep: 240).Every(0.1f),
            Trail(Amber.WithAlpha(0.7f), 1.6f, 0.22f)),
        [VFXID.SHOOT_AXE_HIT] = () => Hit(Amber, 4.6f, Flash(Glyphs.Cut, Color.White, 7, 0.22f, (50, 70), nearer: 4)),
    };

    /// <summary>
    /// The maul's arc starts at -35 - 60 / 2 = -65 degrees and turns 60 during its life, ending at
    /// -5; the wave and pebbles follow 0.09 seconds after its start, 3 units ahead. In the shield
    /// stomp the inner crags rise at once and the outer ones 0.07 seconds later, so the burst
    /// travels outwards. The outer ring is still listed first, which keeps it at every quality.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Guardian => new()
    {
        [VFXID.MAUL_SMASH] = () => Carried(
            Slash(Ember, 4.2f, 0.22f, degrees: 140, sweep: 60, facing: -35).At(0.3f, 1.4f, 0).Turned(roll: -62),
            Wave(Gold, 2.6f, 0.3f).At(0, 0, 3).After(0.09f),
            Debris(Props.Pebble, Earth, 5, speed: 14, size: 0.6f).At(0, 0.3f, 3).After(0.09f)),

        [VFXID.STOMP_JUMP] = () =>
            Blast(Billow(Dust, 8, Spokes(8, 1), speed: 11, size: 1.6f).At(0, 0.3f, 0), Sparks(Dust, 8, 30, Rising(1.6f))),

        [VFXID.SHIELD_STOMP] = () => Blast(
            Spikes(Props.Crag, 13, Spokes(13, 5.6f, 58), length: 3).After(0.07f),
            Mark(Glyphs.Cracks, Soot.WithAlpha(0.8f), 7, life: 1.8f),
            Spikes(Props.Crag, 8, Spokes(8, 3.2f, 48), length: 1.9f),
            Crown(Amber, 7, 2.4f, 0.35f),
            Billow(Dust, 14, Spokes(14, 4), speed: 19, size: 1.9f, life: 0.7f).At(0, 0.4f, 0),
            Debris(Props.Pebble, Earth, 10, speed: 22, size: 1, radius: 4)),

        [VFXID.SHOOT_HAMMER_PROJECTILE] = () => Flying(Solid(Props.Hook, 1.2f, spin: 700, axis: Vector3.UnitZ), Chain(), Muzzle(Gold, 3)),
        [VFXID.SHOOT_HAMMER_HIT] = () => Hit(Gold, 5, Debris(Props.Pebble, Color.White, 5, speed: 14, size: 0.4f)),
    };

    /// <summary>
    /// The cast lasts 0.7 seconds: its second undertow starts at 0.3 and lives 0.35, so it closes
    /// just before the end. The laser's impact needs LeftBehind because flashes are local and would
    /// otherwise ride along with the arrow. The bomb's fuse streams without a duration, so it
    /// sparks until the effect is stopped. Explosion(6) derives its fire from the radius: speed 6 *
    /// 4.2 = 25.2 and size 6 * 0.55 = 3.3.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Ranger => new()
    {
        [VFXID.SHOOT_ARROW_PROJECTILE] = () => Flying(Solid(Props.Arrow, 1.2f), Trail(Amber, 0.8f, 0.16f), Muzzle(Gold, 2.2f)),
        [VFXID.SHOOT_ARROW_HIT] = () => Hit(Gold, 3),

        [VFXID.RANGER_CAST] = () => Charge(Gold, 0.7f, Undertow(Gold, 4, 0.35f).After(0, 0.3f)),
        [VFXID.SHOOT_LASER_01_PROJECTILE] = () => Flying(
            Solid(Props.Arrow, 1.9f),
            Trail(Amber, 2.4f, 0.32f),
            Trail(Color.White, 0.8f, 0.4f).At(0, 0.3f, 0),
            Motes(EffectSprites.Ring, Gold, 1, Sphere(), speed: 0, size: 3.6f, life: 0.3f).Strewn(3.5f),
            Sparks(Gold, 1, 12).Strewn(0.8f),
            Impact(Gold, 5).LeftBehind()),
        [VFXID.SHOOT_LASER_01_HIT] = () => Hit(Gold, 5.5f),

        [VFXID.SHOOT_BOMB_01_PROJECTILE] = () => Flying(
            Solid(Props.Bomb, spin: 420, axis: Vector3.UnitX),
            Sparks(Amber, 40, 8).At(0, 0.9f, 0).Streaming(),
            Billow(Dust.Darker(0.3f), 1, Sphere(0.2f), speed: 1, size: 0.8f, life: 0.4f).Strewn(1)),
        [VFXID.SHOOT_BOMB_01_HIT] = () => Blast(
            Impact(Amber, 6),
            Fire(4, Sphere(0.5f), speed: 8, size: 2, life: 0.4f),
            Debris(Props.Pebble, Soot, 6, speed: 20, size: 0.6f)),
        [VFXID.SHOOT_BOMB_02_HIT] = () => Explosion(6,
            Mark(Glyphs.Cracks, Soot.WithAlpha(0.6f), 4.5f, life: 1.6f),
            Billow(Dust, 12, Spokes(12, 3.5f), speed: 17, size: 1.6f).At(0, 0.3f, 0)),
    };

    /// <summary>
    /// The breath's rows go off by distance, not in the order listed: 2.8 units at once, then 5,
    /// 7.5 and 10 after 0.04, 0.09 and 0.14 seconds. Those at 5 and 10 come first, so they remain
    /// at low quality. In the frost field, hail, icicles and snow stop after 4.6, 4.2 and 4
    /// seconds, while the white arcs repeat until the effect is stopped. Their angle is overridden
    /// because Slash would start each one at the same -85 degrees.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Mage => new()
    {
        [VFXID.SHOOT_ICE_PROJECTILE] = () => Flying(
            Solid(Props.Icicle, 2.3f, spin: 500, axis: Vector3.UnitZ).At(0, 0, -1.2f),
            Trail(Frost, 1, 0.18f),
            Motes(Glyphs.Snowflake, Color.White, 1, Sphere(0.4f), speed: 2, size: 0.8f, life: 0.35f, spin: 200).Strewn(1.4f),
            Muzzle(Frost, 2.4f)),
        [VFXID.SHOOT_ICE_HIT] = () => Hit(Frost, 3.2f, Debris(Props.Icicle, Color.White, 5, speed: 13, size: 1.1f)),

        [VFXID.FROST_SHOCK_HIT] = () => Charge(Frost, 0.6f, Mark(Glyphs.Runes, Frost, 2.8f, life: 0.6f, spin: 120)),
        [VFXID.FROST_BREATH] = () => Blast(
            IceRow(count: 4, distance: 5, length: 2.7f, delay: 0.04f),
            IceRow(count: 8, distance: 10, length: 4.2f, delay: 0.14f),
            IceRow(count: 3, distance: 2.8f, length: 1.8f, delay: 0),
            IceRow(count: 6, distance: 7.5f, length: 3.4f, delay: 0.09f),
            Crown(Frost, 12, 2.4f, 0.4f, degrees: 90),
            Motes(Glyphs.Snowflake, Color.White, 12, Ring((1, 5), (0, 20), arc: 85), speed: 30, size: 1.4f, life: 0.9f, spin: 200)
                .At(0, 1.6f, 0),
            Sparks(Frost, 16, 56, Ring(1.5f, (0, 12), arc: 85)).At(0, 1.5f, 0)),

        [VFXID.FROST_SHOCK_PROJECTILE] = () => Aura(
            Mark(Glyphs.Runes, Frost.Lighter(0.25f), 6.8f, life: 5, spin: 18),
            Hail(4.6f),
            Spikes(Props.Icicle, 9, Ring((1.5f, 6.4f), (60, 90)), length: 2, life: 0.8f).Streaming(4.2f),
            Motes(Glyphs.Snowflake, Color.White, 20, Ring((2, 6.5f), 60), speed: 6, size: 1.2f, life: 1, spin: 150)
                .At(0, 1, 0).Streaming(4).Circling(150),
            Slash(Color.White.WithAlpha(0.7f), 6.4f, 0.7f, degrees: 120, width: 0.12f, sweep: 170)
                .At(0, 1.4f, 0).With(gust => gust.Angle = (0, 360)).Every(0.25f),
            Wave(Frost, 7)),
    };

    /// <summary>
    /// The war cry beats three times, and its crown and chevrons share the middle beat at 0.35
    /// seconds; change these times together. The team heal gathers first: 50 streaks a second for
    /// 0.2 seconds make about 10, and the release follows at 0.4. Its last plus signs end at 0.4 +
    /// 0.9 = 1.3 seconds, together with the runes.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Enhancer => new()
    {
        [VFXID.BARBARIAN_ENHANCER_PROJECTILE] = () =>
            Flying(Solid(Props.Charm, 1.2f, spin: 900), Trail(Spirit, 1, 0.2f), Muzzle(Spirit, 2.2f)),
        [VFXID.BARBARIAN_ENHANCER_HIT] = () =>
            Hit(Spirit, 3.1f, Motes(Glyphs.Petal, Spirit, 4, Sphere(), speed: 10, size: 0.9f, spin: 300)),

        [VFXID.BARBARIAN_ENHANCER_WARCRY] = () => Carried(
            Wave(Gold.WithAlpha(0.7f), 8, 0.5f).After(0.12f, 0.35f, 0.58f),
            Crown(Ember, 5, 3.4f).After(0.35f),
            Flash(EffectSprites.Ring, Gold, 6, 0.25f).At(0, CHEST, 0.6f).After(0.12f, 0.35f, 0.58f)
                .With(beat => (beat.SizeOverLife, beat.ColorOverLife) = (FloatCurve.Eased(0.3f, 1, Ease.OutQuad), ColorCurve.FadeOut)),
            Motes(Glyphs.Chevron, Gold, 10, Spokes(10, 4, 80), speed: 14, size: 1.5f, lift: 6).At(0, 0.6f, 0).After(0.35f)),

        [VFXID.TEAM_HEAL] = () => Carried(
            Mark(Glyphs.Runes, Life, 5, life: 1.3f, spin: 80),
            Wave(Life.WithAlpha(0.55f), 12, 0.7f).After(0.4f),
            Crown(Life, 4, 6, 0.55f).After(0.4f),
            Gather(Life, 50, 5).At(0, CHEST, 0).Streaming(0.2f),
            Motes(Glyphs.Plus, Life, 12, Spokes(12, 2, 35), speed: 18, size: 1.4f, life: 0.9f, lift: 5).At(0, 1, 0).After(0.4f)),
    };

    /// <summary>
    /// Dividing by the radius keeps the band 1.3 units wide, since the mesh is scaled by that
    /// radius. The burst must be set before Streaming, which turns its count into the rate per
    /// second.
    /// </summary>
    private static Node Gust(Color colour, float radius, float height, int rate) =>
        Slash(colour, radius, 0.3f, degrees: 190, width: 1.3f / radius, sweep: 260).At(0, height, 0).Turned(roll: 180)
            .With(gust => (gust.Angle, gust.Bursts) = ((0, 360), [(0, rate)])).Streaming(2.8f);

    /// <summary>
    /// Puts the axe in a parent node that does the spinning, so the turn is applied on top of the
    /// axe's own offset and roll.
    /// </summary>
    private static Node ThrownAxe()
    {
        // Has no mesh of its own; the renderer is handed to the CharacterItem below. With no spin
        // given, Solid's own rotator stays disabled.
        var axe = Solid(null, 1.8f).At(0, 0, 1.1f).Turned(roll: 90);
        axe.Components.Add(new CharacterItem
        {
            m_renderer = axe.Get<MeshRenderer>()!,
            m_itemType = ItemType.RightHand,
            m_characterSet = HeroRigs.SetOf(HeroType.Warrior),
        });
        return new Node { Components = { new VFXRotator { m_rotationSpeed = 1200 } }, Children = { axe } };
    }

    /// <summary>
    /// Drops a disc every 0.25 units. The smallest is 0.6 * 0.65 = 0.39 across, so neighbours
    /// overlap into a line. A fixed life and size replace the random life and the shrinking of
    /// Motes, so links vanish in the order they were laid.
    /// </summary>
    private static Node Chain() => Motes(EffectSprites.Disc, Color.Hex(0x596078), 1, Sphere(), speed: 0, size: 0.6f).Strewn(0.25f)
        .With(links => (links.Life, links.SizeOverLife) = (0.5f, FloatCurve.One));

    /// <summary>
    /// Fans the icicles over 86 degrees around the front: four of them stand at -32.25, -10.75,
    /// 10.75 and 32.25.
    /// </summary>
    private static Node IceRow(int count, float distance, float length, float delay) =>
        Spikes(Props.Icicle, count, Spokes(count, distance, 56, arc: 86), length, life: 1).After(delay);

    /// <summary>
    /// Falls from 10 units up at speed 30 for 0.33 seconds, 9.9 units in all, so it ends at the
    /// floor; change height, speed and life together. The size curve grows and then holds, as that
    /// of Spikes would shrink the icicles before they land.
    /// </summary>
    private static Node Hail(float seconds) => Spikes(Props.Icicle, 16, Ring((1, 6.4f), -90), length: 1.9f).At(0, 10, 0).Streaming(seconds)
        .With(hail => (hail.Speed, hail.Life, hail.SizeOverLife) = (30, 0.33f, new((0, 0), (0.25f, 1))));
}
