/*
 * Describes the choice of a hero's abilities and ultimates as data. Each of the two lists starts
 * empty and has its own item type, whose button carries the ID for that kind of choice.
 */
namespace Vorlan.UI;

/// <summary>A hero's abilities and ultimates.</summary>
public sealed class UIMenuHeroAbilities : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public Label Title = "Hero Abilities";
    public Label CurrentTactic = new("Current Tactic", 30);
    public Label FactionPassive = new("Faction Passive", 30);
    public Label SelectedAbilities = new("Selected Ability", 30);
    public List<AbilityItem> Abilities = [];
    public Label SelectedUltimate = new("Selected Ultimate", 30);
    public List<UltimateItem> Ultimates = [];

    public enum ButtonID
    {
        Back,
        Ability,
        Ultimate,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button Back = new(ButtonID.Back, "Back");
    }

    public sealed class AbilityItem
    {
        public Label Title = "Ability";
        /// <summary>
        /// Every item starts with the same ID and caption, so whoever fills the list has to tell
        /// the entries apart.
        /// </summary>
        public Button Ability = new(ButtonID.Ability, "Ability");
    }

    public sealed class UltimateItem
    {
        public Label Title = "Ultimate";
        public Button Ultimate = new(ButtonID.Ultimate, "Ultimate");
    }
}
