/*
 * Describes one hero's card as data, in blocks for stats, level and rarity followed by what the
 * hero has selected. The level and rarity blocks each pair their captions with an upgrade button,
 * and the footer leads to the related screens. The texts are captions only; no hero's values are
 * held or read here.
 */
namespace Vorlan.UI;

/// <summary>One hero's stats, level and rarity.</summary>
public sealed class UIMenuHeroCard : UIScriptableObject
{
    public MenuHeaderRight HeaderRight = new();
    public MenuFooterMiddle FooterMiddle = new();
    public Label Title = "Hero Card";
    public Label Stats = new("Stats", 30, FontStyles.Bold);
    public Label Health = new("Health", 30);
    public Label Attack = new("Attack", 30);
    public Label Special = new("Special", 30);
    /// <summary>
    /// The number is converted to a Space, which stands between the stats and the level block.
    /// </summary>
    public Space LevelUpSpace = 16;
    public Label Level = new("Level", 30, FontStyles.Bold);
    public Label CurrentExp = new("Current Exp / Next Level", 30);
    public Label CostToLevelUp = new("Cost To Level Up", 30);
    public Button LevelUp = new(ButtonID.LevelUp, "Level Up");
    public Label NextToUnlock = new("Next Thing Unlock", 30);
    public Space RaritySpace = 16;
    public Label Rarity = new("Rarity", 30, FontStyles.Bold);
    public Label CurrentRarity = new("Current Rarity", 30);
    public Label CostToRarity = new("Cost To Increase Rarity", 30);
    public Button IncreaseRarity = new(ButtonID.IncreaseRarity, "Increase Rarity");
    /// <summary>
    /// Has the same text as NextToUnlock, so only the field tells the rarity caption from the level
    /// one.
    /// </summary>
    public Label NextToUnlockRarity = new("Next Thing Unlock", 30);
    /// <summary>
    /// The field shares the name of its type, which C# allows; it divides rarity from the
    /// selections.
    /// </summary>
    public Space Space = 16;
    public Label Class = "Class";
    public Label Faction = "Faction";
    public Label AbilitySelected = "Ability Selected";
    public Label EquipmentSelected = "Equipment Selected";
    public Label TacticsSelected = "Tactics Selected";

    /// <summary>
    /// Back, the four footer buttons and the two upgrades each have a value of their own, so here
    /// the ID alone identifies the button.
    /// </summary>
    public enum ButtonID
    {
        Back,
        Roster,
        Equipment,
        Abilities,
        Tactics,
        LevelUp,
        IncreaseRarity,
    }

    public sealed class MenuHeaderRight() : Container(Alignment.TopRight)
    {
        public Button Back = new(ButtonID.Back, "Back");
    }

    public sealed class MenuFooterMiddle() : Container(Alignment.Bottom)
    {
        public Button Roster = new(ButtonID.Roster, "Roster");
        public Button Equipment = new(ButtonID.Equipment, "Equipment");
        public Button Abilities = new(ButtonID.Abilities, "Abilities");
        public Button Tactics = new(ButtonID.Tactics, "Tactics");
    }
}
