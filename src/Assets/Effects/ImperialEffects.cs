/*
 * Builds the visual effects of the five imperial heroes, with one dictionary per hero from effect
 * id to template. Reading a dictionary makes only its lambdas; calling a template puts together a
 * new tree of parts, wrapped by an imported helper such as Carried, Flying, Blast or Aura. The
 * meshes and textures in those trees come from Props and Glyphs and are shared. FightViews names
 * many of the same ids and draws rims for lingering areas, so sizes must be changed in both
 * places.
 */
using Vorlan.CharacterCreator;
using Vorlan.VFX;
using static Vorlan.Engine.Emitters;
using static Vorlan.Zelvo.Assets.CommonEffects;
using static Vorlan.Zelvo.Assets.EffectAssembly;
using static Vorlan.Zelvo.Assets.EffectParts;
using static Vorlan.Zelvo.Assets.Hues;

namespace Vorlan.Zelvo.Assets;

/// <summary>The imperials' attacks: steel, gold, poison, fire and blossom. An area's effect is as large and as long as the area.</summary>
internal static class ImperialEffects
{
    /// <summary>
    /// A repeated id would silently replace the earlier entry, where Add would throw. The sword's
    /// roll of 198 is a half turn plus 18 degrees, so its arc leans and runs the opposite way
    /// round. The stance repeats two arcs every 0.3 seconds, facing 180 degrees apart and rolled 20
    /// degrees either way, so that they cross.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Warrior => new()
    {
        [VFXID.SWORD_SLASH] = () =>
            Carried(Slash(Steel, 4.3f, 0.24f, degrees: 190, width: 0.42f, sweep: 90).At(0, 1.9f, 0).Turned(roll: 198)),

        [VFXID.SAMURAI_LEAP] = () => Flying(
            Trail(Steel, 2.4f, 0.25f).At(0, 1.8f, 0),
            Petals(1, Sphere(0.9f), speed: 3).At(0, 1.8f, 0).Strewn(0.6f),
            Billow(Dust, 7, Spokes(7, 0.8f), speed: 10, size: 1.3f, life: 0.4f).At(0, 0.3f, 0)),
        [VFXID.SAMURAI_LAND] = () => Blast(
            CrossCut(Steel, 11).At(0, 1.8f, 0),
            Slash(Steel, 4.8f, 0.35f, degrees: 340, width: 0.36f, sweep: 200).At(0, 0.9f, 0),
            Mark(Glyphs.Cracks, Soot.WithAlpha(0.6f), 4, life: 1.2f),
            Crown(Steel, 4.5f, 1.8f, 0.3f),
            Petals(18, Ring(1, (10, 60)), speed: 20).At(0, 1, 0)),

        [VFXID.COUNTER_STANCE] = () => Aura(
            Slash(Steel, 2.9f, 0.5f, degrees: 200, width: 0.4f, sweep: 320).At(0, 1.7f, 0).Turned(roll: 20).Every(0.3f),
            Slash(Spirit, 2.9f, 0.5f, degrees: 200, width: 0.4f, sweep: 320, facing: 180).At(0, 1.7f, 0).Turned(roll: -20).Every(0.3f),
            Mark(Glyphs.Runes, Steel, 3.5f, life: 3.5f, spin: -70),
            Petals(9, Ring(2.2f, 90), speed: 6).At(0, 0.6f, 0).Streaming(3).Circling(200)),
        [VFXID.COUNTER_SLASH] = () => Carried(
            Slash(Blossom, 4.8f, 0.25f, degrees: 260, sweep: 140).At(0, 1.8f, 0),
            CrossCut(Blossom, 6).At(0, CHEST, 2.6f)),
    };

    /// <summary>
    /// The bash is a wedge: its crown and wave share radius 7.5 and 110 degrees, and its sparks and
    /// dust take an arc of 105 to start just inside the sides, so these four change together. Its
    /// last With replaces the growth curve that Shields has set and must follow it: half size at
    /// first, full at 0.3 of 0.36 seconds, about 0.11.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Guardian => new()
    {
        [VFXID.SPEAR_THRUST] = () => Carried(
            Thrust(Amber, 5.6f, 2.8f, 0.26f).At(0.4f, 1.9f, 0.4f),
            Sparks(Color.White, 4, 34, Cone(7, 0.7f)).At(0.4f, 1.9f, 1.5f)),

        [VFXID.SHIELD_CHARGE] = () => Charge(Gold, 0.5f),
        [VFXID.SHIELD_BASH] = () => Blast(
            Crown(Gold, 7.5f, 3.4f, 0.4f, degrees: 110),
            Shields(1, Spokes(1, 1.8f), size: 4.2f, life: 0.36f).At(0, 2.2f, 0)
                .With(shield => (shield.Speed, shield.Drag, shield.SizeOverLife) = (32, 6, new((0, 0.5f), (0.3f, 1), (0.75f, 1), (1, 0)))),
            Wave(Amber, 7.5f, 0.4f, degrees: 110).After(0, 0.08f),
            Sparks(Gold, 16, 44, Ring(1.5f, (0, 25), arc: 105)).At(0, 1.5f, 0),
            Billow(Dust, 7, Spokes(7, 3, arc: 105), speed: 22, size: 1.5f).At(0, 0.3f, 0)),

        [VFXID.CHALLENGE] = () => Blast(
            Undertow(Gold, 13, 0.4f).After(0, 0.12f, 0.24f),
            Gather(Amber, 110, 12, elevation: 6).At(0, 1, 0).Streaming(0.35f),
            Crown(Gold, 3.6f, 5.5f, 0.5f),
            Impact(Amber, 6).At(0, 3, 0)),
        [VFXID.ABSORPTION] = () => Aura(
            Dome(Gold, 2.6f, life: 5),
            Shields(3, Spokes(3, 2.8f), size: 1.9f, life: 5).At(0, 1.7f, 0).Circling(130)),
    };

    /// <summary>
    /// The gas must thin out together with its floor mark, which lasts 6 seconds, so streams stop
    /// early by about one particle's life: bubbles stream for 5 and live 1, skulls 4.7 and 1.3. A
    /// longer life needs a shorter stream. The acid crown's 7.5 equals the rim that FightViews
    /// gives this area.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Ranger => new()
    {
        [VFXID.SHOOT_KUNAI_PROJECTILE] = () => Flying(Solid(Props.Knife, 1.25f), Trail(Venom, 0.8f, 0.13f), Muzzle(Venom, 1.8f)),
        [VFXID.SHOOT_KUNAI_HIT] = () => Hit(Venom.Lighter(0.2f), 2.4f, Flash(Glyphs.Cut, Color.White, 4, 0.16f, (-70, 70), nearer: 4)),

        [VFXID.SHOOT_SHURIKEN_PROJECTILE] = () => Flying(
            Solid(Props.ThrowingStar, 1.4f, spin: 1000),
            Trail(Venom, 1.8f, 0.3f).At(0, -0.3f, 0),
            Slash(Acid, 2.2f, 0.2f, degrees: 250, width: 0.25f, sweep: 260).Every(0.1f),
            Muzzle(Venom, 3.4f)),
        [VFXID.SHOOT_SHURIKEN_HIT] = () => Hit(Acid, 3.4f, CrossCut(Venom, 5.5f)),

        [VFXID.SHOOT_GAS_PROJECTILE] = () => Aura(
            Mark(FloorSprites.Swell, Venom.Darker(0.2f), 7.1f, life: 6),
            Billow(Venom.WithAlpha(0.85f), 17, Ring((5.5f, 7), 30), speed: 1.5f, size: 2.3f, life: 1.4f)
                .At(0, 0.4f, 0).Streaming(4.8f).Circling(22).With(cloud => cloud.Gravity = -1),
            Billow(Venom, 14, Spokes(14, 1), speed: 31, size: 2.4f, life: 1).At(0, 0.5f, 0),
            Motes(Glyphs.Bubble, Acid, 16, Rising(6.5f), speed: 3, size: 1.2f, life: 1, lift: 4).Streaming(5),
            Motes(Glyphs.Skull, Acid, 2, Rising(5.5f), speed: 3, size: 1.6f, life: 1.3f, lift: 4).At(0, 0.8f, 0).Streaming(4.7f),
            Crown(Acid, 7.5f, 1.8f)),
    };

    /// <summary>
    /// The flame burst spreads outwards, though its rings are listed from the outside in: 8 tongues
    /// at radius 2.4 at once, 13 at 5.2 after 0.06 seconds, and 20 at 7.8 after 0.13. The orbiter
    /// prefab is a factory and not a node, so each call yields a separate fox fire.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Mage => new()
    {
        [VFXID.ORBITERS_FIRE] = () => Orbiting(new VFXOrbiter
        {
            m_orbiterPrefab = () => FoxFire(0.55f),
            m_orientation = VFXSystem.OrientationType.World,
            m_useItemTarget = true,
            m_targetItemType = ItemType.RightHand,
            m_orbitDistance = 1.8f,
            m_rotationSpeed = 130,
            m_respawnTime = 0.8f,
            m_spawnDuration = 0.4f,
        }),
        [VFXID.ORBITER_FIRE] = () =>
            Carried(Motes(Glyphs.Flame, Amber, 5, Sphere(0.3f), speed: 6, size: 1, life: 0.35f).At(0, CHEST, 1.5f)),
        [VFXID.IMPERIAL_MAGE_FOX_PROJECTILE] = () => Flying(FoxFire(1), Trail(Ember, 1.3f, 0.3f)),
        [VFXID.IMPERIAL_MAGE_FOX_PROJECTILE_HIT] = () =>
            Hit(Ember, 3.2f, Motes(Glyphs.Flame, Amber, 6, Sphere(0.6f), speed: 8, size: 1.4f, life: 0.45f, lift: 16)),

        [VFXID.FIRE_CHARGE] = () => Charge(Amber, 0.6f, Mark(Glyphs.Runes, Ember, 3, life: 0.75f, spin: 140)),
        [VFXID.SHOOT_FIREBALL_PROJECTILE] = () => Flying(
            Orb(Ember, 2.1f),
            Fire(1, Sphere(0.4f), speed: 2, size: 2.1f, life: 0.36f).At(0, 0, -1.2f).Strewn(0.8f),
            Sparks(Gold, 1, 10).Strewn(1),
            Impact(Amber, 4).LeftBehind()),
        [VFXID.SHOOT_FIREBALL_HIT] = () => Explosion(5.5f,
            Mark(EffectSprites.Blob, Soot.WithAlpha(0.5f), 5, life: 1.8f),
            Spikes(Props.Tongue, 9, Ring((2.5f, 5), (75, 90)), length: 2.4f, life: 1.1f).After(0.12f)),

        [VFXID.SHOOT_MAGE_HIT] = () => Blast(
            Spikes(Props.Tongue, 20, Spokes(20, 7.8f, 62), length: 4.2f, life: 0.6f).After(0.13f),
            Crown(Ember, 9, 3),
            Spikes(Props.Tongue, 13, Spokes(13, 5.2f, 52), length: 3.2f, life: 0.45f).After(0.06f),
            Spikes(Props.Tongue, 8, Spokes(8, 2.4f, 40), length: 2.4f, life: 0.35f),
            Mark(Glyphs.Runes, Amber, 8.6f, life: 0.7f, spin: 60),
            Sparks(Gold, 22, 56, Ring(1, (5, 35))).At(0, 1, 0)),
    };

    /// <summary>
    /// The healing circle ends as one: its lotus lasts 4 seconds, petals stream for 3.2 and live
    /// 0.8, and the last wave runs from 3 to 3.8. Its 6.5 is also its rim in FightViews. The seal
    /// that hits looks stamped on: it starts at double size, dips to 0.9 at a tenth of its life,
    /// then settles at 1.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> Enhancer => new()
    {
        [VFXID.SHOOT_CARD_PROJECTILE] = () =>
            Flying(Solid(Props.Card, spin: 1000), Trail(Blossom, 1, 0.18f).At(0, -0.15f, 0), Muzzle(Blossom, 2.2f)),
        [VFXID.SHOOT_CARD_HIT] = () => Hit(Blossom, 3, Petals(5, Sphere(), speed: 11)),

        [VFXID.IMPERIAL_ENHANCER_PROJECTILE] = () => Aura(
            Mark(Glyphs.Lotus, Jade, 6.4f, life: 4, spin: 14),
            Motes(Glyphs.Plus, Life, 7, Rising(5.5f), speed: 4, size: 1, life: 0.9f, lift: 6).Streaming(3.2f),
            Petals(14, Ring((4.5f, 6.3f), 90), speed: 7).At(0, 0.4f, 0).Streaming(3.2f).Circling(70),
            Wave(Jade.WithAlpha(0.6f), 6.5f, 0.8f).After(0, 1, 2, 3),
            Crown(Jade, 6.5f, 2.2f, 0.5f)),

        [VFXID.SEAL_CAST] = () => Carried(
            Mark(Glyphs.Runes, Spirit, 3.6f, life: 0.9f, spin: -120),
            Wave(Spirit.WithAlpha(0.55f), 14, 0.5f).After(0.35f),
            Debris(Props.Card, Color.White, 8, speed: 18, size: 0.9f).At(0, CHEST, 0).After(0.35f)),
        [VFXID.IMPERIAL_ENHANCER_PROJECTILE_HIT] = () => Blast(
            Flash(Glyphs.Ban, Spirit, 3.6f, 1)
                .At(0, 2.2f, 0).With(seal => seal.SizeOverLife = new((0, 2), (0.1f, 0.9f), (0.16f, 1), (0.85f, 1), (1, 0))),
            Mark(Glyphs.Runes, Spirit, 2.9f, life: 1.2f, spin: 160),
            Undertow(Spirit, 5, 0.3f),
            Sparks(Spirit, 10, 24).At(0, CHEST, 0).After(0.1f)),
    };

    /// <summary>
    /// The fixed life of 0.8 seconds decides how long petals outlast their stream, so changing it
    /// shifts the end of each streaming effect that uses them.
    /// </summary>
    private static Node Petals(int count, Emitter from, float speed) =>
        Motes(Glyphs.Petal, Blossom, count, from, speed, size: 0.9f, life: 0.8f, spin: 260);

    /// <summary>
    /// Each stroke is a coloured flash under a white one two-thirds as long, which is set nearer to
    /// form a bright core: size 11 gives 13.2 and 8.8. Both flashes of the second stroke need the
    /// same 0.05 second delay, or the core would part from its edge.
    /// </summary>
    private static Node CrossCut(Color colour, float size) => new()
    {
        Children =
        {
            Flash(Glyphs.Cut, colour, size * 1.2f, 0.3f, angle: 52, nearer: 3.6f),
            Flash(Glyphs.Cut, colour, size * 1.2f, 0.3f, angle: -52, nearer: 3.6f).After(0.05f),
            Flash(Glyphs.Cut, Color.White, size * 0.8f, 0.3f, angle: 52, nearer: 4).At(0, 0.02f, 0),
            Flash(Glyphs.Cut, Color.White, size * 0.8f, 0.3f, angle: -52, nearer: 4).At(0, 0.02f, 0).After(0.05f),
        },
    };

    /// <summary>
    /// Takes the mesh and emitter through Spikes, then overrides angle, life and growth. The curve
    /// is in shares of the life: at 5 seconds, a shield is full after 0.15 and shrinks during the
    /// last 0.25.
    /// </summary>
    private static Node Shields(int count, Emitter from, float size, float life) => Spikes(Props.Shield, count, from, size)
        .With(shields => (shields.Angle, shields.Size, shields.Life, shields.SizeOverLife) = (0, size, life,
            new((0, 0), (0.03f, 1), (0.95f, 1), (1, 0))));

    /// <summary>
    /// Spread, flame size and height scale with the size, so 0.55 gives flames of 0.825 and 1 gives
    /// 1.5; speed, life and lift stay the same.
    /// </summary>
    private static Node FoxFire(float size) => new()
    {
        Children =
        {
            Orb(Ember, size),
            Motes(Glyphs.Flame, Amber, 20, Sphere(size * 0.2f), speed: 1, size: size * 1.5f, life: 0.3f, lift: 22)
                .At(0, size * 0.3f, 0).Streaming(),
        },
    };
}
