/*
 * Describes the screen of a watched battle as data: containers placed at the edges, holding
 * buttons that each carry a ButtonID. The fixed buttons are ready on construction, while the two
 * ability lists stay empty until SetupAbilities fills them from the players' heroes.
 */
using Quantum;
using Quantum.Zelvo;
using Vorlan.Lockstep;
using Vorlan.Zelvo;

namespace Vorlan.UI;

/// <summary>A battle that is watched, with each side's abilities at its edge.</summary>
public sealed class UIMenuBattle : UIScriptableObject
{
    public MenuHeaderLeft HeaderLeft = new();
    public MenuHeaderRight HeaderRight = new();
    public MenuHeaderMiddle HeaderMiddle = new();
    public MenuFooterControls FooterControls = new();
    public MenuRight Right = new();
    public MenuLeft Left = new();

    public enum ButtonID
    {
        MainMenu,
        LeftAbility,
        RightAbility,
        Play,
        Restart,
        Config,
    }

    /// <summary>The first player's abilities go to the left, the last one's to the right.</summary>
    public void SetupAbilities(
        EntityRef[] playerEntities, HeroType[] heroTypes, HeroesDatabaseConfig heroDatabase, HeroAbilityVisualDatabase abilityDatabase)
    {
        // Index 0 goes left and every other index right. Each turn clears its list first, so with
        // three players the second one's abilities are replaced by the third's. With a single
        // player the right list keeps what it had. heroTypes needs an entry for each entity.
        for (var i = 0; i < playerEntities.Length; i++)
        {
            var (items, id) = i == 0 ? (Left.LeftAbilities, ButtonID.LeftAbility) : (Right.RightAbilities, ButtonID.RightAbility);
            items.Clear();
            // A hero without a configuration gets an empty list, and an ability without visuals a
            // button with an empty name.
            foreach (var ability in heroDatabase.GetHeroConfig(heroTypes[i])?.Abilities ?? [])
            {
                var name = abilityDatabase.GetAbility(ability)?.m_displayNameKey ?? "";
                // The button carries the ability's id and its owner's entity, as ButtonID names
                // only the side. It is not interactable, so it only displays.
                items.Add(new AbilityItem { Ability = new Button(id, name, [ability.Id, playerEntities[i]], interactable: false) });
            }
        }
    }

    public sealed class MenuHeaderLeft : Container
    {
        public bool FastForward;
        public Button Config = new(ButtonID.Config, "Debug");
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button MainMenu = new(ButtonID.MainMenu, "Home");
    }

    public sealed class MenuHeaderMiddle() : Container(Alignment.Top)
    {
        public Loader GameTime = new(30, "Game Time");
    }

    public sealed class MenuFooterControls() : Container(Alignment.Bottom)
    {
        public Button Play = new(ButtonID.Play, "Play");
        public Button Restart = new(ButtonID.Restart, "Restart");
    }

    public sealed class MenuRight() : Container(Alignment.Right)
    {
        public List<AbilityItem> RightAbilities = [];
    }

    public sealed class MenuLeft() : Container(Alignment.Left)
    {
        public List<AbilityItem> LeftAbilities = [];
    }

    public sealed class AbilityItem
    {
        public Button? Ability;
    }
}
