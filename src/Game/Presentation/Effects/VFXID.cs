/*
 * Holds the string keys by which callers choose an effect in VFXManager. The manager keeps one
 * pool for each key, and VFXLibrary looks the key up in a dictionary that compares strings
 * exactly. A key without a library row compiles and only logs a warning when it is looked up, so a
 * constant and the id in its row must change together. NONE is the exception, because the manager
 * handles it before any lookup.
 */
namespace Vorlan.VFX;

/// <summary>The names of the visual effects. Case and spaces matter.</summary>
public static class VFXID
{
    /// <summary>
    /// VFXManager tests for this value before it waits, pools or loads: PlayAsyncVFX returns null
    /// at once and Preload skips it. It therefore needs no row in the library.
    /// </summary>
    public const string NONE = "None";

    // Shots
    public const string SHOOT_SHURIKEN_PROJECTILE = "Shoot Shuriken projectile";
    /// <summary>
    /// Projectile, muzzle and hit are separate ids, each with its own library row and pool. Playing
    /// one does not start the others, so the caller has to play each stage itself.
    /// </summary>
    public const string SHOOT_SHURIKEN_MUZZLE = "Shoot Shuriken muzzle";
    public const string SHOOT_SHURIKEN_HIT = "Shoot Shuriken hit";
    public const string SHOOT_POISON_PROJECTILE = "Shoot Poison projectile";
    public const string SHOOT_POISON_MUZZLE = "Shoot Poison muzzle";
    public const string SHOOT_POISON_HIT = "Shoot Poison hit";
    public const string SHOOT_OBSIDIAN_PROJECTILE = "Shoot Obsidian projectile";
    public const string SHOOT_OBSIDIAN_MUZZLE = "Shoot Obsidian muzzle";
    public const string SHOOT_OBSIDIAN_HIT = "Shoot Obsidian hit";
    /// <summary>
    /// The number is part of the key. Lasers 02 and 01 each have all three stages, unlike the bombs
    /// further down, which have a single muzzle id.
    /// </summary>
    public const string SHOOT_LASER_02_PROJECTILE = "Shoot Laser 02 projectile";
    public const string SHOOT_LASER_02_MUZZLE = "Shoot Laser 02 muzzle";
    public const string SHOOT_LASER_02_HIT = "Shoot Laser 02 hit";
    public const string SHOOT_LASER_01_PROJECTILE = "Shoot Laser 01 projectile";
    public const string SHOOT_LASER_01_MUZZLE = "Shoot Laser 01 muzzle";
    public const string SHOOT_LASER_01_HIT = "Shoot Laser 01 hit";
    public const string SHOOT_KUNAI_PROJECTILE = "Shoot Kunai projectile";
    public const string SHOOT_KUNAI_MUZZLE = "Shoot Kunai muzzle";
    public const string SHOOT_KUNAI_HIT = "Shoot Kunai hit";
    public const string SHOOT_ICE_PROJECTILE = "Shoot Ice projectile";
    public const string SHOOT_ICE_MUZZLE = "Shoot Ice muzzle";
    public const string SHOOT_ICE_HIT = "Shoot Ice hit";
    public const string SHOOT_HAMMER_PROJECTILE = "Shoot Hammer projectile";
    public const string SHOOT_HAMMER_MUZZLE = "Shoot Hammer muzzle";
    public const string SHOOT_HAMMER_HIT = "Shoot Hammer hit";
    public const string SHOOT_GAS_PROJECTILE = "Shoot Gas projectile";
    public const string SHOOT_GAS_MUZZLE = "Shoot Gas muzzle";
    public const string SHOOT_GAS_HIT = "Shoot Gas hit";
    /// <summary>
    /// "EnergyBall" is one word with an inner capital. "Energyball" or "Energy Ball" would be a
    /// different key and would miss the row.
    /// </summary>
    public const string SHOOT_ENERGYBALL_PROJECTILE = "Shoot EnergyBall projectile";
    public const string SHOOT_ENERGYBALL_MUZZLE = "Shoot EnergyBall muzzle";
    public const string SHOOT_ENERGYBALL_HIT = "Shoot EnergyBall hit";
    public const string SHOOT_DAGGER_PROJECTILE = "Shoot Dagger projectile";
    public const string SHOOT_DAGGER_MUZZLE = "Shoot Dagger muzzle";
    public const string SHOOT_DAGGER_HIT = "Shoot Dagger hit";
    public const string SHOOT_CARD_PROJECTILE = "Shoot Card projectile";
    public const string SHOOT_CARD_MUZZLE = "Shoot Card muzzle";
    public const string SHOOT_CARD_HIT = "Shoot Card hit";
    public const string SHOOT_AXE_PROJECTILE = "Shoot Axe projectile";
    public const string SHOOT_AXE_MUZZLE = "Shoot Axe muzzle";
    public const string SHOOT_AXE_HIT = "Shoot Axe hit";
    public const string SHOOT_ARROW_PROJECTILE = "Shoot Arrow projectile";
    public const string SHOOT_ARROW_MUZZLE = "Shoot Arrow muzzle";
    public const string SHOOT_ARROW_HIT = "Shoot Arrow hit";
    /// <summary>
    /// Both bombs have their own projectile and hit ids, but this is the only muzzle id and it has
    /// no number. Building a key by swapping the last word fails here: "Shoot Bomb 02 projectile"
    /// would give "Shoot Bomb 02 muzzle", which is not declared.
    /// </summary>
    public const string SHOOT_BOMB_MUZZLE = "Shoot Bomb muzzle";
    public const string SHOOT_BOMB_02_PROJECTILE = "Shoot Bomb 02 projectile";
    public const string SHOOT_BOMB_02_HIT = "Shoot Bomb 02 hit";
    public const string SHOOT_BOMB_01_PROJECTILE = "Shoot Bomb 01 projectile";
    public const string SHOOT_BOMB_01_HIT = "Shoot Bomb 01 hit";

    // Any hero
    public const string TRAIL_MOVEMENT = "Trail Movement";
    public const string HIT_MELEE = "Hit Melee";
    public const string SPARK = "Spark";
    public const string RAGE_EFFECT = "Rage Effect";
    public const string HEAL_EFFECT = "Heal Effect";
    public const string DASH_EFFECT = "Dash Effect";
    public const string MOVEMENT_DUST = "Movement Dust";
    public const string ABSORPTION = "Absorption";
    /// <summary>
    /// The second word is lower case, as in "Weapon trail" but unlike "Stun Land". The group
    /// follows no single rule of spelling, so use the constants and don't retype the text.
    /// </summary>
    public const string KILL_HIT = "Kill hit";
    public const string STUN_LAND = "Stun Land";
    public const string WEAPON_TRAIL = "Weapon trail";
    public const string STUN_STARS = "Stun Stars";
    public const string FIZZLE = "Fizzle";
    public const string PICKUP_HEALING = "Pickup Healing";
    public const string PICKUP_RAGE = "Pickup Rage";

    // Single heroes and their abilities
    public const string SHOOT_MAGE_FIREBALL_PROJECTILE = "Shoot Mage Fireball Projectile";
    /// <summary>
    /// "projectile" is lower case here but capitalised in the mage keys directly above and below,
    /// so one can't be derived from another by changing the middle words.
    /// </summary>
    public const string SHOOT_MAGEBASIC_BLUE_PROJECTILE = "Shoot MageBasic Blue projectile";
    public const string SHOOT_MAGE_PROJECTILE = "Shoot Mage Projectile";
    public const string SHOOT_MAGE_HIT = "Shoot Mage Hit";
    /// <summary>
    /// A different key from "Shoot Mage Fireball Projectile", with its own row and pool, although
    /// the words nearly agree.
    /// </summary>
    public const string SHOOT_FIREBALL_PROJECTILE = "Shoot Fireball projectile";
    public const string SHOOT_FIREBALL_HIT = "Shoot Fireball hit";
    public const string SAMURAI_LEAP = "Samurai Leap";
    public const string SHIELD_STOMP = "Shield Stomp";
    public const string SHIELD_BASH = "Shield Bash";
    public const string RANGER_CAST = "Ranger Cast";
    /// <summary>
    /// The pair differs in case: "projectile" here, "Hit" in the next key.
    /// </summary>
    public const string FROST_SHOCK_PROJECTILE = "Frost Shock projectile";
    public const string FROST_SHOCK_HIT = "Frost Shock Hit";
    public const string FROST_BREATH = "Frost Breath";
    public const string BARBARIAN_ENHANCER_WARCRY = "Barbarian Enhancer Warcry";
    public const string SHOOT_BARBARIAN_ENHANCER_PROJECTILE = "Shoot Barbarian Enhancer Projectile";
    /// <summary>
    /// All lower case and without the leading "Shoot", which makes it a separate key from the
    /// constant above. Exchanging the two compiles, but looks up another row.
    /// </summary>
    public const string BARBARIAN_ENHANCER_PROJECTILE = "barbarian enhancer projectile";
    public const string BARBARIAN_ENHANCER_HIT = "barbarian enhancer hit";
    public const string HURRICANE = "Hurricane";
    public const string HURRICANE_HIT = "Hurricane Hit";
    /// <summary>
    /// The hit key is all lower case while the projectile key below it is capitalised. Lower-casing
    /// both for the sake of order would break the lookup unless the library's rows changed too.
    /// </summary>
    public const string IMPERIAL_ENHANCER_PROJECTILE_HIT = "imperial enhancer projectile hit";
    public const string IMPERIAL_ENHANCER_PROJECTILE = "Imperial Enhancer Projectile";
    public const string ORBITERS = "Orbiters";
    public const string IMPERIAL_MAGE_FOX_PROJECTILE = "imperial mage fox projectile";
    public const string IMPERIAL_MAGE_FOX_PROJECTILE_HIT = "imperial mage fox projectile hit";
    /// <summary>
    /// Plural here and singular in the next key. Together with "Orbiters" that makes three ids a
    /// few letters apart, and a mix-up shows only at run time, as the wrong effect or a warning.
    /// </summary>
    public const string ORBITERS_FIRE = "Orbiters fire";
    public const string ORBITER_FIRE = "Orbiter fire";
    public const string AXE_SLASH = "Axe Slash";
    public const string MAUL_SMASH = "Maul Smash";
    public const string STOMP_JUMP = "Stomp Jump";
    public const string TEAM_HEAL = "Team Heal";
    public const string SWORD_SLASH = "Sword Slash";
    public const string SAMURAI_LAND = "Samurai Land";
    public const string COUNTER_STANCE = "Counter Stance";
    public const string COUNTER_SLASH = "Counter Slash";
    public const string SPEAR_THRUST = "Spear Thrust";
    public const string SHIELD_CHARGE = "Shield Charge";
    public const string CHALLENGE = "Challenge";
    public const string FIRE_CHARGE = "Fire Charge";
    public const string SEAL_CAST = "Seal Cast";
}
