using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;

namespace Vorlan.Zelvo.Assets;

/// <summary>What players see of heroes and abilities in menus and on buttons: names, portraits and icons.</summary>
public static class HeroCatalogue
{
    public static HeroAbilityVisualDatabase Abilities { get; } = new()
    {
        m_abilities =
        [
            Ability("Dodge", "Dodge", AbilityIcons.Dodge),
            Ability("WarriorWhirlwind", "Whirlwind", AbilityIcons.Whirlwind),
            Ability("WarriorAxeThrow", "Axe Throw", AbilityIcons.AxeThrow),
            Ability("GuardianStomp", "Quake", AbilityIcons.Stomp),
            Ability("GuardianHook", "Hook", AbilityIcons.Hook),
            Ability("RangerPiercingShot", "Piercing Shot", AbilityIcons.PiercingShot),
            Ability("RangerBomb", "Bomb", AbilityIcons.Bomb),
            Ability("MageFrostCone", "Frost Breath", AbilityIcons.FrostCone),
            Ability("MageBlizzard", "Blizzard", AbilityIcons.Blizzard),
            Ability("EnhancerWarCry", "War Drums", AbilityIcons.WarCry),
            Ability("EnhancerTeamHeal", "Spirit Mend", AbilityIcons.TeamHeal),
            Ability("ImperialWarriorLeap", "Falling Blade", AbilityIcons.Leap),
            Ability("ImperialWarriorCounter", "Counter", AbilityIcons.Counter),
            Ability("ImperialGuardianBash", "Shield Bash", AbilityIcons.Bash),
            Ability("ImperialGuardianChallenge", "Challenge", AbilityIcons.Challenge),
            Ability("ImperialRangerStar", "Ricochet Star", AbilityIcons.Star),
            Ability("ImperialRangerPoison", "Poison Cloud", AbilityIcons.Poison),
            Ability("ImperialMageFireball", "Fireball", AbilityIcons.Fireball),
            Ability("ImperialMageBlast", "Flare", AbilityIcons.Blast),
            Ability("ImperialEnhancerCircle", "Lotus Circle", AbilityIcons.HealingCircle),
            Ability("ImperialEnhancerSeal", "Binding Seal", AbilityIcons.Seal),
        ],
    };

    /// <summary>The first call with a window takes the portraits, so that no screen has to wait for one.</summary>
    public static HeroVisualDatabase Heroes(AssetDatabase rules)
    {
        return new HeroVisualDatabase
        {
            m_heroVisualDatas =
            [
                Hero(HeroType.Warrior, "Brakka", radius: 2),
                Hero(HeroType.Guardian, "Urrum", radius: 2.4f),
                Hero(HeroType.Ranger, "Wren", radius: 1.8f),
                Hero(HeroType.Mage, "Old Rime", radius: 2),
                Hero(HeroType.Enhancer, "Tumbo", radius: 1.9f),
                Hero(HeroType.ImperialWarrior, "Renzo", radius: 1.9f),
                Hero(HeroType.ImperialGuardian, "Daigen", radius: 2.3f),
                Hero(HeroType.ImperialRanger, "Shiun", radius: 1.8f),
                Hero(HeroType.ImperialMage, "Kohaku", radius: 1.9f),
                Hero(HeroType.ImperialEnhancer, "Suiren", radius: 1.9f),
            ],
        };

        HeroVisualData Hero(HeroType type, string name, float radius) => new()
        {
            m_heroName = name,
            m_heroType = type,
            m_characterSelectionSprite = HeroPortraits.Of(type),
            m_releaseState = HeroVisualData.ReleaseStateType.Production,
            m_characterRadius = radius,
            m_basicAttackDamage = rules.Find<HeroAbility>($"{type}AttackHit"),
        };
    }

    private static HeroAbilityVisualData Ability(string asset, string name, Icon icon) =>
        new() { m_ability = AssetRef<HeroAbility>.Named(asset), m_displayNameKey = name, m_sprite = icon };
}
