/*
 * Maps the name of each entity prototype to a template for its view. The table is filled once,
 * when the type is first used, but a view and its nodes are built only when a template is called.
 * Shot, Area and Pickup choose which effects and sounds go with spawning, hitting and being
 * destroyed, and ViewOf puts the resulting FXPlayer on one node with the EntityView. Effects are
 * named by id here and drawn elsewhere, as in ImperialEffects.
 */
using Quantum;
using Vorlan.Audio;
using Vorlan.VFX;
using static Vorlan.Zelvo.Assets.Cues;

namespace Vorlan.Zelvo.Assets;

/// <summary>What shows each entity of a match, by the name of its prototype. An entity that is not listed is not seen.</summary>
public static class FightViews
{
    /// <summary>
    /// Keys are case-sensitive, and a repeated one replaces the earlier entry without an error.
    /// Where a shot bursts into an area, the blast is divided between two entries: the ranger's
    /// bomb plays its blast sound when the shot is destroyed, so its area is silent, while the
    /// mage's fireball has no hit effect and leaves both sight and sound to its area.
    /// </summary>
    public static IReadOnlyDictionary<string, Template<EntityView>> All { get; } = new Dictionary<string, Template<EntityView>>
    {
        ["HeroBody"] = HeroViews.Full,
        ["CircleTelegraph"] = TelegraphViews.Circle,
        ["LineTelegraph"] = TelegraphViews.Line,
        ["ArcTelegraph"] = TelegraphViews.Arc,
        ["HealingPickup"] = () =>
            Pickup(PickupType.Healing, Props.Cross, Glyphs.Plus, Hues.Life, Tuned(VFXID.PICKUP_HEALING, AudioID.PICKUP_HEALING)),
        ["RagePickup"] = () => Pickup(PickupType.Rage, Props.Bolt, Glyphs.Flame, Hues.Amber, Tuned(VFXID.PICKUP_RAGE, AudioID.PICKUP_RAGE)),

        ["WarriorWhirlwindArea"] = Area(VFXID.HURRICANE, AudioID.ABILITY_WHIRLWIND, rim: 5),
        ["WarriorAxe"] = Shot(VFXID.SHOOT_AXE_PROJECTILE, AudioID.ABILITY_AXE_THROW, VFXID.SHOOT_AXE_HIT, AudioID.WEAPON_AXE_HIT),

        ["GuardianHookShot"] = Shot(VFXID.SHOOT_HAMMER_PROJECTILE, AudioID.ABILITY_HOOK, VFXID.SHOOT_HAMMER_HIT, AudioID.ABILITY_HOOK_HIT),

        ["RangerArrow"] = Shot(VFXID.SHOOT_ARROW_PROJECTILE, AudioID.WEAPON_BOW_SHOT, VFXID.SHOOT_ARROW_HIT, AudioID.WEAPON_BOW_HIT),
        ["RangerPiercingArrow"] =
            Shot(VFXID.SHOOT_LASER_01_PROJECTILE, AudioID.ABILITY_PIERCING_SHOT, VFXID.SHOOT_LASER_01_HIT, AudioID.WEAPON_BOW_HIT),
        ["RangerBombShot"] = () => ViewOf(new FXPlayer
        {
            m_onSpawnFX = Varied(VFXID.SHOOT_BOMB_01_PROJECTILE, AudioID.ABILITY_BOMB_THROW),
            m_onDestroyFX = Varied(VFXID.SHOOT_BOMB_01_HIT, AudioID.ABILITY_BOMB_BLAST),
        }),
        ["RangerBombArea"] = Area(VFXID.SHOOT_BOMB_02_HIT, AudioID.NONE),

        ["MageFrostBolt"] = Shot(VFXID.SHOOT_ICE_PROJECTILE, AudioID.MAGIC_FROST_SHOT, VFXID.SHOOT_ICE_HIT, AudioID.MAGIC_FROST_HIT),
        ["MageFrostArea"] = Area(VFXID.FROST_BREATH, AudioID.ABILITY_FROST_CONE),
        ["MageBlizzardArea"] = Area(VFXID.FROST_SHOCK_PROJECTILE, AudioID.ABILITY_BLIZZARD, rim: 7),

        ["EnhancerCharm"] =
            Shot(VFXID.BARBARIAN_ENHANCER_PROJECTILE, AudioID.WEAPON_CHARM_SHOT, VFXID.BARBARIAN_ENHANCER_HIT, AudioID.WEAPON_CHARM_HIT),

        ["ImperialWarriorLeapArea"] = Area(VFXID.SAMURAI_LAND, AudioID.ABILITY_LEAP_LAND),
        ["ImperialWarriorStanceArea"] = Area(VFXID.COUNTER_STANCE, AudioID.NONE),

        ["ImperialGuardianBashArea"] = Area(VFXID.SHIELD_BASH, AudioID.ABILITY_SHIELD_BASH),
        ["ImperialGuardianChallengeArea"] = Area(VFXID.CHALLENGE, AudioID.ABILITY_CHALLENGE),
        ["ImperialGuardianGuardArea"] = Area(VFXID.ABSORPTION, AudioID.NONE),

        ["ImperialRangerKnife"] =
            Shot(VFXID.SHOOT_KUNAI_PROJECTILE, AudioID.WEAPON_KNIFE_SHOT, VFXID.SHOOT_KUNAI_HIT, AudioID.WEAPON_KNIFE_HIT),
        ["ImperialRangerStarShot"] =
            Shot(VFXID.SHOOT_SHURIKEN_PROJECTILE, AudioID.ABILITY_STAR, VFXID.SHOOT_SHURIKEN_HIT, AudioID.WEAPON_KNIFE_HIT),
        ["ImperialRangerPoisonArea"] = Area(VFXID.SHOOT_GAS_PROJECTILE, AudioID.ABILITY_POISON, rim: 7.5f),

        ["ImperialMageFoxFire"] =
            Shot(VFXID.IMPERIAL_MAGE_FOX_PROJECTILE, AudioID.MAGIC_FIRE_SHOT, VFXID.IMPERIAL_MAGE_FOX_PROJECTILE_HIT,
                AudioID.MAGIC_FIRE_HIT),
        ["ImperialMageFireballShot"] = Shot(VFXID.SHOOT_FIREBALL_PROJECTILE, AudioID.ABILITY_FIREBALL, VFXID.NONE, AudioID.NONE),
        ["ImperialMageFireballArea"] = Area(VFXID.SHOOT_FIREBALL_HIT, AudioID.ABILITY_FIREBALL_BLAST),
        ["ImperialMageBlastArea"] = Area(VFXID.SHOOT_MAGE_HIT, AudioID.ABILITY_FLAME_BURST),

        ["ImperialEnhancerCard"] =
            Shot(VFXID.SHOOT_CARD_PROJECTILE, AudioID.WEAPON_CARD_SHOT, VFXID.SHOOT_CARD_HIT, AudioID.WEAPON_CARD_HIT),
        ["ImperialEnhancerCircleArea"] = Area(VFXID.IMPERIAL_ENHANCER_PROJECTILE, AudioID.ABILITY_HEALING_CIRCLE, rim: 6.5f),
        ["ImperialEnhancerSealArea"] = Area(VFXID.IMPERIAL_ENHANCER_PROJECTILE_HIT, AudioID.ABILITY_SEAL),
    };

    /// <summary>
    /// Runs while the table is being filled and only captures the ids; the returned lambda makes a
    /// new FXPlayer and new events for each shot. The fizzle at the end has no sound.
    /// </summary>
    private static Template<EntityView> Shot(string flight, string launchSound, string hit, string hitSound) => () => ViewOf(new FXPlayer
    {
        m_onSpawnFX = Varied(flight, launchSound),
        m_onHitFX = Varied(hit, hitSound),
        m_onDestroyFX = Varied(VFXID.FIZZLE),
    });

    /// <param name="rim">For an area that lingers: the radius of the line that tells whose it is.</param>
    private static Template<EntityView> Area(string effect, string sound, float rim = 0) => () =>
    {
        var view = ViewOf(new FXPlayer { m_onSpawnFX = Tuned(effect, sound) });
        // The default of 0 means no rim, so brief blasts add nothing here. The poison area passes
        // 7.5, the radius of the crown in its effect.
        if (rim > 0)
            view.Node.Children.Add(TelegraphViews.Rim(rim));
        return view;
    };

    /// <summary>
    /// One colour tints the floor disc, the waves and the motes, while the token keeps the colours
    /// baked into its mesh.
    /// </summary>
    private static EntityView Pickup(PickupType type, Mesh token, Texture glyph, Color colour, FXEvent collected)
    {
        // Collecting has no event of its own here: its effect and sound hang on the view's
        // destruction.
        var view = ViewOf(new FXPlayer { m_onDestroyFX = collected });
        // The disc sits on the view's own node and not under the wheel, so it stays still while
        // the token bobs.
        view.Node.Components.Add(new Decal { Material = EffectSprites.RoundZone.Blended(colour), Size = new(3.4f), Order = 3 });
        // A wave lasts 0.9 seconds and starts every 1.3, which leaves a pause of 0.4 between two.
        view.Node.Children.Add(
        [
            Hovering(token).At(0, 2, 0),
            EffectParts.Wave(colour, 2.6f, 0.9f).Every(1.3f),
            EffectParts.Motes(glyph, colour, 3, Emitters.Ring(1.4f, 90), speed: 3, size: 0.6f, life: 1, lift: 5).Streaming(),
        ]);
        // Comes last, when the view is complete, and its result is what the caller gets.
        return AgentAssets.AsPickUp(view, type);
    }

    /// <summary>It rides a small wheel, and so bobs. It leans far enough back to be seen from both ends of a split screen.</summary>
    private static Node Hovering(Mesh token)
    {
        // The offset is the wheel's radius: with the wheel at height 2, the token moves between
        // 1.82 and 2.18.
        var face = EffectParts.Solid(token).At(0, 0.18f, 0);
        face.Components.Add(new VFXOrientation { m_rotationOffset = new(25, 12, 0) });
        // The rotator belongs on the parent, so that turning it carries the token round. The
        // token's own VFXOrientation keeps it from tumbling with the wheel.
        return new VFXRotator { m_rotationAxis = Vector3.UnitX, m_rotationSpeed = 200 }.On(new Node("Wheel") { Children = { face } }).Node;
    }

    /// <summary>
    /// On returns the component, so Node leads back to the node it was put on; that is how both
    /// components land on the same one. Callers add decals and children through the returned view's
    /// Node.
    /// </summary>
    private static EntityView ViewOf(FXPlayer effects) => new EntityView().On(effects.On(new Node("View")).Node);
}
