/*
 * Reads and saves the heroes of the two team slots. Choose writes the team configuration and the
 * preferences together so that they agree, while Stored reads the preferences alone.
 */
using Quantum.Zelvo;
using static Vorlan.Zelvo.MainMenuHeroDisplay;

namespace Vorlan.Zelvo;

/// <summary>The player's team, which is kept both on the blackboard and in the preferences.</summary>
public static class ChosenHeroes
{
    /// <summary>
    /// Renaming either key would lose the choices players have already saved.
    /// </summary>
    private const string MAIN_HERO_KEY = "PlayerHero";
    private const string SECONDARY_HERO_KEY = "BotHero";

    public static HeroType Stored(ConfigurationHeroType slot) =>
        slot == ConfigurationHeroType.Main ? Stored(MAIN_HERO_KEY, HeroType.Warrior) : Stored(SECONDARY_HERO_KEY, HeroType.Guardian);

    public static void Choose(ClientData data, ConfigurationHeroType slot, HeroType heroType)
    {
        if (slot == ConfigurationHeroType.Main)
            data.TeamConfiguration.SelectedHero.HeroType = heroType;
        else
            data.TeamConfiguration.SelectedSecondHero.HeroType = heroType;
        Preferences.SetInt(slot == ConfigurationHeroType.Main ? MAIN_HERO_KEY : SECONDARY_HERO_KEY, (int)heroType);
    }

    /// <summary>
    /// A saved number that is None or no defined hero gives the fallback instead.
    /// </summary>
    private static HeroType Stored(string key, HeroType fallback) =>
        (HeroType)Preferences.GetInt(key, (int)fallback) is var hero && hero != HeroType.None && Enum.IsDefined(hero) ? hero : fallback;
}
