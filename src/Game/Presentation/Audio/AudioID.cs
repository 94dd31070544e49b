/*
 * Gives code constants for the sound ids, so that a misspelt name fails to compile instead of
 * finding no sound. AudioManager passes the text to AudioLibrary, which compares it exactly with
 * the AudioId of its rows, and an id without an equal row plays nothing. To rename a sound, change
 * the constant's text and the library's row together. The constant's own name plays no part in the
 * lookup.
 */
namespace Vorlan.Audio;

/// <summary>The names of the sounds. Case and spaces matter.</summary>
public static class AudioID
{
    /// <summary>
    /// Means no sound: AudioManager returns null for it before it waits for the service or looks in
    /// the library, and Preload skips it. An AudioEvent made without an id starts with this one, so
    /// playing it does nothing until an id is set.
    /// </summary>
    public const string NONE = "None";

    // Music
    public const string GRASSLANDS_MUSICTRACK = "Grasslands MusicTrack";
    /// <summary>
    /// The leading zero is part of the id: "Battle Music 1 All" does not match "Battle Music 01
    /// All".
    /// </summary>
    public const string BATTLE_MUSIC_01_ALL = "Battle Music 01 All";
    public const string BATTLE_MUSIC_02_ALL = "Battle Music 02 All";
    public const string BATTLE_MUSIC_WIN = "Battle Music Win";
    public const string BATTLE_MUSIC_DEFEAT = "Battle Music Defeat";

    // Ambience
    public const string BIRDS_1 = "Birds 1";
    /// <summary>
    /// The word "Ambience" in an id has no effect. Mixer group, volume and looping come from the
    /// AudioType, Volume and IsLoop of the library's row, not from the text.
    /// </summary>
    public const string AMBIENCE_TEMPLE = "Ambience Temple";
    public const string AMBIENCE_WIND = "Ambience Wind";

    // Interface
    public const string UI_CLICK = "ui click";
    /// <summary>
    /// The ids that begin with "ui" are all in small letters, unlike the rest, and "UI Hover" does
    /// not match "ui hover".
    /// </summary>
    public const string UI_HOVER = "ui hover";
    public const string UI_SELECT = "ui select";
    public const string UI_CONFIRM = "ui confirm";
    public const string UI_STOP = "ui stop";
    public const string UI_ACCEPT = "ui accept";
    public const string UI_REJECT = "ui reject";
    public const string UI_NOTIFICATION = "ui notification";
    public const string UI_WARNING = "ui warning";
    public const string UI_OPEN = "ui open";
    public const string UI_CLOSE = "ui close";
    public const string UI_COUNT = "ui count";
    public const string UI_END_COUNT = "ui end count";
    /// <summary>
    /// From here the interface ids are capitalised and have no "ui" in front, so the prefix cannot
    /// be used to pick out the interface sounds.
    /// </summary>
    public const string CHEST_OPEN = "Chest Open";
    public const string MATCH_INTRO = "Match Intro";
    public const string COUNTDOWN_TICK = "Countdown Tick";
    public const string COUNTDOWN_GO = "Countdown Go";

    // Any hero
    public const string FOOTSTEP_GRASS_1 = "Footstep Grass 1";
    public const string FOOTSTEP_STONE_1 = "Footstep Stone 1";
    public const string HERO_DODGE = "Hero Dodge";
    public const string HERO_TAUNT_BARBARIAN = "Hero Taunt Barbarian";
    public const string HERO_TAUNT_IMPERIAL = "Hero Taunt Imperial";
    public const string HERO_HIT = "Hero Hit";
    public const string HERO_STUN = "Hero Stun";
    public const string HERO_KNOCK_DOWN = "Hero Knock Down";
    public const string HERO_KNOCK_OUT = "Hero Knock Out";
    public const string HERO_HEAL = "Hero Heal";
    public const string HERO_RAGE = "Hero Rage";
    public const string PICKUP_HEALING = "Pickup Healing";
    public const string PICKUP_RAGE = "Pickup Rage";

    // Basic attacks
    public const string WEAPON_AXE_SWING = "Weapon Axe Swing";
    /// <summary>
    /// Swing and hit are separate sounds with a row each, so they can differ in volume, and playing
    /// one does not start the other.
    /// </summary>
    public const string WEAPON_AXE_HIT = "Weapon Axe Hit";
    public const string WEAPON_MAUL_SWING = "Weapon Maul Swing";
    public const string WEAPON_MAUL_HIT = "Weapon Maul Hit";
    public const string WEAPON_SWORD_SWING = "Weapon Sword Swing";
    public const string WEAPON_SWORD_HIT = "Weapon Sword Hit";
    public const string WEAPON_SPEAR_SWING = "Weapon Spear Swing";
    public const string WEAPON_SPEAR_HIT = "Weapon Spear Hit";
    public const string WEAPON_BOW_SHOT = "Weapon Bow Shot";
    public const string WEAPON_BOW_HIT = "Weapon Bow Hit";
    public const string WEAPON_KNIFE_SHOT = "Weapon Knife Shot";
    public const string WEAPON_KNIFE_HIT = "Weapon Knife Hit";
    public const string WEAPON_CHARM_SHOT = "Weapon Charm Shot";
    public const string WEAPON_CHARM_HIT = "Weapon Charm Hit";
    public const string WEAPON_CARD_SHOT = "Weapon Card Shot";
    public const string WEAPON_CARD_HIT = "Weapon Card Hit";
    public const string MAGIC_FROST_SHOT = "Magic Frost Shot";
    public const string MAGIC_FROST_HIT = "Magic Frost Hit";
    public const string MAGIC_FIRE_SHOT = "Magic Fire Shot";
    public const string MAGIC_FIRE_HIT = "Magic Fire Hit";

    // Abilities
    public const string ABILITY_CHARGE = "Ability Charge";
    /// <summary>
    /// An ability with a second stage has a second id, such as "Ability Hook" and "Ability Hook
    /// Hit". Whole ids are compared, so stopping the first by its id leaves the second playing.
    /// </summary>
    public const string ABILITY_WHIRLWIND = "Ability Whirlwind";
    public const string ABILITY_AXE_THROW = "Ability Axe Throw";
    public const string ABILITY_STOMP_JUMP = "Ability Stomp Jump";
    public const string ABILITY_STOMP = "Ability Stomp";
    public const string ABILITY_HOOK = "Ability Hook";
    public const string ABILITY_HOOK_HIT = "Ability Hook Hit";
    public const string ABILITY_PIERCING_DRAW = "Ability Piercing Draw";
    public const string ABILITY_PIERCING_SHOT = "Ability Piercing Shot";
    public const string ABILITY_BOMB_THROW = "Ability Bomb Throw";
    public const string ABILITY_BOMB_BLAST = "Ability Bomb Blast";
    public const string ABILITY_FROST_CONE = "Ability Frost Cone";
    public const string ABILITY_BLIZZARD = "Ability Blizzard";
    public const string ABILITY_WAR_CRY = "Ability War Cry";
    public const string ABILITY_TEAM_HEAL = "Ability Team Heal";
    public const string ABILITY_LEAP = "Ability Leap";
    public const string ABILITY_LEAP_LAND = "Ability Leap Land";
    public const string ABILITY_COUNTER = "Ability Counter";
    public const string ABILITY_COUNTER_SLASH = "Ability Counter Slash";
    public const string ABILITY_SHIELD_BASH = "Ability Shield Bash";
    public const string ABILITY_CHALLENGE = "Ability Challenge";
    public const string ABILITY_STAR = "Ability Star";
    public const string ABILITY_POISON = "Ability Poison";
    public const string ABILITY_FIREBALL = "Ability Fireball";
    public const string ABILITY_FIREBALL_BLAST = "Ability Fireball Blast";
    public const string ABILITY_FLAME_BURST = "Ability Flame Burst";
    public const string ABILITY_HEALING_CIRCLE = "Ability Healing Circle";
    public const string ABILITY_SEAL = "Ability Seal";
}
