/*
 * Pairs the rules' heroes and abilities with the texts and pictures that players see. Abilities is
 * built once and refers to its assets by name only, so it needs no loaded rules. Heroes builds a
 * new database on each call and looks up every hero's basic attack in the rules it is given, so
 * those must be loaded first. In both, plain strings form the link to the rules, and the compiler
 * cannot check them.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Assets;

/// <summary>What players see of heroes and abilities in menus and on buttons: names, portraits and icons.</summary>
public static class HeroCatalogue
{
    /// <summary>
    /// In each row the first string is the asset's name and the second is what players read; they
    /// may differ freely, as with GuardianStomp, shown as Quake. Reword the second at will, but
    /// change the first only together with the asset. The one instance is shared by every hero
    /// view.
    /// </summary>
    public static HeroAbilityVisualDatabase Abilities { get; } = new()
    {
        m_abilities =
        [
            Ability("Dodge", "Dodge", AbilityIcons.Dodge, "Dashes out of harm's way."),
            Ability("WarriorWhirlwind", "Whirlwind", AbilityIcons.Whirlwind, "Spins on the move, cutting everyone in reach."),
            Ability("WarriorAxeThrow", "Axe Throw", AbilityIcons.AxeThrow, "Hurls an axe that flies out and comes back."),
            Ability("GuardianStomp", "Quake", AbilityIcons.Stomp, "Leaps and lands, knocking down all around."),
            Ability("GuardianHook", "Hook", AbilityIcons.Hook, "Drags the target in and stuns it."),
            Ability("RangerPiercingShot", "Piercing Shot", AbilityIcons.PiercingShot, "A long shot that passes through everyone."),
            Ability("RangerBomb", "Bomb", AbilityIcons.Bomb, "Lobs a bomb that sends enemies flying."),
            Ability("MageFrostCone", "Frost Breath", AbilityIcons.FrostCone, "A cone of frost that freezes and slows."),
            Ability("MageBlizzard", "Blizzard", AbilityIcons.Blizzard, "Calls down a lingering storm on the target."),
            Ability("EnhancerWarCry", "War Drums", AbilityIcons.WarCry, "The whole team attacks faster for a while."),
            Ability("EnhancerTeamHeal", "Spirit Mend", AbilityIcons.TeamHeal, "Heals the whole team at once."),
            Ability("ImperialWarriorLeap", "Falling Blade", AbilityIcons.Leap, "Flies onto the target, sword first."),
            Ability("ImperialWarriorCounter", "Counter", AbilityIcons.Counter, "Answers every hit taken with a slash."),
            Ability("ImperialGuardianBash", "Shield Bash", AbilityIcons.Bash, "Knocks enemies back and stuns them."),
            Ability("ImperialGuardianChallenge", "Challenge", AbilityIcons.Challenge, "Drags enemies in and shrugs off their blows."),
            Ability("ImperialRangerStar", "Ricochet Star", AbilityIcons.Star, "Cuts back and forth through the target."),
            Ability("ImperialRangerPoison", "Poison Cloud", AbilityIcons.Poison, "Smashes a flask of poison at her feet."),
            Ability("ImperialMageFireball", "Fireball", AbilityIcons.Fireball, "A great ball of fire that explodes."),
            Ability("ImperialMageBlast", "Flare", AbilityIcons.Blast, "A blast that throws enemies away."),
            Ability("ImperialEnhancerCircle", "Lotus Circle", AbilityIcons.HealingCircle, "A circle that heals allies who stand in it."),
            Ability("ImperialEnhancerSeal", "Binding Seal", AbilityIcons.Seal, "Slows every enemy and seals their dodges."),
        ],
    };

    /// <summary>The first call with a window takes the portraits, so that no screen has to wait for one.</summary>
    public static HeroVisualDatabase Heroes(AssetDatabase rules)
    {
        // Every call makes new entries, and asks for all ten portraits while doing so. Keep the
        // result instead of calling again for each lookup. The radius differs by build, from 1.24
        // for the slim rangers to 1.42 for the Guardian.
        return new HeroVisualDatabase
        {
            m_heroVisualDatas =
            [
                Hero(HeroType.Warrior, "Brakka", "Barbarian brawler", radius: 1.3f),
                Hero(HeroType.Guardian, "Urrum", "Barbarian bulwark", radius: 1.42f),
                Hero(HeroType.Ranger, "Wren", "Barbarian sharpshooter", radius: 1.24f),
                Hero(HeroType.Mage, "Old Rime", "Barbarian frost mage", radius: 1.3f),
                Hero(HeroType.Enhancer, "Tumbo", "Barbarian war drummer", radius: 1.27f),
                Hero(HeroType.ImperialWarrior, "Renzo", "Imperial duellist", radius: 1.27f),
                Hero(HeroType.ImperialGuardian, "Daigen", "Imperial shield-bearer", radius: 1.39f),
                Hero(HeroType.ImperialRanger, "Shiun", "Imperial assassin", radius: 1.24f),
                Hero(HeroType.ImperialMage, "Kohaku", "Imperial fire mage", radius: 1.27f),
                Hero(HeroType.ImperialEnhancer, "Suiren", "Imperial healer", radius: 1.27f),
            ],
        };

        // A local function, so that it can use the caller's rules without passing them in each
        // row. The attack's asset name is put together from the enum member: HeroType.Mage looks
        // for "MageAttackHit". Renaming a member, or adding a hero, therefore needs an asset of
        // the matching name.
        HeroVisualData Hero(HeroType type, string name, string role, float radius) => new()
        {
            m_heroName = name,
            m_role = role,
            m_heroType = type,
            m_characterSelectionSprite = HeroPortraits.Of(type),
            m_releaseState = HeroVisualData.ReleaseStateType.Production,
            m_characterRadius = radius,
            m_basicAttackDamage = rules.Find<HeroAbility>($"{type}AttackHit"),
        };
    }

    /// <summary>
    /// Makes a reference from the name where Hero searches a database, which is what lets Abilities
    /// be a static property. The display name goes into the key field as plain English text, and
    /// the description likewise.
    /// </summary>
    private static HeroAbilityVisualData Ability(string asset, string name, Icon icon, string description) =>
        new() { m_ability = AssetRef<HeroAbility>.Named(asset), m_displayNameKey = name, m_description = description, m_sprite = icon };
}
