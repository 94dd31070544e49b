/*
 * Assembles the component that ties a hero's animations and fight events to effects and sounds.
 * Create fills its tables: MovesOf supplies the triggers keyed by animation, BlowOf the sound of a
 * melee hit, and the faction picks footsteps and taunt. Heroes that a table does not name fall to
 * its default and get no entries from it. The rig must already sit on a node, since the shadow is
 * hung there at once, while the returned component still has to be added to a node by the caller.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Audio;
using Vorlan.CharacterCreator;
using Vorlan.VFX;
using static Quantum.AnimationType;
using static Vorlan.VFX.FXCharacter;
using static Vorlan.Zelvo.Assets.Cues;

namespace Vorlan.Zelvo.Assets;

/// <summary>What is seen and heard on each hero's own body. Projectiles and areas have theirs in <see cref="FightViews"/>.</summary>
internal static class HeroCues
{
    /// <summary>
    /// One material serves all heroes, so changing it for one would change the flash of the others.
    /// </summary>
    private static readonly Material s_flash = new() { MainColor = new(0.62f, 0.6f, 0.6f), Emission = new(0.45f, 0.44f, 0.42f) };

    /// <summary>
    /// Reads rig.Node straight away to add the shadow, so call it only after the rig has been
    /// attached.
    /// </summary>
    public static FXCharacter Create(HeroType hero, HeroFaction faction, CharacterRig rig)
    {
        // Only Barbarian is tested; any other faction gets stone steps and the imperial taunt. A
        // new faction would need its own case here.
        var (step, taunt) = faction == HeroFaction.Barbarian
            ? (AudioID.FOOTSTEP_GRASS_1, AudioID.HERO_TAUNT_BARBARIAN)
            : (AudioID.FOOTSTEP_STONE_1, AudioID.HERO_TAUNT_IMPERIAL);
        // The taunt is appended after the hero's own moves, so even a hero with no moves listed
        // has one trigger. The blow entry is spread in only when BlowOf gives a sound: a Warrior
        // adds one Blow entry, while a Ranger spreads an empty array and has none.
        return new FXCharacter
        {
            m_rig = rig,
            m_shadow = new FXDecal { m_prefab = Shadow }.On(rig.Node.Children.Add(new Node("Shadow"))),
            m_animTriggers = [.. MovesOf(hero), new(Taunt, new()) { Sound = Tuned(VFXID.NONE, taunt) }],
            m_fxTriggers = new([new(VisualFXType.Dash, Varied(VFXID.DASH_EFFECT, AudioID.HERO_DODGE))]),
            m_knockdown = new()
            {
                m_impactFX = Varied(VFXID.STUN_LAND, AudioID.HERO_KNOCK_DOWN),
                m_yOffset = 0.6f,
                m_raycastDist = 1.4f,
                m_layerMask = LayerMasks.s_ground,
            },
            m_sharedFxData = new()
            {
                m_flashMaterial = s_flash,
                m_greyScaleLightness = 0.6f,
                m_abilityFxTriggers = new(
                    new(FxType.SamuraiLeap, Varied(VFXID.SAMURAI_LEAP, AudioID.ABILITY_LEAP)),
                    new(FxType.RimeWindCast, Varied(VFXID.FROST_SHOCK_HIT)),
                    new(FxType.ImperialMageAutoAttack, Varied(VFXID.ORBITER_FIRE)),
                    new(FxType.ShieldStomp, Varied(VFXID.SHIELD_STOMP, AudioID.ABILITY_STOMP)),
                    new(FxType.Rage, Tuned(VFXID.RAGE_EFFECT, AudioID.HERO_RAGE)),
                    new(FxType.Heal, Tuned(VFXID.HEAL_EFFECT, AudioID.HERO_HEAL))),
                m_charFxTriggers = new(
                [
                    new(CharFxType.Damage, Varied(VFXID.SPARK, AudioID.HERO_HIT)),
                    new(CharFxType.Movement, Varied(VFXID.MOVEMENT_DUST)),
                    new(CharFxType.Kill, Tuned(VFXID.KILL_HIT, AudioID.HERO_KNOCK_OUT)),
                    new(CharFxType.Stun, Tuned(VFXID.STUN_STARS, AudioID.HERO_STUN)),
                    new(CharFxType.Step, Varied(VFXID.NONE, step)),
                    .. BlowOf(hero) is { } blow ? [new(CharFxType.Blow, Varied(VFXID.HIT_MELEE, blow))] : Array.Empty<FXData<CharFxType>>(),
                ]),
            },
        };
    }

    // A slash is delayed until just before its blow lands.
    private static AnimTrigger[] MovesOf(HeroType hero) => hero switch
    {
        HeroType.Warrior => [Move(MainAttack, VFXID.AXE_SLASH, AudioID.WEAPON_AXE_SWING, delay: 0.13f), WeaponTrail(MainAttack)],
        HeroType.Guardian =>
        [
            Move(MainAttack, VFXID.MAUL_SMASH, AudioID.WEAPON_MAUL_SWING, delay: 0.26f),
            Move(AbilityCast, VFXID.STOMP_JUMP, AudioID.ABILITY_STOMP_JUMP),
            WeaponTrail(MainAttack),
            WeaponTrail(AbilityCast, seconds: 1),
        ],
        HeroType.Ranger => [Move(AbilityCast, VFXID.RANGER_CAST, AudioID.ABILITY_PIERCING_DRAW)],
        HeroType.Mage =>
        [
            Move(AbilityCast, VFXID.NONE, AudioID.ABILITY_CHARGE),
            Move(SpecialAttack, VFXID.FROST_SHOCK_HIT, AudioID.ABILITY_CHARGE),
        ],
        HeroType.Enhancer =>
        [
            Move(AbilityCast, VFXID.BARBARIAN_ENHANCER_WARCRY, AudioID.ABILITY_WAR_CRY) with { IsPersistent = true },
            Move(PowerUp, VFXID.TEAM_HEAL, AudioID.ABILITY_TEAM_HEAL) with { IsPersistent = true },
        ],
        HeroType.ImperialWarrior =>
        [
            Move(MainAttack, VFXID.SWORD_SLASH, AudioID.WEAPON_SWORD_SWING, delay: 0.06f),
            Move(PowerUp, VFXID.NONE, AudioID.ABILITY_COUNTER),
            Move(SpecialAttack, VFXID.COUNTER_SLASH, AudioID.ABILITY_COUNTER_SLASH),
            WeaponTrail(MainAttack, seconds: 0.3f),
        ],
        HeroType.ImperialGuardian =>
        [
            Move(MainAttack, VFXID.SPEAR_THRUST, AudioID.WEAPON_SPEAR_SWING, delay: 0.18f),
            Move(AbilityCast, VFXID.SHIELD_CHARGE, AudioID.ABILITY_CHARGE),
            Move(PowerUp, VFXID.SHIELD_CHARGE, AudioID.ABILITY_CHARGE),
        ],
        HeroType.ImperialMage =>
        [
            new(Start, new(VFXID.ORBITERS_FIRE) { m_positionOffset = new(0, 1.9f, 0) }) { IsPersistent = true },
            Move(AbilityCast, VFXID.FIRE_CHARGE, AudioID.ABILITY_CHARGE),
            Move(SpecialAttack, VFXID.FIRE_CHARGE, AudioID.ABILITY_CHARGE),
        ],
        HeroType.ImperialEnhancer => [new(SpecialAttack, new(VFXID.SEAL_CAST)) { IsPersistent = true }],
        _ => [],
    };

    /// <summary>
    /// Null means more than silence: Create then leaves out the whole Blow entry, and the melee hit
    /// effect goes with the sound. A hero who strikes by hand must be listed here to get either.
    /// </summary>
    private static string? BlowOf(HeroType hero) => hero switch
    {
        HeroType.Warrior => AudioID.WEAPON_AXE_HIT,
        HeroType.Guardian => AudioID.WEAPON_MAUL_HIT,
        HeroType.ImperialWarrior => AudioID.WEAPON_SWORD_HIT,
        HeroType.ImperialGuardian => AudioID.WEAPON_SPEAR_HIT,
        _ => null,
    };

    /// <summary>
    /// The delay belongs to the effect alone, as the sound travels in its own data without one. For
    /// the Guardian's main attack the smash waits 0.26 while the swing carries no delay. Main
    /// attacks use Varied for their sound and other moves use Tuned, so the choice follows from the
    /// animation and callers cannot set it.
    /// </summary>
    private static AnimTrigger Move(AnimationType move, string effect, string sound, float delay = 0) =>
        new(move, new(effect) { m_delay = delay }) { Sound = move == MainAttack ? Varied(VFXID.NONE, sound) : Tuned(VFXID.NONE, sound) };

    /// <summary>
    /// A second trigger on an animation that usually has one from Move already, so trail and slash
    /// keep separate timings. The seconds should suit the length of the swing: the Guardian's leap
    /// asks for 1 and the ImperialWarrior's quick cut for 0.3, in place of the default 0.45.
    /// </summary>
    private static AnimTrigger WeaponTrail(
        AnimationType move, float seconds = 0.45f) => new(move, new(VFXID.WEAPON_TRAIL) { m_duration = seconds })
        {
            ItemTarget = ItemType.RightHand,
            OverridePosOffsetWithItemBounds = true,
        };

    /// <summary>
    /// Given to the shadow's FXDecal as a function, so each call builds a separate decal and node.
    /// </summary>
    private static FXDecalController Shadow()
    {
        var blob = new Decal { Material = EffectSprites.Blob.Blended(Color.Black.WithAlpha(0.3f)) };
        // The decal is attached first and its node taken back, which puts the controller on the
        // same node as the decal it controls. The ground mask is the one the knockdown uses too.
        return new FXDecalController { m_projector = blob, m_groundLayer = LayerMasks.s_ground }.On(blob.On(new Node("Blob")).Node);
    }
}
