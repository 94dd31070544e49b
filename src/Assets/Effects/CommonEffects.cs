/*
 * Builds the effects shared by all heroes and offers the helpers from which hero effects are made.
 * Hit, Charge and Explosion put their own two main parts first, so whatever a caller adds is tied
 * to medium and high quality. Hit raises every part by HIT_LIFT on top of its own offset: one
 * placed at 0.3 ends up at 1.4. Charge gathers light for 0.2 seconds less than its length, so it
 * needs more than 0.2 seconds; at exactly 0.2 the stream would get a duration of 0, which
 * Streaming takes as endless.
 */
using Vorlan.VFX;
using static Vorlan.Engine.Emitters;
using static Vorlan.Zelvo.Assets.EffectAssembly;
using static Vorlan.Zelvo.Assets.EffectParts;
using static Vorlan.Zelvo.Assets.Hues;

namespace Vorlan.Zelvo.Assets;

/// <summary>The effects that every hero has: for hits, falls, dodges and pick-ups.</summary>
internal static class CommonEffects
{
    /// <summary>Where a blow lands, above the feet.</summary>
    public const float CHEST = 2;

    /// <summary>From where a projectile's hit is played up to the chest.</summary>
    private const float HIT_LIFT = 1.1f;

    /// <summary>
    /// The dictionary is made anew at each read, and each template builds its own nodes. The kill's
    /// skull gets a fixed size and life, as Motes would pick them at random from 65 and 70 percent
    /// upwards. The stun stars are a single burst that lives 60 seconds, so they circle without
    /// being renewed until the effect is stopped. Movement dust depends on distance, one puff per
    /// 1.3 units, so a hero at rest raises none. In the rage effect Circling(0) adds no orbit, but
    /// makes the chevrons local, which keeps them with the hero. The dash's wave is local by
    /// default and needs LeftBehind to stay at the start.
    /// </summary>
    public static Dictionary<string, Template<VFXSystem>> All => new()
    {
        [VFXID.SPARK] = () => Blast(Sparks(Color.White, 5, 17).At(0, CHEST, 0)),
        [VFXID.HIT_MELEE] = () => Blast(Impact(Amber, 3.8f).At(0, CHEST, -0.6f), Sparks(Gold, 8, 26, Cone(65)).At(0, CHEST, 0)),
        [VFXID.FIZZLE] = () => Blast(Flash(EffectSprites.Star, Color.White, 1.6f, 0.16f, nearer: 0)),

        [VFXID.KILL_HIT] = () => Blast(
            Impact(Ember, 9.5f, 0.3f).At(0, CHEST, 0),
            Wave(Color.White, 7, 0.55f),
            Sparks(Gold, 18, 42).At(0, CHEST, 0),
            Motes(Glyphs.FiveStar, Gold, 7, Spokes(7, 1, 45), speed: 20, size: 1.4f, life: 0.9f, spin: 300, lift: -14).At(0, CHEST, 0),
            Motes(Glyphs.Skull, Color.White, 1, Rising(0), speed: 6, size: 2.6f, life: 1.4f, lift: 5).At(0, 2.5f, 0).After(0.25f)
                .With(skull => (skull.Size, skull.Life, skull.Nearer) = (2.6f, 1.4f, 3))),

        [VFXID.STUN_LAND] = () => Blast(Billow(Dust, 9, Spokes(9, 1), speed: 12, size: 1.4f).At(0, 0.3f, 0), Wave(Dust, 3.6f, 0.35f)),

        [VFXID.STUN_STARS] = () => Aura(
            Motes(Glyphs.FiveStar, Gold, 4, Spokes(4, 1.35f), speed: 0, size: 1.05f, spin: 120).At(0, 4.2f, 0).Circling(330)
                .With(stars => (stars.Life, stars.Size, stars.SizeOverLife, stars.Nearer) = (60, 1.05f, FloatCurve.One, 0.6f)),
            Slash(Gold, 1.45f, 0.5f, degrees: 300, width: 0.16f, sweep: 200).At(0, 4.1f, 0).Every(0.3f)),

        [VFXID.MOVEMENT_DUST] = () =>
            Aura(Billow(Dust, 1, Fountain(60, 0.5f), speed: 1.5f, size: 0.7f, life: 0.45f).At(0, 0.2f, 0).Strewn(1.3f)),

        [VFXID.DASH_EFFECT] = () => Flying(
            Trail(Color.White.WithAlpha(0.8f), 2.6f, 0.2f).At(0, 1.5f, 0),
            Billow(Dust, 1, Fountain(70, 0.7f), speed: 4, size: 1.5f, life: 0.25f).At(0, 0.3f, 0).Strewn(1),
            Trail(Color.White, 0.35f, 0.26f).At(0, 3.2f, 0),
            Wave(Color.White, 2.6f, 0.25f).LeftBehind()),

        [VFXID.WEAPON_TRAIL] = () => Flying(Trail(Color.White.WithAlpha(0.7f), 0.6f, 0.12f)),

        [VFXID.HEAL_EFFECT] = () => Carried(
            Motes(Glyphs.Plus, Life, 14, Ring((1, 1.7f), 90), speed: 9, size: 1.1f, life: 0.45f).At(0, 1.2f, 0).Streaming(0.7f),
            Crown(Life, 2, 3, 0.48f)),

        [VFXID.RAGE_EFFECT] = () => Aura(
            Motes(Glyphs.Flame, Ember, 20, Ring((1.4f, 1.7f), 90), speed: 7, size: 1.5f, life: 0.5f, lift: 8)
                .At(0, 0.5f, 0).Streaming().Circling(90),
            Motes(Glyphs.Chevron, Gold, 4, Ring(1.7f, 90), speed: 8, size: 1, life: 0.6f, lift: 6).At(0, 2, 0).Streaming().Circling(0),
            Crown(Ember, 3, 2.6f)),

        [VFXID.PICKUP_HEALING] = () => Collected(Glyphs.Plus, Life),
        [VFXID.PICKUP_RAGE] = () => Collected(Glyphs.Flame, Amber),
    };

    /// <summary>A projectile's hit: a flash, sparks that fly on the way that it went, and whatever is its own.</summary>
    public static VFXSystem Hit(Color colour, float size, params Node[] more) => Blast(
        [.. new[] { Impact(colour, size), Sparks(colour, (int)(size * 2), size * 7, Cone(55)) }
            .Concat(more).Select(part => part.At(0, HIT_LIFT, 0))]);

    /// <summary>The flash where a projectile sets off.</summary>
    public static Node Muzzle(Color colour, float size) =>
        Flash(EffectSprites.Star, colour.Lighter(0.5f), size, 0.14f, (0, 90), nearer: 1).LeftBehind();

    /// <summary>Light that gathers in front of a hero during a wind-up.</summary>
    public static VFXSystem Charge(Color colour, float seconds, params Node[] more) => Carried(
    [
        Flash(EffectSprites.Star, colour.Lighter(0.25f), 4.2f, seconds, nearer: 1.5f).At(0, CHEST, 1.8f)
            .With(star => (star.SizeOverLife, star.Spin) = (FloatCurve.Eased(0.2f, 1), 260)),
        Gather(colour, 44, 3.4f).At(0, CHEST, 1.8f).Streaming(seconds - 0.2f),
        .. more,
    ]);

    /// <summary>A ball of fire that reaches that far.</summary>
    public static VFXSystem Explosion(float radius, params Node[] more) => Blast(
    [
        Fire(14, Ring((0, 1.2f), (0, 60)), speed: radius * 4.2f, size: radius * 0.55f).At(0, 1, 0),
        Crown(Amber, radius, 2.6f),
        Impact(Gold, radius * 1.9f, 0.17f).At(0, 1.5f, 0),
        Sparks(Gold, 16, 46, Fountain(80)).At(0, 1, 0),
        .. more,
    ]);

    /// <summary>
    /// Shared by the pick-ups, which differ only in glyph and colour. As a Blast it plays out where
    /// it began, even when the hero runs on. The star comes third, so low quality shows just the
    /// wave and the eight glyphs, which fly out 45 degrees apart.
    /// </summary>
    private static VFXSystem Collected(Texture glyph, Color colour) => Blast(
        Wave(colour, 4),
        Motes(glyph, colour, 8, Spokes(8, 0.6f, 40), speed: 15, size: 1.3f).At(0, 1.5f, 0),
        Flash(EffectSprites.Star, Color.White, 5).At(0, 1.8f, 0));
}
